namespace Backswing.Engine;

/// <summary>Something the overlay painter draws in its object's UiRect: an image or a text.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses on this graphic are caught (and stop at it) rather than passing through.</summary>
    public abstract bool RaycastTarget { get; set; }

    /// <summary>The rectangle this graphic fills; every overlay element needs one.</summary>
    public UiRect Rect => GetComponent<UiRect>() ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a UiRect on the same object");

    /// <summary>The window-pixel rectangle the masks above it leave it, as of the last walk of the overlay; null when nothing clips it.</summary>
    public Rect? ClipRect { get; internal set; }

    /// <summary>Whether a press at this window pixel lands on this graphic's rectangle, inside its clip.</summary>
    public bool Covers(System.Numerics.Vector2 screen) => Rect.ScreenRect.Contains(screen) && (ClipRect is not { } clip || clip.Contains(screen));

    /// <summary>The button this graphic belongs to: one on its object or on a parent, as a press on a button's label presses the button.</summary>
    public UiButton? Button => GetComponentInParent<UiButton>();

    /// <summary>The colour to draw with, darkened while this object's own button is pressed or switched off.</summary>
    public Color DrawColor
    {
        get
        {
            var button = GetComponent<UiButton>();
            if (button == null) return Color;
            var tint = button.CurrentTint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }
}
