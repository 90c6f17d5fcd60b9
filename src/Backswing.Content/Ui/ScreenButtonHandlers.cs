namespace Backswing.Content.UI;

/// <summary>
/// What each screen button calls. The game binds them to GameInput's handlers (see
/// ForGameInput); a test may bind recorders instead. A missing handler makes its button do nothing.
/// </summary>
public sealed class ScreenButtonHandlers
{
    public Action? Play { get; init; }
    public Action? NextLevel { get; init; }
    public Action? Restart { get; init; }
    public Action? RewardedVideo { get; init; }
    public Action? Skip { get; init; }
    public Action? UnlockCharacter { get; init; }
    public Action? Settings { get; init; }
    public Action? Sound { get; init; }
    public Action? Vibration { get; init; }
    public Action? Privacy { get; init; }
}
