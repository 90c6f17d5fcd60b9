namespace Backswing.Engine;

/// <summary>
/// What a scene does when a component asks for a partner it requires and finds none. Where the
/// scene is a test or a headless run, the fault is a wiring mistake and fails at once, naming
/// both; in the window a player's game goes on, with one warning per kind of component and
/// partner, rather than one per ball.
/// </summary>
internal sealed class PartnerCheck(bool required, ILog log)
{
    readonly HashSet<(Type, Type)> warned = [];

    public bool Required { get; } = required;

    public void Missing(Component asker, Type partner)
    {
        if (Required) throw new MissingPartnerException(asker.GetType(), asker.SceneObject.Name, partner);
        if (!warned.Add((asker.GetType(), partner))) return;
        log.Warn(new MissingPartnerException(asker.GetType(), asker.SceneObject.Name, partner).Message + "; it goes on without");
    }
}
