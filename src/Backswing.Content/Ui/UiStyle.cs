using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The overlay's building blocks in the house style: outlined lettering, rounded panels, big pill buttons with an icon.</summary>
public static class UiStyle
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A tab: an empty layer over the whole canvas, hidden until the screen controller shows it.</summary>
    public static SceneObject Tab(SceneObject parent, string name, bool active = false) => Ui.Stretched(parent, name, active);

    /// <summary>An always-shown holder for a tab component, so the component wakes with the scene while its panels stay hidden.</summary>
    public static SceneObject Holder(SceneObject parent, string name) => Ui.Stretched(parent, name);

    public static UiText Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Ui.Text(parent, name, text, anchor, position, size, fontSize, color ?? UiPalette.Text, alignment);
        label.OutlineColor = UiPalette.Ink;
        label.OutlineWidth = MathF.Max(3f, fontSize * 0.07f);
        return label;
    }

    public static UiImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float roundness = 0.3f)
    {
        var sprite = new Sprite("panel", SpriteShape.RoundedRectangle, roundness);
        return Ui.Image(parent, name, anchor, position, size, color ?? UiPalette.Panel, sprite);
    }

    /// <summary>A full-screen backdrop that dims the play field and keeps presses off whatever lies under it.</summary>
    public static UiImage Backdrop(SceneObject parent, string name, Color? color = null)
    {
        var obj = Ui.Stretched(parent, name);
        return obj.AddComponent<UiImage>(i => i.Color = color ?? UiPalette.Dim);
    }

    /// <summary>A pill button with a darker lip under it, an optional icon on its left and an outlined caption.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, SpriteShape? icon = null)
    {
        // The lip and the button share a group, so a beat or an entrance moves them together.
        var group = Ui.Element(parent, name + " group", anchor, position, size);
        var lip = Ui.Image(group, name + " lip", Centre, new Vector2(0, -12), size, color * 0.62f, Sprite.Pill);
        lip.RaycastTarget = false;
        var button = Ui.Image(group, name, Centre, Vector2.Zero, size, color, Sprite.Pill).SceneObject.AddComponent<UiButton>();
        Face(button.SceneObject, caption, size, icon);
        return button;
    }

    /// <summary>The caption, and the pictogram beside it when there is one, centred together on the button.</summary>
    static void Face(SceneObject button, string caption, Vector2 size, SpriteShape? icon)
    {
        var fontSize = size.Y * 0.4f;
        var iconSize = size.Y * 0.46f;
        var textWidth = MathF.Min(EstimatedWidth(caption, fontSize), size.X - size.Y * 0.9f);
        var captionAt = Vector2.Zero;
        if (icon is { } shape)
        {
            var gap = size.Y * 0.12f;
            var width = iconSize + gap + textWidth;
            var iconImage = Ui.Image(button, "Icon", Centre, new Vector2(-width * 0.5f + iconSize * 0.5f, 0), new Vector2(iconSize, iconSize), Color.White, new Sprite(shape.ToString(), shape));
            iconImage.RaycastTarget = false;
            captionAt = new Vector2((iconSize + gap) * 0.5f, 0);
        }
        Label(button, "Caption", caption, Centre, captionAt + new Vector2(0, 4), new Vector2(textWidth + 8, size.Y * 0.8f), fontSize);
    }

    /// <summary>A gentle beat on a screen's main button, so the eye finds it; it does not move, only breathes.</summary>
    public static void Beat(UiButton button)
    {
        var group = button.Transform.Parent?.SceneObject ?? button.SceneObject;
        group.AddComponent<ArrowsAnim>(a =>
        {
            a.timer = 0.55f;
            a.scaleModifier = 0.05f;
            a.upMoveModifier = 0f;
        });
    }

    /// <summary>Makes the button its screen's main one: Enter, Space and a gamepad's A press it.</summary>
    public static void Main(UiButton button) => button.SceneObject.AddComponent<MainButton>();

    /// <summary>About how wide a line of the overlay's bold capitals is drawn, for laying out a caption beside an icon.</summary>
    public static float EstimatedWidth(string text, float fontSize) => text.Length * fontSize * 0.64f;

    /// <summary>A round icon button: a coloured disc with a white pictogram.</summary>
    public static (UiButton Button, UiImage Disc, UiImage Icon) RoundButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color, Sprite icon)
    {
        var disc = Ui.Image(parent, name, anchor, position, new Vector2(diameter, diameter), color, Sprite.Circle);
        var button = disc.SceneObject.AddComponent<UiButton>();
        var pictogram = Ui.Image(disc.SceneObject, "Icon", Centre, Vector2.Zero, new Vector2(diameter * 0.58f, diameter * 0.58f), Color.White, icon);
        pictogram.RaycastTarget = false;
        return (button, disc, pictogram);
    }

    /// <summary>A decorative image that lets presses through.</summary>
    public static UiImage Picture(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Ui.Image(parent, name, anchor, position, size, color, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
