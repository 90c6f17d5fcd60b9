using System.Numerics;

namespace Backswing.Engine;

/// <summary>The pointer's channel: held or not, and where, as the scene sampled it each frame.</summary>
public sealed class PointerChannel(IPointerSource? inner = null) : ReplayChannel, IPointerSource
{
    (bool Held, Vector2 Position) state;

    public override string Name => "pointer";

    /// <summary>The source being recorded (the window's mouse, a bot's finger); set when the scene is built.</summary>
    public IPointerSource? Inner { get; set; } = inner;

    public (bool Held, Vector2 Position) Read()
    {
        if (!IsPlayingBack) state = Inner?.Read() ?? (false, state.Position);
        return state;
    }

    protected override string Encode() =>
        $"{ReplayTokens.Flag(state.Held)},{ReplayTokens.Float(state.Position.X)},{ReplayTokens.Float(state.Position.Y)}";

    protected override void Decode(string token)
    {
        var p = ReplayTokens.Parts(token, ',', 3);
        state = (ReplayTokens.ReadFlag(p[0]), new Vector2(ReplayTokens.ReadFloat(p[1]), ReplayTokens.ReadFloat(p[2])));
    }
}
