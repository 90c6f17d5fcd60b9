namespace Backswing.Engine;

/// <summary>A coloured sprite filling its rectangle, optionally drawn only to a fraction of its length (a progress bar or a timer ring).</summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;

    /// <summary>No sprite draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>From 0 (nothing drawn) to 1 (all of it); out-of-range values are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Images catch presses unless told otherwise.</summary>
    public override bool RaycastTarget { get; set; } = true;
}
