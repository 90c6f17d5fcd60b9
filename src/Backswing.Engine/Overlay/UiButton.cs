namespace Backswing.Engine;

/// <summary>
/// A button over its object's UiRect: a press that starts and ends on it (and on nothing drawn
/// above it) calls OnClick, once, in the frame of the release, before any Update. The image on
/// the same object is tinted while pressed and while not interactable. Presses reach a button
/// through a graphic that catches them: its own image, or a child image.
/// </summary>
public sealed class UiButton : Component
{
    /// <summary>What the scene binds to this button.</summary>
    public Action? OnClick { get; set; }

    public bool Interactable { get; set; } = true;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>True while a press that began on this button is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Times this button has been clicked (for tests and the debug view).</summary>
    public int Clicks { get; private set; }

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>The button's rectangle in window pixels, where a press clicks it.</summary>
    public Rect ScreenRect => (GetComponent<UiRect>() ?? throw new InvalidOperationException($"button '{SceneObject.Name}' has no UiRect")).ScreenRect;

    /// <summary>Shown, interactable and in a scene: a press can click it.</summary>
    public bool IsClickable => Interactable && IsActiveAndEnabled;

    public override void OnDisable() => IsPressed = false;

    internal void InvokeClick()
    {
        Clicks++;
        if (OnClick is { } handler) Scene.Invoke(this, _ => handler());
    }
}
