using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Content.UI;

/// <summary>
/// What each screen button calls. The game binds them to GameInput's handlers (ForGameInput);
/// a test may bind recorders instead. A missing handler makes its button do nothing.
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
    public Action<ComfortSetting>? Comfort { get; init; }

    /// <summary>A bar of the volume pressed, with its step (1 to 5).</summary>
    public Action<int>? Volume { get; init; }

    /// <summary>
    /// Every button to its GameInput handler, the scene's GameInput being looked up at the press:
    /// the screens are laid out before the input is made.
    /// </summary>
    public static ScreenButtonHandlers ForGameInput(Scene scene)
    {
        Action To(Action<GameInput> handler) => () =>
        {
            if (scene.FindObjectOfType<GameInput>() is { } input) handler(input);
        };
        return new ScreenButtonHandlers
        {
            Play = To(static i => i.PlayButtonPressed()),
            NextLevel = To(static i => i.NextLevelButtonPressed()),
            Restart = To(static i => i.RestartButtonPressed()),
            RewardedVideo = To(static i => i.RewardedVideoButton()),
            Skip = To(static i => i.SkipButton()),
            UnlockCharacter = To(static i => i.UnlockCharacterButtonPressed()),
            Settings = To(static i => i.SettingsButtonPressed()),
            Sound = To(static i => i.SoundButtonPressed()),
            Vibration = To(static i => i.VibrationButtonPressed()),
            Privacy = To(static i => i.GDPRButtonPressed()),
            Comfort = setting =>
            {
                if (scene.FindObjectOfType<GameInput>() is { } input) input.ComfortButtonPressed(setting);
            },
            Volume = step =>
            {
                if (scene.FindObjectOfType<GameInput>() is { } input) input.VolumeButtonPressed(step);
            },
        };
    }
}
