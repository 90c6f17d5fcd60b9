/*
 * Checks overlay geometry and drawing order: how a canvas picks its scale for a window, how UiRect
 * turns anchors, pivot, position and size into a rectangle, and in which order OverlayWalk gathers
 * graphics. The layout tests start from Overlay, which builds a headless scene with one canvas,
 * and compare through AssertRect. Canvas rectangles are in canvas units with y going up from the
 * bottom; screen rectangles are in pixels with y going down from the top.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class LayoutTests
{
    /// <summary>
    /// The window size is set before the canvas is added, and no frame is run: the tests read scale
    /// and rectangles straight away, so these must be right without an update.
    /// </summary>
    static (HeadlessHost Host, SceneObject Canvas) Overlay(float width, float height)
    {
        var host = new HeadlessHost();
        host.Scene.ScreenSize = new Vector2(width, height);
        var canvas = host.Scene.Add(Ui.Canvas("Canvas"));
        return (host, canvas);
    }

    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1440, and the unit size is
    /// the window divided by it. For 1280 x 720 that is min(1.185, 0.5) = 0.5, giving 2560 x 1440
    /// units; for 400 x 960 the width decides, 400 / 1080 = 0.37037.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(1080, 1080, 0.75f, 1440, 1440)]
    [InlineData(400, 960, 0.37037f, 1080, 2592)]
    [InlineData(1280, 720, 0.5f, 2560, 1440)]
    [InlineData(1920, 1080, 0.75f, 2560, 1440)]
    [InlineData(540, 1600, 0.5f, 1080, 3200)]
    public void Canvas_FitsTheWidthAndAMinimumHeight_AndGrowsToCoverTheWindow(float w, float h, float scale, float unitsWide, float unitsHigh)
    {
        var (_, canvasObj) = Overlay(w, h);
        var canvas = canvasObj.GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(unitsWide, canvas.UnitRect.Width, 0);
        Assert.Equal(unitsHigh, canvas.UnitRect.Height, 0);
    }

    // anchor min, anchor max, pivot, position, size -> canvas rect (x, y, w, h) on the 1080 x 1920 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -50f, 200f, 100f, 440f, 1770f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 100f, 20f, 30f, 100f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 970f, 1860f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 0.5f, 0f, -100f, -40f, 200f, 20f, 1720f, 1040f, 200f)]
    public void Rect_PlacesByAnchorsPivotPositionAndSize(float minX, float minY, float maxX, float maxY, float px, float py,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        var (_, canvas) = Overlay(540, 960);
        // Size is the anchor span plus SizeDelta, and the pivot lands at the anchor point plus the
        // position. In the last row the width is 1080 - 40 = 1040 and the pivot sits at (540,
        // 1820), so the lower left corner is (540 - 520, 1820 - 100) = (20, 1720).
        var rect = canvas.AddChild("e").AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(px, py);
            r.AnchoredPosition = new Vector2(x, y);
            r.SizeDelta = new Vector2(w, h);
        });
        AssertRect(new Rect(ex, ey, ew, eh), rect.CanvasRect);
    }

    [Fact]
    public void Rect_MapsToScreenPixels_FromTheTopLeft()
    {
        var (_, canvas) = Overlay(540, 960);
        // Ui.Element takes one point as both anchors and keeps the pivot in the middle, so this
        // element's centre, not its top edge, lies 100 units below the canvas top.
        var rect = Ui.Element(canvas, "top", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(200, 100)).GetComponent<UiRect>()!;
        // Canvas rect (440, 1770, 200 x 100) at half scale, y flipped: top edge at 1870 units, 50 below the top, is 25 px down.
        AssertRect(new Rect(220, 25, 100, 50), rect.ScreenRect);
    }

    [Fact]
    public void Rect_AtASquareWindow_KeepsCentredContentCentredAndCornersInTheCorners()
    {
        var (_, canvas) = Overlay(1080, 1080);
        var centre = Ui.Element(canvas, "c", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1440)).GetComponent<UiRect>()!;
        var corner = Ui.Element(canvas, "tr", Vector2.One, new Vector2(-50, -50), new Vector2(100, 100)).GetComponent<UiRect>()!;
        // At 0.75 the canvas is 1440 units square, so the 1080 units leave 180 on either side,
        // which is 135 pixels. The corner element spans 1340 to 1440 units, hence 1005 to 1080
        // pixels.
        AssertRect(new Rect(135, 0, 810, 1080), centre.ScreenRect);
        AssertRect(new Rect(1005, 0, 75, 75), corner.ScreenRect);
    }

    [Fact]
    public void Rect_NestsInItsParentsRectangle_AndScalesChildrenAboutThePivot()
    {
        var (_, canvas) = Overlay(1080, 1920);
        var panel = Ui.Element(canvas, "panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = Ui.Element(panel, "child", Vector2.Zero, new Vector2(50, 25), new Vector2(100, 50)).GetComponent<UiRect>()!;
        AssertRect(new Rect(340, 860, 100, 50), child.CanvasRect);

        // The panel grows about its centre (540, 960), so its lower left corner moves from (340,
        // 860) to (140, 760). The child sits in that corner and must follow it while doubling too.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(140, 760, 800, 400), panel.GetComponent<UiRect>()!.CanvasRect);
        AssertRect(new Rect(140, 760, 200, 100), child.CanvasRect);
        Assert.Equal(new Vector2(2, 2), child.Scale);
    }

    [Fact]
    public void Rect_FollowsTheWindowWhenItIsResized()
    {
        var (host, canvas) = Overlay(540, 960);
        var rect = Ui.Element(canvas, "full", Vector2.Zero, Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        rect.Stretch(10, 10, 10, 10);
        AssertRect(new Rect(5, 5, 530, 950), rect.ScreenRect);
        // The margins stay 10 units, but the scale goes from 0.5 to 0.75, so they become 7.5
        // pixels. The rectangle is read again without a frame in between.
        host.Scene.ScreenSize = new Vector2(1080, 1080);
        AssertRect(new Rect(7.5f, 7.5f, 1065, 1065), rect.ScreenRect);
    }

    [Fact]
    public void Image_ClampsItsFillAmount()
    {
        var image = new UiImage { FillAmount = 1.5f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -1f;
        Assert.Equal(0f, image.FillAmount);
        // NaN fails every ordered comparison, so a plain range check would let it through; it has
        // to come out as 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Walk_DrawsCanvasesBySortOrder_ParentsFirst_AndSkipsHiddenTabs()
    {
        var host = new HeadlessHost();
        // The canvas with the higher sort order is added first, so an order that merely followed
        // insertion would fail.
        var top = host.Scene.Add(Ui.Canvas("Top", sortOrder: 1));
        var bottom = host.Scene.Add(Ui.Canvas("Bottom"));
        var a = Ui.Image(bottom, "a", Vector2.One * 0.5f, Vector2.Zero, Vector2.One, Color.White);
        var a1 = Ui.Image(a.SceneObject, "a1", Vector2.One * 0.5f, Vector2.Zero, Vector2.One, Color.White);
        var hidden = Ui.Image(bottom, "hidden", Vector2.One * 0.5f, Vector2.Zero, Vector2.One, Color.White);
        var b = Ui.Image(top, "b", Vector2.One * 0.5f, Vector2.Zero, Vector2.One, Color.White);
        hidden.SceneObject.SetActive(false);
        var order = new List<UiGraphic>();
        OverlayWalk.Collect(host.Scene, order);
        Assert.Equal([a, a1, b], order);
    }

    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A NaN coordinate makes the comparison false, so a broken rectangle fails instead of passing
    /// unnoticed.
    /// </summary>
    static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
