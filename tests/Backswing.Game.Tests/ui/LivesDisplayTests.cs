/*
 * Plays real courses and compares the hearts on screen with the hits the test deals through
 * BoyHit. Playing starts a course past the training and puts the boy into play, and the small
 * helpers count the visible hearts and the full ones among them. Most checks run a frame first so
 * that the display can follow the game data.
 */
using Backswing.Game.Core;
using Backswing.Game.Tests.Course;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The hearts on screen during play: they follow every hit, a revive, and the switches that hide the display.</summary>
public sealed class LivesDisplayTests
{
    static CourseScene Playing(int level, Action<GameData>? configure = null)
    {
        // Every ball aims wide of the boy, so only the test's own hits cost lives.
        var game = new CourseScene(level, onBoardingPassed: true, configure: d =>
        {
            // The caller's settings go first, so they cannot undo the spawn width that keeps stray
            // balls from costing lives.
            configure?.Invoke(d);
            d.ballSpawnMinWidth = d.ballSpawnMaxWidth;
        });
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Host.RunFrame();
        return game;
    }

    static LivesUI Lives(CourseScene game) => game.Scene.FindObjectOfType<LivesUI>()!;

    /// <summary>
    /// An emptied heart stays active and only changes its sprite, so both conditions are needed to
    /// count the full ones.
    /// </summary>
    static int FullHearts(LivesUI lives) => lives.pips.Count(p => p.SceneObject.ActiveSelf && p.Sprite == lives.fullSprite);

    static int Hearts(LivesUI lives) => lives.pips.Count(p => p.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 3)]
    public void EachHit_EmptiesOneHeart_OfAsManyAsTheBoyStartsWith(int level, int lives)
    {
        using var game = Playing(level);
        var display = Lives(game);
        Assert.True(display.IsShown);
        Assert.Equal(lives, Hearts(display));
        // Stops one hit short of death, since the last hit hides the display. With 5 lives, hits 1
        // to 4 leave 4, 3, 2 and 1 full hearts.
        for (var hit = 1; hit < lives; hit++)
        {
            game.Core.BoyHit();
            game.Host.RunFrame();
            Assert.Equal(lives - hit, FullHearts(display));
            Assert.Equal(lives, Hearts(display));
        }
    }

    [Fact]
    public void TheDeath_TakesTheHeartsAway_AndARevive_BringsThemBackFull()
    {
        using var game = Playing(6);
        game.Host.RunSeconds(31f);
        // Level 6 starts with three lives, so three hits are the death.
        for (var i = 0; i < 3; i++) game.Core.BoyHit();
        game.Host.RunFrame();
        var display = Lives(game);
        Assert.False(display.IsShown);
        game.Input.RewardedVideoButton();
        game.Host.RunFrames(2);
        Assert.True(display.IsShown);
        Assert.Equal(3, FullHearts(display));
    }

    [Fact]
    public void TheTrainingCourse_ShowsNoHearts_ForItsHitsCostNothing()
    {
        // The scene's default settings give the training course, so the Playing helper, which
        // marks it as passed, is not used here.
        using var game = new CourseScene();
        game.Host.RunFrames(3);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.False(Lives(game).IsShown);
    }

    [Fact]
    public void TheNoUiSwitch_HidesTheHearts_AtTheStartOfPlayAndDuringIt()
    {
        using var hidden = Playing(6, d => d.DEBUG_noUI = true);
        Assert.False(Lives(hidden).IsShown);

        using var game = Playing(6);
        Assert.True(Lives(game).IsShown);
        game.Data.DEBUG_noUI = true;
        game.Host.RunFrame();
        Assert.False(Lives(game).IsShown);
    }

    [Fact]
    public void ThePassedLevelScreen_TakesTheHeartsAway()
    {
        using var game = Playing(6);
        game.Scene.FindObjectOfType<GameUI>()!.ShowLevelPassed();
        // Checked without running a frame: ShowLevelPassed itself has to hide the hearts.
        Assert.False(Lives(game).IsShown);
    }
}
