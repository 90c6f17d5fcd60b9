/*
 * Hands the game one gamepad state per read: taken from Inner while recording, or from the last
 * decoded token in playback. It has no EndFrame override, so a frame in which nobody calls Read
 * encodes the previous state again, which TakeToken shortens to the unchanged mark.
 */
using System.Globalization;

namespace Backswing.Engine;

/// <summary>The gamepad's channel: connected or not, the left stick and the buttons held, as read each frame.</summary>
public sealed class GamepadChannel(IGamepadSource? inner = null) : ReplayChannel, IGamepadSource
{
    GamepadState state = GamepadState.None;

    public override string Name => "gamepad";

    public IGamepadSource? Inner { get; set; } = inner;

    public GamepadState Read()
    {
        if (!IsPlayingBack) state = Inner?.Read() ?? GamepadState.None;
        return state;
    }

    /// <summary>
    /// Decode relies on this order and on exactly four parts: a connected pad with the stick half
    /// right and no buttons held gives 1,0.5,0,0.
    /// </summary>
    protected override string Encode() => string.Join(',',
        ReplayTokens.Flag(state.Connected), ReplayTokens.Float(state.StickX), ReplayTokens.Float(state.StickY),
        state.HeldButtons.ToString(CultureInfo.InvariantCulture));

    protected override void Decode(string token)
    {
        var p = ReplayTokens.Parts(token, ',', 4);
        state = new GamepadState(ReplayTokens.ReadFlag(p[0]), ReplayTokens.ReadFloat(p[1]), ReplayTokens.ReadFloat(p[2]), ReplayTokens.ReadInt(p[3]));
    }
}
