/*
 * Checks when the steering hint is visible, on the training course and on an ordinary level.
 * Training starts a scene that has not passed onboarding and hands back the hint object; the tests
 * then hold keys or the pointer for set times and read the hint's ActiveSelf. Steering is what
 * hides the hint, and a press without movement does not count.
 */
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.UI;

/// <summary>
/// On the training course the steering hint teaches: it stays while the trainee has not steered,
/// goes when he steers (with the keys as with the finger) and comes back when he stands still.
/// </summary>
public sealed class TrainingHintTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it. The tests do so with a separate
    /// using line, because a deconstructed tuple cannot itself be declared with using.
    /// </summary>
    static (UiScene Game, SceneObject Hint) Training()
    {
        var game = new UiScene(level: 1, onBoardingPassed: false).Started();
        game.Host.RunFrames(2);
        Assert.True(game.Data.isOnBoardingLevel, "a fresh record did not start on the training course");
        return (game, game.UI.onBoardingUI!.onBoarding!);
    }

    [Fact]
    public void OnTraining_TheHintStays_UntilTheKeysSteer_ThenComesBackAfterStandingStill()
    {
        var (game, hint) = Training();
        using var _ = game;
        game.Host.RunSeconds(20f);
        Assert.True(hint.ActiveSelf, "the hint left a trainee who never steered");

        game.Host.Keys.Press(Key.Right);
        game.Host.RunSeconds(0.5f);
        game.Host.Keys.Release(Key.Right);
        game.Host.RunFrames(2);
        Assert.False(hint.ActiveSelf, "steering with the keys did not count as steering");

        // Together these waits bracket the return: 1.5 seconds after steering ends the hint is
        // still away, and by 4.5 seconds it must be back.
        game.Host.RunSeconds(1.5f);
        Assert.False(hint.ActiveSelf, "the hint came back at once");
        game.Host.RunSeconds(3f);
        Assert.True(hint.ActiveSelf, "the hint did not come back to a trainee standing still");
    }

    [Fact]
    public void OnTraining_APressWithoutSteering_LeavesTheHintUp()
    {
        var (game, hint) = Training();
        using var _ = game;
        game.Host.RunSeconds(1f);
        // The pointer is held for a second and never moved, so there is no drag to steer with.
        game.Host.Pointer.Press(new System.Numerics.Vector2(270, 700));
        game.Host.RunSeconds(1f);
        game.Host.Pointer.Release();
        game.Host.RunFrames(2);
        Assert.True(hint.ActiveSelf, "a press that moved nothing ended the training hint");
    }

    [Fact]
    public void OnALevel_SteeringWithTheKeys_EndsTheReminder()
    {
        using var game = new UiScene().Started();
        game.Click(Backswing.Content.UI.UiNames.PlayButton);
        var hint = game.UI.onBoardingUI!.onBoarding!;
        game.Host.RunSeconds(1f);
        Assert.True(hint.ActiveSelf);
        game.Host.Keys.Press(Key.Left);
        game.Host.RunSeconds(0.3f);
        game.Host.Keys.Release(Key.Left);
        // Checked straight after the release with no further frame, so the reminder has to go
        // while the key is still held.
        Assert.False(hint.ActiveSelf, "the reminder stayed up while the boy was steered with the keys");
    }
}
