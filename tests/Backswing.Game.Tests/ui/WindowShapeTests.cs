/*
 * Builds the overlay at several window sizes and measures it in screen pixels, from
 * UiRect.ScreenRect and from font sizes multiplied by the canvas scale. Layout is read only after
 * a frame has run, so a test that shows an object or resizes the window runs another frame before
 * measuring. Text widths are estimated from the character count, at 0.64 of the font size per
 * character, and not taken from the rect, which need not fit the lettering.
 */
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The overlay in windows of every shape: lettering never smaller than in the 540 x 960 window, and the HUD off the middle where the ships are.</summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// Takes the minimum of font size times canvas scale times the rect's own vertical scale: size
    /// 40 at canvas scale 2 and rect scale 0.5 counts as 40 pixels. Inactive texts are included, so
    /// screens not yet opened are covered too. With no text at all the result would be
    /// float.MaxValue.
    /// </summary>
    static float SmallestTextPixels(UiScene game)
    {
        var smallest = float.MaxValue;
        foreach (var text in game.Scene.FindObjectsOfType<UiText>(includeInactive: true))
        {
            var rect = text.GetComponent<UiRect>()!;
            smallest = MathF.Min(smallest, text.FontSize * rect.Canvas!.ScaleFactor * MathF.Abs(rect.Scale.Y));
        }
        return smallest;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1080)]
    [InlineData(540, 1400)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void NoText_IsSmallerOnScreen_ThanInThe540By960Window(int width, int height)
    {
        using var reference = new UiScene().Started();
        using var game = new UiScene(width: width, height: height).Started();
        // The small allowance absorbs float rounding when both windows give the same size.
        Assert.True(SmallestTextPixels(game) >= SmallestTextPixels(reference) - 1e-3f,
            $"{width}x{height}: smallest text {SmallestTextPixels(game):0.0} px, {SmallestTextPixels(reference):0.0} px at 540x960");
    }

    /// <summary>The middle fifth of a landscape window, under the level bar, is where the ships stand.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void InAWideWindow_TheScoreLivesAndBest_StandClearOfTheMiddle_AndOfTheLevelBar(int width, int height)
    {
        using var game = new UiScene(bestScore: 40, width: width, height: height).Started();
        game.UI.ShowInGameUI();
        game.Data.Score = 12;
        game.UI.scoreUI!.UpdateScore();
        game.Host.RunFrame();
        // At a width of 1280 the band kept free runs from x 512 to x 768.
        var middleLeft = width * 0.4f;
        var middleRight = width * 0.6f;
        var score = game.UI.scoreUI.scoreText!.GetComponent<UiRect>()!.ScreenRect;
        var lives = game.UI.livesUI!.pips[0].GetComponent<UiRect>()!.ScreenRect;
        var best = game.UI.bestScoreUI!.bestScoreObj!;
        // Shown by hand, then given a frame, so that its rect is laid out before it is measured.
        best.SetActive(true);
        game.Host.RunFrame();
        // The bar's extent comes from the rects of its direct children, taking the furthest right
        // and lowest edges among them.
        var bar = game.UI.levelProgressUI!.levelProgressTab!.Transform.Children.Select(c => c.SceneObject.GetComponent<UiRect>()!.ScreenRect).ToList();
        var barRight = bar.Max(r => r.X + r.Width);
        var scale = game.Scene.FindObjectOfType<Canvas>()!.ScaleFactor;
        // Finds the left end of a centred four-digit number, whatever the text now says. With font
        // size 50 and scale 1, half the width is 4 * 50 * 0.64 * 0.5 = 64 pixels, so a line
        // centred at x 900 starts at 836, which must lie right of the bar.
        bool DigitsClear(UiText text, Rect line) => line.Center.X - "1234".Length * text.FontSize * 0.64f * scale * 0.5f > barRight;
        Assert.True(DigitsClear(game.UI.scoreUI.levelScore!, score), $"a four-digit score reaches the level bar in a {width}x{height} window");
        var recordLine = game.UI.scoreUI.newRecordText!;
        recordLine.SetActive(true);
        game.Host.RunFrame();
        Assert.True(DigitsClear(game.UI.scoreUI.newRecordScore!, recordLine.GetComponent<UiRect>()!.ScreenRect), $"a four-digit record reaches the level bar in a {width}x{height} window");
        var barBottom = bar.Max(r => r.Y + r.Height);
        foreach (var rect in new[] { lives, best.GetComponent<UiRect>()!.ScreenRect })
        {
            // The rect must lie wholly on one side of the middle band; touching its edge is
            // allowed.
            Assert.True(rect.X >= middleRight || rect.X + rect.Width <= middleLeft, $"{rect} reaches into the middle of a {width}x{height} window");
            // Being right of the bar or below it is enough, as Y grows downwards here.
            Assert.True(rect.X > barRight || rect.Y > barBottom, $"{rect} covers the level bar in a {width}x{height} window");
            Assert.True(rect.X + rect.Width <= width, $"{rect} runs off the right of a {width}x{height} window");
        }
    }

    /// <summary>
    /// Resizes a running scene, so the layout has to follow the window and not only the size it
    /// started with. In the wide window the score's centre lies beyond x 768; after the change it
    /// must be at 270, half of 540.
    /// </summary>
    [Fact]
    public void TheScore_GoesBackToTheTopMiddle_WhenTheWindowTurnsTall()
    {
        using var game = new UiScene(width: 1280, height: 720).Started();
        game.UI.ShowInGameUI();
        game.Host.RunFrame();
        var line = game.UI.scoreUI!.scoreText!.GetComponent<UiRect>()!;
        Assert.True(line.ScreenRect.Center.X > 1280 * 0.6f);
        game.Scene.ScreenSize = new System.Numerics.Vector2(540, 960);
        game.Host.RunFrame();
        Assert.Equal(270f, line.ScreenRect.Center.X, 1);
        var lives = game.UI.livesUI!.pips[0].GetComponent<UiRect>()!.ScreenRect;
        var score = line.ScreenRect;
        // Two rects are apart when a gap, or a shared edge, separates them on at least one axis.
        var apart = lives.X >= score.X + score.Width || lives.X + lives.Width <= score.X || lives.Y >= score.Y + score.Height || lives.Y + lives.Height <= score.Y;
        Assert.True(apart, $"the hearts {lives} cover the score {score}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void InAWideWindow_TheSteeringHint_StandsBesideTheBoy(int width, int height)
    {
        using var game = new Course.CourseScene();
        game.Scene.ScreenSize = new System.Numerics.Vector2(width, height);
        game.Host.RunFrames(150);
        // Single fails the test unless exactly one text with these words is found.
        var words = game.Scene.FindObjectsOfType<UiText>().Single(t => t.Text == "DRAG LEFT AND RIGHT");
        var rect = words.GetComponent<UiRect>()!.ScreenRect;
        var boy = Camera.Main(game.Scene)!.WorldToScreenPoint(game.Data.Boy!.Transform.Position);
        // The 19 characters reach 19 * 0.64 * 0.5 = 6.08 font sizes right of the centre, so size
        // 30 at scale 1 ends about 182 pixels from it. That end must stay more than 20 pixels left
        // of the boy's projected position.
        var textRight = rect.Center.X + words.Text.Length * words.FontSize * 0.64f * words.GetComponent<UiRect>()!.Canvas!.ScaleFactor * 0.5f;
        Assert.True(textRight < boy.X - 20, $"the hint (right end {textRight:0}) reaches the boy at x {boy.X:0} in a {width}x{height} window");
    }
}
