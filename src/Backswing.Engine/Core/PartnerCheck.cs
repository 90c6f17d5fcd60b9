namespace Backswing.Engine;

/// <summary>
/// What a scene does when a component finds no partner it requires. Where the scene is a test or
/// a headless run, the fault is a wiring mistake and fails at once, naming both; in the window a
/// player's game goes on, with one warning per kind of component and partner, rather than one per
/// ball.
/// </summary>
internal sealed class PartnerCheck(bool required, ILog log)
{
    readonly HashSet<(Type, string)> warned = [];

    public bool Required { get; } = required;

    public void Missing(MissingPartnerException missing)
    {
        if (Required) throw missing;
        if (!warned.Add((missing.Component, missing.Partner))) return;
        log.Warn(missing.Message + "; it goes on without");
    }
}
