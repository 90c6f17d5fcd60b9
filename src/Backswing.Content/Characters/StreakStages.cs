/*
 * Builds the four streak effects as children of the bat and stores each in its own stage array on
 * Perfect. Every effect goes through Stage, which makes a switched-off holder and lets a builder
 * fill it, so activating that one object shows the whole effect. Positions are in bat space, with
 * the barrel running along +z.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Characters;

/// <summary>
/// The four stages of the perfect streak on the bat, growing louder: a glowing band, flames along
/// the barrel, a shower of sparks, and a blazing aura. All start switched off.
/// </summary>
internal static class StreakStages
{
    public static void Build(SceneObject bat, Perfect perfect, CharacterLook look)
    {
        // A cylinder stands along y, so the quarter turn about x lays its axis along the barrel
        // and makes it a band around it.
        perfect.stage1 = [Stage(bat, "Streak glow", s => Parts.Glow(s, "Glow", PrimitiveShape.Cylinder, new Vector3(0, 0, BatRig.SweetSpotCentre.Z - 0.1f), new Vector3(0.4f, 0.14f, 0.4f), look.Trim).Transform.LocalEulerAngles = new Vector3(90, 0, 0))];
        perfect.stage2 = [Stage(bat, "Streak flames", Flames)];
        perfect.stage3 = [Stage(bat, "Streak sparks", Sparks)];
        perfect.stage4 = [Stage(bat, "Streak aura", s => Parts.Glow(s, "Aura", PrimitiveShape.Capsule, new Vector3(0, 0, 0.5f), new Vector3(0.6f, 1.1f, 0.6f), new Color(1f, 0.8f, 0.2f, 0.35f)).Transform.LocalEulerAngles = new Vector3(90, 0, 0))];
    }

    static SceneObject Stage(SceneObject bat, string name, Action<SceneObject> build)
    {
        var stage = bat.AddChild(name, Vector3.Zero, active: false);
        build(stage);
        return stage;
    }

    static void Flames(SceneObject stage)
    {
        // Flames sit at z 0.3, 0.75 and 1.2, their green rising 0.45, 0.6, 0.75, so they turn from
        // orange toward yellow along the barrel.
        for (var i = 0; i < 3; i++)
            Parts.Glow(stage, "Flame", PrimitiveShape.Cone, new Vector3(0, 0.2f, 0.3f + 0.45f * i), new Vector3(0.18f, 0.35f, 0.18f), new Color(1f, 0.45f + 0.15f * i, 0.05f));
    }

    static void Sparks(SceneObject stage) =>
        stage.AddChild("Sparks", new Vector3(0, 0, 1.3f)).AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            // At 30 a second and 0.4 s of life, about 12 sparks are alive at once.
            p.EmissionRate = 30f;
            p.Burst = 0;
            p.Lifetime = 0.4f;
            p.StartSpeed = 2.5f;
            p.StartSize = 0.12f;
            p.StartColor = new Color(1f, 0.9f, 0.3f);
            p.EndColor = new Color(1f, 0.3f, 0f, 0f);
            p.SpreadAngle = 60f;
            p.GravityModifier = -0.3f;
        });
}
