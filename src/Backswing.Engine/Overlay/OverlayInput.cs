using System.Numerics;
using System.Runtime.CompilerServices;

namespace Backswing.Engine;

/// <summary>
/// The overlay's side of the pointer, one per scene, run right after the pointer is sampled and
/// before any Update. A press lands on the topmost shown graphic that catches presses; if that
/// graphic belongs to a button, the press is the button's and Pointer.OverUi is set for the rest
/// of the press, so steering can ignore it. Releasing over the same button clicks it. A press on a
/// button still arming (just shown) is nobody's: it neither steers nor clicks, however it ends.
/// </summary>
public sealed class OverlayInput : IPointerConsumer
{
    static readonly ConditionalWeakTable<Scene, OverlayInput> PerScene = [];

    readonly Scene scene;
    readonly List<UiGraphic> graphics = [];
    bool attached;

    OverlayInput(Scene scene) => this.scene = scene;

    public static OverlayInput For(Scene scene) => PerScene.GetValue(scene, static s => new OverlayInput(s));

    /// <summary>The button the current press began on, while it is held.</summary>
    public UiButton? PressedButton { get; private set; }

    internal void Attach()
    {
        if (attached) return;
        attached = true;
        scene.RegisterPointerConsumer(this, true);
    }

    public void ProcessPointer(Pointer pointer)
    {
        if (pointer.Down) BeginPress(pointer);
        var button = PressedButton;
        if (button == null) return;
        if (!button.IsClickable)
        {
            Cancel();
            return;
        }
        var over = ButtonAt(pointer.Position) == button;
        button.IsPressed = over && pointer.Held;
        if (!pointer.Up) return;
        Cancel();
        if (over) button.InvokeClick();
    }

    /// <summary>The topmost shown graphic that catches presses at this window pixel, or null.</summary>
    public UiGraphic? GraphicAt(Vector2 screen)
    {
        OverlayWalk.Collect(scene, graphics);
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.Covers(screen)) return g;
        }
        return null;
    }

    /// <summary>The button a press at this window pixel would press (interactable or not), or null.</summary>
    public UiButton? ButtonAt(Vector2 screen) => GraphicAt(screen)?.Button;

    void BeginPress(Pointer pointer)
    {
        Cancel();
        var button = ButtonAt(pointer.Position);
        if (button == null) return;
        pointer.OverUi = true;
        if (!button.IsClickable || !button.IsArmed) return;
        PressedButton = button;
    }

    /// <summary>Lets go of the press's button without clicking it: the press turned into a drag of a scrolling list.</summary>
    public void CancelPress() => Cancel();

    void Cancel()
    {
        if (PressedButton != null) PressedButton.IsPressed = false;
        PressedButton = null;
    }
}
