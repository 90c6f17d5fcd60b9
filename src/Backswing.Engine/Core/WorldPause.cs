namespace Backswing.Engine;

/// <summary>
/// Holds the world still while any reason asks for it (a pause panel, a break on screen, a window
/// that lost focus). While it holds there is no physics step, no Update, FixedUpdate or LateUpdate
/// of world components and none of their routines, scaled time stands still and world sounds wait;
/// the overlay and the components that run in unscaled time (panels, breaks) go on. Releasing the
/// last reason lets the world go on exactly where it stood.
/// </summary>
public sealed class WorldPause
{
    readonly List<object> reasons = [];

    public bool IsPaused => reasons.Count > 0;

    /// <summary>Raised with the new state when the world stops or goes on again (not on every hold).</summary>
    public event Action<bool>? Changed;

    /// <summary>Stops the world for this reason; holding the same reason twice counts once.</summary>
    public void Hold(object reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (reasons.Contains(reason)) return;
        reasons.Add(reason);
        if (reasons.Count == 1) Changed?.Invoke(true);
    }

    /// <summary>Drops this reason; the world goes on once no reason is left. Releasing an unknown reason does nothing.</summary>
    public void Release(object reason)
    {
        if (!reasons.Remove(reason)) return;
        if (reasons.Count == 0) Changed?.Invoke(false);
    }
}
