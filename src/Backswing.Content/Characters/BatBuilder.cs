using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Content.Characters;

/// <summary>The bat: its body and strike collider, the sweet spot, the streak display and the collider it falls with.</summary>
internal static class BatBuilder
{
    public static BatParts Build(SceneObject holder, Vector3 position, CharacterLook look, bool rounded)
    {
        var bat = holder.AddChild("Bat", position);
        bat.Tag = Tags.Bit;
        bat.Layer = Characters.GameLayers.Bat;
        var body = bat.AddComponent<Rigidbody>(r =>
        {
            r.Mass = BatRig.Mass;
            r.UseGravity = false;
            r.Drag = BatRig.Drag;
            r.AngularDrag = BatRig.AngularDrag;
            // The bat swings level: it may only turn about the vertical.
            r.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        });
        var strike = bat.AddComponent<CapsuleCollider>(c =>
        {
            c.Direction = 2;
            c.Radius = BatRig.StrikeRadius;
            c.Height = BatRig.Length;
            c.Bounciness = 0.6f;
        });
        var (normal, barrel) = BatLook.Build(bat, look, rounded);
        var perfect = bat.AddComponent<Perfect>(p =>
        {
            p.perfectParts = [.. barrel];
            p.normal = normal;
            p.perfect = new Material(new Color(1f, 0.55f, 0.1f)) { Emission = 0.55f, Name = "Bat on fire" };
            p.perfectParticle = Bursts.Perfect;
            p.notPerfectParticle = Bursts.StreakLost;
        });
        StreakStages.Build(bat, perfect, look);
        SweetSpot(bat);
        var death = DeathCollider(bat);
        return new BatParts(bat, body, [strike], death, perfect);
    }

    static void SweetSpot(SceneObject bat)
    {
        var spot = bat.AddChild("Sweet spot", BatRig.SweetSpotCentre);
        spot.Layer = Characters.GameLayers.Bat;
        spot.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = BatRig.SweetSpotSize;
        });
        spot.AddComponent<PerfectPart>(p => p.isPerfect = true);
    }

    /// <summary>Off while he plays; at death it takes over from the strike collider, so the fallen bat lies on the zone and strikes nothing.</summary>
    static BoxCollider DeathCollider(SceneObject bat)
    {
        var fallen = bat.AddChild("Fallen bat");
        fallen.Layer = Characters.GameLayers.Bat;
        var collider = fallen.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.3f, BatRig.Length));
        collider.Enabled = false;
        return collider;
    }
}
