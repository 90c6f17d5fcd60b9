using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The pointer's channel: held or not, and where, as the scene sampled it each frame, and the
/// wheel's notches in a frame it was turned (a fourth part of the token, left out otherwise, so a
/// run without the wheel reads as it always did).
/// </summary>
public sealed class PointerChannel(IPointerSource? inner = null) : ReplayChannel, IPointerSource, IScrollWheelSource
{
    (bool Held, Vector2 Position) state;
    float wheel;

    public override string Name => "pointer";

    /// <summary>The source being recorded (the window's mouse, a bot's finger); set when the scene is built.</summary>
    public IPointerSource? Inner { get; set; } = inner;

    public (bool Held, Vector2 Position) Read()
    {
        if (!IsPlayingBack) state = Inner?.Read() ?? (false, state.Position);
        return state;
    }

    public float ReadWheel()
    {
        if (!IsPlayingBack) wheel = Inner is IScrollWheelSource source ? source.ReadWheel() : 0f;
        return wheel;
    }

    protected override string Encode()
    {
        var token = $"{ReplayTokens.Flag(state.Held)},{ReplayTokens.Float(state.Position.X)},{ReplayTokens.Float(state.Position.Y)}";
        return wheel == 0f ? token : token + "," + ReplayTokens.Float(wheel);
    }

    protected override void Decode(string token)
    {
        var p = token.Split(',');
        if (p.Length is not (3 or 4)) throw new FormatException($"'{token}' has {p.Length} parts, not 3 or 4");
        state = (ReplayTokens.ReadFlag(p[0]), new Vector2(ReplayTokens.ReadFloat(p[1]), ReplayTokens.ReadFloat(p[2])));
        wheel = p.Length == 4 ? ReplayTokens.ReadFloat(p[3]) : 0f;
    }
}
