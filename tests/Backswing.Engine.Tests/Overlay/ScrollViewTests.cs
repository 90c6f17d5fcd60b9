/*
 * Drives a UiScrollView through the wheel, a drag, a directly set position and ScrollToShow, and
 * checks its offset and which row buttons can be clicked. The constructor builds the scene and
 * runs one frame; xUnit makes a new instance for each test case, so no scroll position carries
 * over. Offsets are in canvas units from the top of the list, and the window scale is 0.5, so one
 * pixel is two units.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

/// <summary>A list of twenty buttons, 200 units each, in a window 1000 units tall: the rows outside the window are clipped away.</summary>
public class ScrollViewTests
{
    const int Rows = 20;
    readonly HeadlessHost host = new();
    readonly UiScrollView view;
    readonly UiButton[] buttons = new UiButton[Rows];

    public ScrollViewTests()
    {
        host.Scene.ScreenSize = new Vector2(540, 960);
        var canvas = host.Scene.Add(Ui.Canvas("Canvas"));
        var window = Ui.Element(canvas, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 1000));
        window.AddComponent<UiImage>(i => i.Color = Color.Gray);
        window.AddComponent<UiMask>();
        var content = window.AddChild("Content");
        // The content hangs from the window's top edge: both anchors and the pivot are at the top,
        // and the width follows the window. An offset of 0 therefore shows the first row.
        var rect = content.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(0, Rows * 200);
        });
        view = window.AddComponent<UiScrollView>(s => s.Content = rect);
        // Row i is centred 100 + 200 * i units below the list's top and is 180 high, so row 12
        // spans 2410 to 2590 and starts far below the 1000 units shown.
        for (var i = 0; i < Rows; i++)
            buttons[i] = Ui.Button(content, $"Row {i}", $"ROW {i}", new Vector2(0.5f, 1), new Vector2(0, -100 - i * 200), new Vector2(900, 180), Color.Blue);
        host.RunFrame();
    }

    [Fact]
    public void RowsOutsideTheWindow_CannotBePressed()
    {
        Assert.True(OverlayClicks.CanClick(buttons[0]));
        Assert.False(OverlayClicks.CanClick(buttons[12]));
        Assert.Equal(Rows * 200 - 1000, view.MaxOffset, 3);
    }

    [Fact]
    public void TheWheel_BringsALowRowIntoTheWindow()
    {
        // The pointer rests on the window's centre while it scrolls. The cap of 40 turns a list
        // that does not move into a failed assertion rather than an endless loop.
        for (var i = 0; i < 40 && !OverlayClicks.CanClick(buttons[12]); i++)
        {
            host.Pointer.MoveTo(new Vector2(270, 480));
            host.Pointer.Scroll(-1);
            host.RunFrame();
        }
        Assert.True(host.ClickButton(buttons[12]));
        Assert.Equal(1, buttons[12].Clicks);
        Assert.False(OverlayClicks.CanClick(buttons[0]));
    }

    [Fact]
    public void ADrag_ScrollsWithTheFinger_AndPressesNothing()
    {
        var start = buttons[2].ScreenRect.Center;
        host.Pointer.Press(start);
        host.RunFrame();
        // The finger moves up the screen in ten steps of 20 pixels, a frame each, so the view sees
        // a drag and not one jump.
        for (var y = start.Y - 20; y >= start.Y - 200; y -= 20)
        {
            host.Pointer.MoveTo(new Vector2(start.X, y));
            host.RunFrame();
        }
        host.Pointer.Release();
        host.RunFrame();
        // 200 pixels at half scale are 400 units of list.
        Assert.Equal(400f, view.Offset, 1);
        Assert.All(buttons, b => Assert.Equal(0, b.Clicks));
    }

    [Theory]
    [InlineData(-5000f, 0f)]
    [InlineData(1e9f, 3000f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1234f, 1234f)]
    public void AnAskedPosition_SettlesWithinTheList(float asked, float settled)
    {
        // The content's local y is the offset, so writing it bypasses the view; the next frame
        // must bring it back between 0 and 3000, with NaN becoming 0.
        view.Content!.Transform.LocalPosition = new Vector3(0, asked, 0);
        host.RunFrame();
        Assert.Equal(settled, view.Offset, 3);
    }

    [Fact]
    public void ScrollToShow_BringsARowWhollyIntoTheWindow()
    {
        // Going to the last row first matters: from offset 0 the first row is already in view, and
        // the second call would have nothing to scroll.
        view.ScrollToShow(buttons[19].GetComponent<UiRect>()!);
        Assert.True(OverlayClicks.CanClick(buttons[19]));
        view.ScrollToShow(buttons[0].GetComponent<UiRect>()!);
        // The first row's top lies 10 units below the list's top: the least scroll stops there.
        Assert.Equal(10f, view.Offset, 3);
        Assert.True(OverlayClicks.CanClick(buttons[0]));
    }
}
