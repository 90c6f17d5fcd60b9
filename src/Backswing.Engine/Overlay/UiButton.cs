namespace Backswing.Engine;

/// <summary>
/// A button over its object's UiRect: a press that starts and ends on it (and on nothing drawn
/// above it) calls OnClick, once, in the frame of the release, before any Update. The image on
/// the same object is tinted while pressed and while not interactable. Presses reach a button
/// through a graphic that catches them: its own image, or a child image. A button just shown (or
/// made interactable) takes no press for ArmSeconds of real time, so a finger already swiping
/// where it appears cannot press it by accident.
/// </summary>
public sealed class UiButton : Component
{
    /// <summary>What the scene binds to this button.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Real seconds after it is shown before a press can begin on it.</summary>
    public const float DefaultArmSeconds = 0.25f;

    bool interactable = true;
    double shownAt = double.NegativeInfinity;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (value && !interactable) Arm();
            interactable = value;
        }
    }

    public float ArmSeconds { get; set; } = DefaultArmSeconds;

    /// <summary>Shown long enough that a press beginning on it now counts.</summary>
    public bool IsArmed => SceneObject?.Scene is not { } scene || scene.Time.UnscaledElapsedAsDouble - shownAt >= ArmSeconds - 1e-6;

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

    public override void OnEnable() => Arm();

    public override void OnDisable() => IsPressed = false;

    void Arm() => shownAt = SceneObject?.Scene?.Time.UnscaledElapsedAsDouble ?? double.NegativeInfinity;

    internal void InvokeClick()
    {
        Clicks++;
        if (OnClick is { } handler) Scene.Invoke(this, handler, static (_, h) => h());
    }
}
