/*
 * Checks what the comfort choices do in a running game. The first test clicks the real buttons and
 * launches a second game from the same folder; the others switch a choice on directly and measure
 * its effect on the flash, the hit shake, the streak effects and the ball markers. Most compare a
 * run with the choice on against one with it off, so an effect that vanished for everyone would
 * fail too.
 */
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Core;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.UI;

/// <summary>The comfort choices: what each changes on screen, and that they are remembered.</summary>
public sealed class ComfortSettingsTests
{
    /// <summary>
    /// Toggle turns a setting over, so the check keeps a setting that is already on from being
    /// switched off.
    /// </summary>
    static void Choose(Scene scene, ComfortSetting setting)
    {
        if (!ComfortSettings.IsOn(scene, setting)) ComfortSettings.Toggle(scene, setting);
    }

    [Theory]
    [InlineData(ComfortSetting.ReducedMotion, "Less flashing button")]
    [InlineData(ComfortSetting.ShapeMarkers, "Shape markers button")]
    [InlineData(ComfortSetting.Sea, "Sea button")]
    public void AToggleOnTheSettingsCard_TurnsItsChoiceOver_AndTheNextLaunchRemembersIt(ComfortSetting setting, string button)
    {
        using var folder = new TempFolder();
        var first = new HeadlessHost(7, folder.Path);
        Backswing.Content.GameScene.Build(first.Scene);
        first.RunFrame();
        first.Scene.FindObjectOfType<Backswing.Game.UI.GameUI>()!.ToggleSettings();
        first.RunFrame();
        var toggle = OverlayClicks.FindButton(first.Scene, button)!;
        var look = toggle.GetComponent<Backswing.Game.UI.ComfortButton>()!;
        // Taken before the click, while the choice is still off, to compare with the colour
        // afterwards.
        var offColor = look.backing!.Color;
        Assert.True(first.ClickButton(toggle));
        Assert.True(ComfortSettings.IsOn(first.Scene, setting));
        Assert.NotEqual(offColor, look.backing.Color);
        Assert.False(look.offMark!.ActiveSelf);

        // The first game is still open at this point, so the second can know the choice only if
        // the click had already saved it to the shared folder.
        var next = new HeadlessHost(7, folder.Path);
        Backswing.Content.GameScene.Build(next.Scene);
        next.RunFrame();
        Assert.True(ComfortSettings.IsOn(next.Scene, setting));
        Assert.Contains($"\"{ComfortSettings.KeyOf(setting)}\":1", File.ReadAllText(next.Scene.Preferences.FilePath!));
    }

    [Fact]
    public void LessFlashing_KeepsTheFlashClear_ForAsLongAsItWouldHaveShown()
    {
        using var game = new UiScene().Started();
        Choose(game.Scene, ComfortSetting.ReducedMotion);
        var flash = game.UI.flashUI!.flash!;
        var image = flash.GetComponent<UiImage>()!;
        game.UI.Flash();
        var frames = 0;
        // The flash stays active but fully clear, so its alpha is sampled before each frame,
        // starting right after Flash(). Keeping the length at 18 to 20 frames means whatever waits
        // for the flash to end is not hurried. The cap of 100 turns a flash that never ends into a
        // failed range check instead of a hang.
        var brightest = 0f;
        while (flash.ActiveSelf && frames < 100)
        {
            brightest = MathF.Max(brightest, image.Color.A);
            game.Host.RunFrame();
            frames++;
        }
        Assert.Equal(0f, brightest);
        Assert.InRange(frames, 18, 20);
    }

    [Theory]
    [InlineData(false, 0.12f)]
    [InlineData(true, 0.12f * ComfortSettings.ReducedShakeFactor)]
    public void AHitsShake_IsGentlerWithLessMotion(bool calm, float reach)
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        if (calm) Choose(game.Scene, ComfortSetting.ReducedMotion);
        var camera = game.Scene.FindObjectOfType<GameCamera>()!;
        camera.PlayerHit();
        var widest = 0f;
        for (var i = 0; i < 30; i++)
        {
            game.Host.RunFrame();
            widest = MathF.Max(widest, camera.playerHitVector.Length());
        }
        // The peak over 30 frames must reach at least half the limit, so for 0.12 it lies between
        // 0.06 and 0.12. The lower bound shows that less motion softens the shake without removing
        // it.
        Assert.InRange(widest, reach * 0.5f, reach + 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LessFlashing_DropsTheStreaksBurstsAndSparks_ButKeepsItsGlow(bool calm)
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        if (calm) Choose(game.Scene, ComfortSetting.ReducedMotion);
        var perfect = game.Data.Boy!.perfect!;
        // No frame runs between this count and the next, so any new object comes from
        // UpdatePerfect itself.
        var before = game.Scene.ObjectCount;
        game.Data.Perfect = 4;
        perfect.UpdatePerfect();
        // Sign reduces the change to none or some, so the test does not depend on how many objects
        // the burst makes.
        Assert.Equal(calm ? 0 : 1, Math.Sign(game.Scene.ObjectCount - before));
        Assert.True(perfect.stage2[0].ActiveSelf);
        Assert.Equal(!calm, perfect.stage3[0].ActiveSelf);
    }

    /// <summary>Chosen late, the shape markers also reach the rings of balls already in flight.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ShapeMarkers_PutTheirShapeOnEveryBallsRing(bool shapes, bool chosenInFlight)
    {
        // Of the three cases, the first never chooses the markers, the second chooses them before
        // play starts and the third only once a ball is on its way.
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        if (shapes && !chosenInFlight) Choose(game.Scene, ComfortSetting.ShapeMarkers);
        game.Input.PlayButtonPressed();
        Assert.True(game.Host.RunUntil(() => game.Scene.FindObjectsOfType<MarkerShape>().Count > 0, 600), "no ball came");
        game.Host.RunFrame();
        if (chosenInFlight)
        {
            // Before the choice, no marker has a pattern at all. The frame run after choosing
            // gives existing markers the chance to build theirs.
            Assert.All(game.Scene.FindObjectsOfType<MarkerShape>(), m => Assert.Null(m.Pattern));
            Choose(game.Scene, ComfortSetting.ShapeMarkers);
            game.Host.RunFrame();
        }
        foreach (var marker in game.Scene.FindObjectsOfType<MarkerShape>())
            Assert.Equal(shapes, marker.Pattern is { ActiveSelf: true });
    }
}
