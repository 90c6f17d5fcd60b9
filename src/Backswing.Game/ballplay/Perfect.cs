using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Shows the perfect streak on the bat: the bat's material changes and four stages of effect
/// objects come on as the streak grows, with a burst at every perfect hit and another when a
/// streak that was showing ends. With less flashing chosen the bat keeps its steady glow, flames
/// and aura but drops the bursts and the shower of sparks, the parts that strobe.
/// </summary>
public sealed class Perfect : Component
{
    /// <summary>The streak value last shown (1 = no streak).</summary>
    public int perfectStage = 1;
    public MeshRenderer[] perfectParts = [];
    public SceneObject[] stage1 = [];
    public SceneObject[] stage2 = [];
    public SceneObject[] stage3 = [];
    public SceneObject[] stage4 = [];
    public Material? normal;
    public Material? perfect;
    public Template? perfectParticle;
    public Template? notPerfectParticle;

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public override void Start() => DeactivatePerfect();

    /// <summary>Shows the streak in GameData.Perfect: 1 + the perfect hits in a row.</summary>
    public void UpdatePerfect()
    {
        var p = gameData.Perfect;
        if (p == 1)
        {
            DeactivatePerfect();
            StopPerfectHit();
        }
        else
        {
            Burst(perfectParticle);
            ShowStages(p);
        }
        perfectStage = p;
    }

    /// <summary>Past five the stages stay as they are; each further hit only bursts.</summary>
    void ShowStages(int p)
    {
        if (p == 2)
        {
            Switch(stage1, true);
            return;
        }
        if (p is < 3 or > 5) return;
        Switch(stage1, false);
        SetMaterial(perfect);
        Switch(stage2, true);
        if (p >= 4 && !Calm) Switch(stage3, true);
        if (p >= 5) Switch(stage4, true);
    }

    /// <summary>The streak-end burst, when a streak was showing.</summary>
    public void StopPerfectHit()
    {
        if (perfectStage >= 2) Burst(notPerfectParticle);
    }

    /// <summary>Back to the plain bat.</summary>
    public void DeactivatePerfect()
    {
        SetMaterial(normal);
        Switch(stage1, false);
        Switch(stage2, false);
        Switch(stage3, false);
        Switch(stage4, false);
    }

    bool Calm => ComfortSettings.ReducedMotion(Scene);

    void Burst(Template? particle)
    {
        if (particle != null && !Calm) Instantiate(particle, Transform.Position, Quaternion.Identity, Transform);
    }

    void SetMaterial(Material? material)
    {
        if (material == null) return;
        foreach (var part in perfectParts) part.Material = material;
    }

    static void Switch(SceneObject[] stage, bool on)
    {
        foreach (var item in stage) item.SetActive(on);
    }
}
