using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The unlock screen: first a dimmed pre-unlock panel with a bobbing padlock, then the reveal,
/// whose bands at the top and bottom leave the middle open for the new character standing on a
/// glowing stage in front of the camera.
/// </summary>
public static class UnlockScreenLayout
{
    /// <summary>The spot in the camera's frame; the character stands 2 units nearer and half a unit lower.</summary>
    public static readonly Vector3 SpawnOffset = new(0f, -0.25f, 8.5f);

    public static UnlockedCharacterScreenUI Build(SceneObject canvas, ScreenButtonHandlers handlers, SceneObject world)
    {
        var holder = UiStyle.Holder(canvas, "UnlockedCharacterScreenUI");
        var pre = PreUnlockPanel(holder);
        var spawn = SpawnPoint(world, out var stage);
        var reveal = RevealPanel(holder, handlers, stage, out var nameText);
        return holder.AddComponent<UnlockedCharacterScreenUI>(u =>
        {
            u.preUnlockCharacterScreenUI = pre;
            u.unlockedCharacterScteenUI = reveal;
            u.characterSpawnPoint = spawn.Transform;
            u.characterNameText = nameText;
        });
    }

    static SceneObject PreUnlockPanel(SceneObject holder)
    {
        var pre = UiStyle.Tab(holder, "Pre-unlock panel");
        UiStyle.Backdrop(pre, "Backdrop", UiPalette.Dim.WithAlpha(0.86f));
        UiStyle.Picture(pre, "Glow", UiStyle.Centre, new Vector2(0, 120), new Vector2(520, 520), UiPalette.Gold.WithAlpha(0.25f), Sprite.Circle);
        var disc = UiStyle.Picture(pre, "Disc", UiStyle.Centre, new Vector2(0, 120), new Vector2(340, 340), UiPalette.Orange, Sprite.Circle);
        UiStyle.Picture(disc.SceneObject, "Padlock", UiStyle.Centre, Vector2.Zero, new Vector2(200, 200), UiPalette.Text, new Sprite("lock", SpriteShape.Lock));
        disc.SceneObject.AddComponent<ArrowsAnim>(a =>
        {
            a.timer = 0.35f;
            a.scaleModifier = 0.1f;
            a.upMoveModifier = 30f;
        });
        UiStyle.Label(pre, "Words", UiTexts.Unlocking, UiStyle.Centre, new Vector2(0, -260), new Vector2(1000, 90), 64, UiPalette.Gold);
        return pre;
    }

    static SceneObject RevealPanel(SceneObject holder, ScreenButtonHandlers handlers, SceneObject stage, out UiText nameText)
    {
        var reveal = UiStyle.Tab(holder, "Reveal panel");
        reveal.AddComponent<ShownWith>(s => s.companion = stage);
        // The bands take fixed shares of the window's height, so the opening between them keeps to
        // 38% of it: a good deal taller than the glowing stage seen from the camera (whose
        // field of view is vertical), so the stage shows whole in a tall window and a wide one alike.
        var top = Band(reveal, "Top band", new Vector2(0f, 0.67f), Vector2.One);
        var title = UiStyle.Label(top, "Title", UiTexts.NewCharacter, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1000, 150), 116, UiPalette.Gold);
        title.OutlineWidth = 10;
        title.SceneObject.AddComponent<ArrowsAnim>(a =>
        {
            a.timer = 0.5f;
            a.scaleModifier = 0.06f;
            a.upMoveModifier = 12f;
        });
        nameText = UiStyle.Label(top, "Character name", "", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1000, 120), 92);
        var bottom = Band(reveal, "Bottom band", Vector2.Zero, new Vector2(1f, 0.29f));
        var button = UiStyle.Button(bottom, UiNames.UnlockButton, UiTexts.PlayOn, UiStyle.Centre, Vector2.Zero, new Vector2(680, 210), UiPalette.Go, SpriteShape.Play);
        button.OnClick = () => handlers.UnlockCharacter?.Invoke();
        UiStyle.Beat(button);
        UiStyle.Main(button);
        return reveal;
    }

    /// <summary>A band across the whole width between two heights given as shares of the window's height.</summary>
    static SceneObject Band(SceneObject parent, string name, Vector2 from, Vector2 to)
    {
        var band = parent.AddChild(name);
        band.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = from;
            r.AnchorMax = to;
            r.SizeDelta = Vector2.Zero;
        });
        band.AddComponent<UiImage>(i => i.Color = UiPalette.Band);
        return band;
    }

    /// <summary>
    /// The spot before the camera and the stage just behind where the character stands: a glowing
    /// disc with turning rays, shown only with the reveal. It stands close so the course seldom hides it.
    /// </summary>
    static SceneObject SpawnPoint(SceneObject world, out SceneObject stage)
    {
        var spot = world.AddChild("Character spawn point");
        spot.AddComponent<CameraAnchored>(a => a.offset = SpawnOffset);
        stage = spot.AddChild("Showcase stage", new Vector3(0f, 0.1f, -1.3f), active: false);
        var glow = new Material(UiPalette.Gold.WithAlpha(0.85f)) { Lit = false, Name = "showcase glow" };
        var disc = stage.AddChild("Glow");
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        disc.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Cylinder;
            m.Material = glow;
            m.LocalScale = new Vector3(2.4f, 0.02f, 2.4f);
        });
        disc.AddComponent<ShineUnlockAnimator>(s => s.shineMaterial = glow);
        var rays = stage.AddChild("Rays", new Vector3(0f, 0f, 0.05f));
        rays.AddComponent<Rotator>(r =>
        {
            r.rotationDirection = Vector3.UnitZ;
            r.rotationSpeed = 25f;
        });
        var rayMaterial = new Material(Color.White.WithAlpha(0.55f)) { Lit = false, Name = "showcase rays" };
        for (var i = 0; i < 6; i++)
        {
            var ray = rays.AddChild($"Ray {i}");
            ray.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 30f);
            ray.AddComponent<MeshRenderer>(m =>
            {
                m.Shape = PrimitiveShape.Cube;
                m.Material = rayMaterial;
                m.LocalScale = new Vector3(0.25f, 6.5f, 0.02f);
            });
        }
        return spot;
    }
}
