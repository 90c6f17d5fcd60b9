/*
 * Runs the floating-text layer and the flash inside a started UI scene, moving time on by frames
 * or seconds of the host. Most tests enter play through InPlay, call a spawn method on the layer,
 * then read what hangs under its parent object through Live. The flash test works on the scene
 * alone and counts frames, because its result is a duration.
 */
using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The floating praise words and scores, and the flash.</summary>
public sealed class FloatingTextTests
{
    static (UiScene Game, PerfectScoringUI Layer) InPlay()
    {
        var game = new UiScene().Started();
        game.UI.ShowInGameUI();
        return (game, game.UI.perfectScoringUI!);
    }

    /// <summary>
    /// Skips children that are gone or marked for destruction, so a test can count right after a
    /// replacement, with no frame run in between.
    /// </summary>
    static List<SceneObject> Live(SceneObject parent) =>
        [.. parent.Transform.Children.Select(c => c.SceneObject).Where(o => o.Exists && !o.IsDestroying)];

    [Theory]
    [InlineData(2, "PERFECT! x2")]
    [InlineData(3, "GREAT! x3")]
    [InlineData(8, "LEGENDARY! x8")]
    public void PraiseWord_FollowsTheStreak(int multiplier, string expected)
    {
        var (game, layer) = InPlay();
        using var _ = game;
        Assert.Equal(expected, layer.PerfectText(multiplier));
    }

    /// <summary>
    /// The word is drawn at random, so fifty draws are checked. The suffix " x20" is four
    /// characters long, and cutting it off leaves the bare word to look up among all words but the
    /// last.
    /// </summary>
    [Fact]
    public void PastTheEndOfTheWords_ARandomWordOtherThanTheLastIsUsed()
    {
        var (game, layer) = InPlay();
        using var _ = game;
        var words = UiTexts.PerfectWords;
        for (var i = 0; i < 50; i++)
        {
            var text = layer.PerfectText(20);
            Assert.EndsWith(" x20", text);
            var word = text[..^4];
            Assert.Contains(word, words[..^1]);
        }
    }

    [Fact]
    public void ASecondPraiseWord_ReplacesTheFirstAtOnce()
    {
        var (game, layer) = InPlay();
        using var _ = game;
        layer.SpawnFloatingPerfect(2);
        game.Host.RunFrame();
        layer.SpawnFloatingPerfect(3);
        var live = Live(layer.perfectParent!);
        Assert.Single(live);
        Assert.Equal("GREAT! x3", live[0].GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void FloatingScores_PileUp_ThenEachRemovesItself()
    {
        var (game, layer) = InPlay();
        using var _ = game;
        var at = game.Data.Boy!.Transform.Position;
        for (var i = 0; i < 3; i++) layer.SpawnFloatingScore("5", at);
        Assert.Equal(3, Live(layer.scoreParent!).Count);
        Assert.All(Live(layer.scoreParent!), o => Assert.Equal("+5", o.GetComponentInChildren<UiText>()!.Text));
        game.Host.RunSeconds(0.9f);
        Assert.Empty(Live(layer.scoreParent!));
    }

    [Fact]
    public void WhileTheLayerIsHidden_NothingSpawns()
    {
        var (game, layer) = InPlay();
        using var _ = game;
        game.UI.ShowLevelPassed();
        layer.SpawnFloatingScore("5", Vector3.Zero);
        layer.SpawnFloatingPerfect(2);
        Assert.Empty(Live(layer.scoreParent!));
        Assert.Empty(Live(layer.perfectParent!));
    }

    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.1f)]
    public void AFloatingScore_EndsAtTheFinishHeight_WhereverItStarted(float viewportY)
    {
        var (game, layer) = InPlay();
        using var _ = game;
        var camera = Camera.Main(game.Scene)!;
        // Screen Y grows downwards, so the viewport height is flipped: 0.9 becomes a tenth of the
        // screen height from the top.
        var world = camera.ScreenToWorldPoint(new Vector2(game.Scene.ScreenSize.X * 0.5f, game.Scene.ScreenSize.Y * (1f - viewportY)), 10f);
        layer.SpawnFloatingScore("9", world);
        var score = Live(layer.scoreParent!).Single().GetComponent<UiRect>()!;
        // Starting from NaN makes the final comparison fail if the score was already gone and the
        // loop never ran.
        var lastY = float.NaN;
        while (score.SceneObject.Exists && !score.SceneObject.IsDestroying)
        {
            // Read before the frame runs, so the value kept is the last one the score had while it
            // was alive.
            lastY = score.AnchoredPosition.Y;
            game.Host.RunFrame();
        }
        Assert.Equal(FloatingTextLayout.ScoreFinish.Y, lastY, 2);
    }

    [Fact]
    public void ClearingTheLayerDuringAWordsRest_EndsItQuietly()
    {
        var (game, layer) = InPlay();
        using var _ = game;
        layer.SpawnFloatingPerfect(2);
        game.Host.RunSeconds(0.3f);
        layer.ClearScreen();
        // The extra second gives any animation still pending time to run into the removed word,
        // which would show up as a warning in the log.
        game.Host.RunSeconds(1f);
        Assert.Empty(Live(layer.perfectParent!));
        Assert.Empty(game.Host.Log.Warnings);
    }

    [Fact]
    public void Flash_WhileRunning_DoesNotRestart_AndHidesAfterItsTime()
    {
        using var game = new UiScene().Started();
        var flash = game.UI.flashUI!.flash!;
        game.UI.Flash();
        Assert.True(flash.ActiveSelf);
        game.Host.RunFrames(9);
        game.UI.Flash();
        var frames = 9;
        // The count goes on from the nine frames already run. A restart at the second call would
        // end near frame 28 instead of 18 to 20. The cap of 100 stops the loop if the flash never
        // hides.
        while (flash.ActiveSelf && frames < 100)
        {
            game.Host.RunFrame();
            frames++;
        }
        Assert.InRange(frames, 18, 20);
    }
}
