namespace Backswing.Engine;

/// <summary>
/// An on/off switch over a button on the same object: a click flips it and reports the new value.
/// The mark shows while it is on (the off mark while off) and the backing takes the on or off colour, so its state reads
/// at a glance. Setting the value from the game (to show a stored setting) reports nothing.
/// </summary>
public sealed class UiToggle : Component
{
    bool isOn;

    /// <summary>What the scene binds to this switch; it receives the new value.</summary>
    public Action<bool>? OnValueChanged { get; set; }

    /// <summary>Shown while on.</summary>
    public UiGraphic? Mark { get; set; }

    /// <summary>Shown while off.</summary>
    public UiGraphic? OffMark { get; set; }

    /// <summary>Coloured OnColor or OffColor.</summary>
    public UiImage? Backing { get; set; }

    public Color OnColor { get; set; } = new(0.18f, 0.8f, 0.38f);

    public Color OffColor { get; set; } = new(0.45f, 0.5f, 0.6f);

    public bool IsOn => isOn;

    public override void Awake()
    {
        if (GetComponent<UiButton>() is { } button) button.OnClick ??= Flip;
        Refresh();
    }

    /// <summary>What a click does: the value flips and is reported.</summary>
    public void Flip()
    {
        isOn = !isOn;
        Refresh();
        if (OnValueChanged is { } handler) Scene.Invoke(this, (handler, isOn), static (_, call) => call.handler(call.isOn));
    }

    /// <summary>Shows a value without reporting it.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Refresh();
    }

    void Refresh()
    {
        if (Mark != null) Mark.Enabled = isOn;
        if (OffMark != null) OffMark.Enabled = !isOn;
        if (Backing != null) Backing.Color = isOn ? OnColor : OffColor;
    }
}
