using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// What the host hands each frame: the real time it took (before the cap and the time scale),
/// the window's size and whether it has the focus. Playback gives these to the host that runs the
/// recorded frames, headless or in a window.
/// </summary>
public sealed class HostFrameChannel : ReplayChannel
{
    public override string Name => "host";

    public float Delta { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Recording: what the host set up for the frame now starting.</summary>
    public void Capture(float delta, Scene scene)
    {
        Delta = delta;
        ScreenSize = scene.ScreenSize;
        HasFocus = scene.HasFocus;
    }

    /// <summary>Playback: sets the recorded size and focus on the scene; the host runs the frame with <see cref="Delta"/>.</summary>
    public void ApplyTo(Scene scene)
    {
        scene.ScreenSize = ScreenSize;
        scene.HasFocus = HasFocus;
    }

    protected override string Encode() => string.Join(',',
        ReplayTokens.Float(Delta), ReplayTokens.Float(ScreenSize.X), ReplayTokens.Float(ScreenSize.Y), ReplayTokens.Flag(HasFocus));

    protected override void Decode(string token)
    {
        var p = ReplayTokens.Parts(token, ',', 4);
        Delta = ReplayTokens.ReadFloat(p[0]);
        ScreenSize = new Vector2(ReplayTokens.ReadFloat(p[1]), ReplayTokens.ReadFloat(p[2]));
        HasFocus = ReplayTokens.ReadFlag(p[3]);
        if (!float.IsFinite(Delta) || Delta < 0f || !(ScreenSize.X >= 1f && ScreenSize.Y >= 1f)) throw new FormatException($"'{token}' is not a frame a host could run");
    }
}
