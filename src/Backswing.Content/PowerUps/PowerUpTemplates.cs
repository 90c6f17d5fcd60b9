using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.PowerUps;

/// <summary>
/// The three pick-ups the zone offers. Each is a glowing figure that says what it gives (a giant
/// bat, a whirlwind, a pair of little boys) floating and turning over a glowing ring in its own
/// colour, and a trigger as deep as a step either side of the boy's line, so he takes it
/// running sideways even a little behind or ahead of his standing point.
/// </summary>
public static class PowerUpTemplates
{
    public static readonly Color BigBatColor = new(1f, 0.62f, 0.1f);
    public static readonly Color SpinColor = new(0.2f, 0.9f, 1f);
    public static readonly Color ClonesColor = new(0.75f, 0.4f, 1f);

    /// <summary>Where the figure floats above the pick-up's place (which lies a little under the island's surface).</summary>
    const float FigureHeight = 1.45f;

    /// <summary>The trigger: as wide as the figure's ring, as tall as the boy, and deep enough for a boy a little off his line.</summary>
    static readonly Vector3 TriggerSize = new(1.4f, 2.6f, 2.4f);
    static readonly Vector3 TriggerCentre = new(0, 1.3f, 0);

    /// <summary>The giant bat stands taller than the boy's own bat is long: it should read as big before it reads as a bat.</summary>
    public static readonly Template SuperBit = PickUp("Big bat pick-up", PowerUpBehavior.BuffSuperBit, BigBatColor, BigBatFigure, 1.5f);

    public static readonly Template SuperSpin = PickUp("Spin pick-up", PowerUpBehavior.BuffSuperSpin, SpinColor, WhirlFigure, 1.2f);

    public static readonly Template Clones = PickUp("Clones pick-up", PowerUpBehavior.BuffClones, ClonesColor, ClonesFigure, 1.4f);

    static Template PickUp(string name, int buffCode, Color color, Action<SceneObject, Color> figure, float figureScale) => new(name, () =>
    {
        var root = new SceneObject(name) { Layer = GameLayers.PowerUp };
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = TriggerSize;
            c.Center = TriggerCentre;
        });
        root.AddComponent<PowerUpBehavior>(p =>
        {
            p.buffCode = buffCode;
            p.pickParticle = PickUpBurst.For(color);
        });
        AddHalo(root, color);
        var floating = root.AddChild("Figure", new Vector3(0, FigureHeight, 0));
        floating.Transform.LocalScale = Vector3.One * figureScale;
        figure(floating, color);
        floating.AddComponent<PowerUpHover>();
        return root;
    });

    /// <summary>A bright ring on the ground and a faint glowing column over it, so a pick-up reads from the far camera as a thing to run into.</summary>
    static void AddHalo(SceneObject root, Color color)
    {
        Characters.Parts.Glow(root, "Ring", PrimitiveShape.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(1.7f, 0.05f, 1.7f), color);
        Characters.Parts.Glow(root, "Ring hole", PrimitiveShape.Cylinder, new Vector3(0, 0.43f, 0), new Vector3(1.3f, 0.05f, 1.3f), Color.Lerp(color, Color.White, 0.7f));
        Characters.Parts.Glow(root, "Glow", PrimitiveShape.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(1.5f, 1.8f, 1.5f), color.WithAlpha(0.16f));
    }

    /// <summary>A bat twice the size of the boy's, standing on its handle and leaning, with a gold band on its barrel.</summary>
    static void BigBatFigure(SceneObject figure, Color color)
    {
        var bat = figure.AddChild("Giant bat");
        bat.Transform.LocalEulerAngles = new Vector3(0, 0, 25f);
        Characters.Parts.Add(bat, "Handle", PrimitiveShape.Cylinder, new Vector3(0, -0.55f, 0), new Vector3(0.16f, 0.8f, 0.16f), new Color(0.55f, 0.33f, 0.16f));
        Characters.Parts.Add(bat, "Knob", PrimitiveShape.Sphere, new Vector3(0, -0.97f, 0), new Vector3(0.26f, 0.14f, 0.26f), new Color(0.45f, 0.26f, 0.12f));
        var barrel = Characters.Parts.Add(bat, "Barrel", PrimitiveShape.Capsule, new Vector3(0, 0.3f, 0), new Vector3(0.42f, 0.55f, 0.42f), color);
        barrel.Material.Emission = 0.35f;
        Characters.Parts.Glow(bat, "Band", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.44f, 0.08f, 0.44f), Color.White);
    }

    /// <summary>A twister: thin rings climbing a widening spiral, each swung round from the last, so the turning figure winds upward.</summary>
    static void WhirlFigure(SceneObject figure, Color color)
    {
        const int rings = 8;
        for (var i = 0; i < rings; i++)
        {
            var size = 0.2f + 0.14f * i;
            var swing = 0.06f + 0.03f * i;
            var angle = i * 1.1f;
            var offset = new Vector3(swing * MathF.Sin(angle), -0.75f + 0.2f * i, swing * MathF.Cos(angle));
            var ring = Characters.Parts.Glow(figure, $"Ring {i}", PrimitiveShape.Cylinder, offset, new Vector3(size, 0.07f, size), i % 2 == 0 ? color : Color.Lerp(color, new Color(0.1f, 0.3f, 0.6f), 0.5f));
            ring.Material.Lit = true;
            ring.Material.Emission = 0.6f;
        }
    }

    /// <summary>Two little boys side by side, each with a bat: the two who come to help.</summary>
    static void ClonesFigure(SceneObject figure, Color color)
    {
        LittleBoy(figure, "Left boy", -0.38f, color);
        LittleBoy(figure, "Right boy", 0.38f, color);
    }

    static void LittleBoy(SceneObject figure, string name, float x, Color color)
    {
        var boy = figure.AddChild(name, new Vector3(x, 0, 0));
        var body = Characters.Parts.Add(boy, "Body", PrimitiveShape.Capsule, new Vector3(0, -0.32f, 0), new Vector3(0.36f, 0.26f, 0.36f), color);
        body.Material.Emission = 0.35f;
        Characters.Parts.Add(boy, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.4f, 0.4f, 0.4f), new Color(1f, 0.8f, 0.62f));
        Characters.Parts.Add(boy, "Cap", PrimitiveShape.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.36f, 0.08f, 0.36f), color);
        Characters.Parts.Add(boy, "Peak", PrimitiveShape.Cube, new Vector3(0, 0.31f, -0.2f), new Vector3(0.24f, 0.03f, 0.14f), color);
        Characters.Parts.Add(boy, "Bat", PrimitiveShape.Capsule, new Vector3(x * 0.7f, -0.2f, -0.05f), new Vector3(0.08f, 0.3f, 0.08f), new Color(0.6f, 0.38f, 0.2f), new Vector3(0, 0, x > 0 ? -35f : 35f));
    }
}
