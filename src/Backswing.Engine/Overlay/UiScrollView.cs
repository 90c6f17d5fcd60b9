using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A window onto a tall list: its object's rectangle clips the content (a UiMask on the same
/// object), a drag that starts inside moves the content with the finger, the wheel moves it a row
/// at a time. How far the list is scrolled is the content's local position y, in canvas units from
/// the top, kept between 0 and the overflow; so a script can ask for any position and the list
/// settles at the nearest end. A drag longer than a few pixels lets go of the button it began on,
/// so scrolling never presses a control.
/// </summary>
public sealed class UiScrollView : Component
{
    /// <summary>Pixels a press may wander before it counts as a drag of the list.</summary>
    public const float DragThreshold = 12f;

    Vector2 dragStart;
    float offsetAtDragStart;
    bool pressInside;
    bool dragging;

    /// <summary>The list: anchored at the top of this window, its height the whole list's.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>How far the list is scrolled, in canvas units from its top.</summary>
    public float Offset => Content == null ? 0f : Content.Transform.LocalPosition.Y;

    /// <summary>The most the list can scroll: its height beyond the window's.</summary>
    public float MaxOffset
    {
        get
        {
            if (Content == null || GetComponent<UiRect>() is not { } view) return 0f;
            return MathF.Max(0f, Content.SizeDelta.Y - view.CanvasRect.Height / MathF.Max(1e-6f, view.Scale.Y));
        }
    }

    /// <summary>A list scrolls while the world is paused: the panels that hold lists pause it.</summary>
    public override bool RunsWhileWorldPaused => true;

    public void ScrollTo(float offset)
    {
        if (Content == null) return;
        var clamped = float.IsFinite(offset) ? Math.Clamp(offset, 0f, MaxOffset) : 0f;
        Content.Transform.LocalPosition = new System.Numerics.Vector3(0f, clamped, 0f);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, clamped);
    }

    public void ScrollBy(float units) => ScrollTo(Offset + units);

    /// <summary>Scrolls the least that brings the element (somewhere under the content) wholly into the window.</summary>
    public void ScrollToShow(UiRect element)
    {
        if (GetComponent<UiRect>() is not { } view) return;
        var window = view.CanvasRect;
        var r = element.CanvasRect;
        var scale = MathF.Max(1e-6f, view.Scale.Y);
        if (r.Max.Y > window.Max.Y) ScrollBy(-(r.Max.Y - window.Max.Y) / scale);
        else if (r.Min.Y < window.Min.Y) ScrollBy((window.Min.Y - r.Min.Y) / scale);
    }

    public override void Update()
    {
        var pointer = Scene.Pointer;
        if (pointer.Down) BeginPress(pointer);
        if (pressInside && pointer.Held) Drag(pointer);
        if (!pointer.Held)
        {
            pressInside = false;
            dragging = false;
        }
        if (pointer.Wheel != 0f && Inside(pointer.Position)) ScrollBy(-pointer.Wheel * WheelStep);
    }

    /// <summary>Applied after every other update, so a position asked for this frame is settled before the frame is drawn.</summary>
    public override void LateUpdate() => ScrollTo(Offset);

    void BeginPress(Pointer pointer)
    {
        pressInside = Inside(pointer.Position) && PressLandsInList(pointer.Position);
        dragging = false;
        dragStart = pointer.Position;
        offsetAtDragStart = Offset;
    }

    void Drag(Pointer pointer)
    {
        var moved = pointer.Position.Y - dragStart.Y;
        if (!dragging && MathF.Abs(moved) < DragThreshold) return;
        if (!dragging)
        {
            dragging = true;
            OverlayInput.For(Scene).CancelPress();
        }
        var pixelsPerUnit = MathF.Max(1e-6f, (GetComponent<UiRect>()?.Canvas?.ScaleFactor ?? 1f) * (Content?.Scale.Y ?? 1f));
        ScrollTo(offsetAtDragStart - moved / pixelsPerUnit);
    }

    bool Inside(Vector2 screen) => GetComponent<UiRect>() is { } view && view.ScreenRect.Contains(screen);

    /// <summary>Whether the press landed on this list rather than on something drawn over it.</summary>
    bool PressLandsInList(Vector2 screen)
    {
        var top = OverlayInput.For(Scene).GraphicAt(screen);
        return top == null || top.SceneObject == SceneObject || top.Transform.IsChildOf(Transform);
    }
}
