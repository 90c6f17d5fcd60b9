namespace Backswing.Engine;

/// <summary>
/// What a scene does when a component finds no partner it requires. Where the scene is a test or
/// a headless run, the fault is a wiring mistake and fails at once, naming both; in the window a
/// player's game goes on without that component (the scene switches it off), with one warning per
/// kind of component and partner, rather than one per ball.
/// </summary>
internal sealed class PartnerCheck(bool required, ILog log)
{
    readonly HashSet<(Type, string)> warned = [];

    public bool Required { get; } = required;

    /// <summary>Hands back the fault to throw; in the window it is warned of first, once per kind.</summary>
    public MissingPartnerException Missing(MissingPartnerException missing)
    {
        if (!Required && warned.Add((missing.Component, missing.Partner)))
            log.Warn(missing.Message + "; it stays switched off");
        return missing;
    }
}
