using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.UI;

/// <summary>
/// End-of-level buttons appear where the player is swiping. Only a press that began on a button
/// after it was shown, and a moment after, presses it; a drag carried on from play never does.
/// </summary>
public sealed class SwipeThroughButtonsTests
{
    static UiScene PassedWhileSwiping(int level, Vector2 swipeFrom, float timeScale = 1f)
    {
        var game = new UiScene(level).Started();
        game.Input.PlayButtonPressed();
        game.Host.RunSeconds(1f);
        game.Host.Pointer.Press(swipeFrom);
        game.Host.RunFrames(10);
        game.Scene.Time.TimeScale = timeScale;
        game.Scene.FindObjectOfType<GameCore>()!.LevelPassed();
        game.Host.RunFrame();
        return game;
    }

    static void Tap(UiScene game, Vector2 at)
    {
        game.Host.Pointer.Press(at);
        game.Host.RunFrame();
        game.Host.Pointer.Release();
        game.Host.RunFrame();
    }

    [Fact]
    public void ADragBegunInPlay_CarriedOntoTheNextLevelButton_DoesNotPressIt()
    {
        using var game = PassedWhileSwiping(2, new Vector2(270, 700));
        var next = game.Button(UiNames.NextLevelButton);
        game.Host.Pointer.MoveTo(next.ScreenRect.Center);
        game.Host.RunSeconds(1f);
        game.Host.Pointer.Release();
        game.Host.RunFrame();

        Assert.Equal(0, next.Clicks);
        Assert.Contains("level passed", game.Shown());
        Assert.Equal(2, game.Data.Level);
    }

    [Fact]
    public void ASwipeBegunOnTheButtonAsItShows_DoesNotPressIt_AFreshTapDoes()
    {
        using var game = PassedWhileSwiping(2, new Vector2(270, 700));
        game.Host.Pointer.Release();
        var next = game.Button(UiNames.NextLevelButton);
        Tap(game, next.ScreenRect.Center);
        game.Host.Pointer.Press(next.ScreenRect.Center);
        game.Host.RunSeconds(0.5f);
        game.Host.Pointer.Release();
        game.Host.RunFrame();
        Assert.Equal(0, next.Clicks);

        Tap(game, next.ScreenRect.Center);
        Assert.Equal(1, next.Clicks);
        Assert.Equal(3, game.Data.Level);
    }

    /// <summary>
    /// On a level that unlocks a character, taps all the way through cannot skip the reveal, not
    /// even while the last hit's slow motion stretches the wait before it: only its own button goes on.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void TappingThroughTheUnlock_CannotSkipTheReveal(float timeScale)
    {
        using var game = PassedWhileSwiping(3, new Vector2(270, 700), timeScale);
        game.Host.Pointer.Release();
        var next = game.Button(UiNames.NextLevelButton).ScreenRect.Center;
        var unlock = game.UI.unlockedCharacterScreenUI!;
        var start = game.Host.FramesRun;
        while (!unlock.unlockedCharacterScteenUI!.ActiveSelf && game.Host.FramesRun < start + 60 * 10)
        {
            // The slow motion wears off after a couple of seconds, as it does in play.
            if (game.Host.FramesRun > start + 120) game.Scene.Time.TimeScale = 1f;
            Tap(game, next);
        }

        Assert.True(unlock.unlockedCharacterScteenUI.ActiveSelf, "the reveal never showed");
        Assert.Equal(3, game.Data.Level);
        Assert.True(game.Host.ClickButton(game.Button(UiNames.UnlockButton)));
        Assert.Equal(4, game.Data.Level);
    }
}
