using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Ships;

/// <summary>
/// Builds a ship: a hull lying broadside to the boy with fore-and-aft sails on three masts (each
/// mast a kinematic body with its collider off until it breaks), three fires waiting to be lit,
/// and one to three cannons on the side facing the boy. The ship starts switched off; its zone
/// brings it in.
/// </summary>
public static class ShipBuilder
{
    const float ShipMass = 20f;
    static readonly float[] MastX = [-2.2f, 0.1f, 2.3f];
    static readonly float[] MastHeight = [4.2f, 5.4f, 4.6f];
    static readonly float[] CannonX = [0f, -1.8f, 1.8f];

    public static SceneObject Build(ShipDeclaration ship, Vector3 position)
    {
        var size = ship.Look switch { ShipLook.Sloop => 0.85f, ShipLook.Galleon => 1.2f, _ => 1f };
        var root = new SceneObject("Ship", active: false);
        root.Transform.LocalPosition = position;
        // Turned a little toward the middle, so the bow shows from the boy's place.
        root.Transform.LocalRotation = Quat.Euler(0, ship.X < 0 ? -8f : ship.X > 0 ? 8f : 0f, 0);
        var hull = Palette.Hulls[((ship.Colour % Palette.Hulls.Length) + Palette.Hulls.Length) % Palette.Hulls.Length];
        var body = root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = ShipMass;
            b.UseGravity = false;
            b.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        });
        var model = root.AddChild("Model");
        model.Transform.LocalScale = new Vector3(size);
        AddHull(model, hull);
        AddTrim(model, ship.Look, hull);
        var masts = new SceneObject[3];
        for (var i = 0; i < 3; i++) masts[i] = AddMast(model, i);
        var fires = new SceneObject[3];
        for (var i = 0; i < 3; i++) fires[i] = AddFire(model, new Vector3(MastX[i] + 0.4f, 1.4f, 0.3f * (i - 1)));
        var cannons = new Transform[Math.Clamp(ship.Cannons, 1, 3)];
        for (var i = 0; i < cannons.Length; i++) cannons[i] = AddCannon(model, CannonX[i]);
        root.AddComponent<Target>(t =>
        {
            t.rigidbody = body;
            t.pushVector = new Vector3(ship.DriftX, 0, ship.DriftZ);
            t.ballSpawnPositions = cannons;
            (t.mast1, t.mast2, t.mast3) = (masts[0], masts[1], masts[2]);
            (t.burnFire1, t.burnFire2, t.burnFire3) = (fires[0], fires[1], fires[2]);
        });
        return root;
    }

    static void AddHull(SceneObject model, Color hull)
    {
        Parts.Add(model, "Hull", PrimitiveShape.Cube, new Vector3(0, 0.35f, 0), new Vector3(6.4f, 1.5f, 2.4f), hull);
        Parts.Add(model, "Bow", PrimitiveShape.Cube, new Vector3(3.2f, 0.35f, 0), new Vector3(1.7f, 1.5f, 1.7f), hull, Quat.Euler(0, 45, 0));
        Parts.Add(model, "Stripe", PrimitiveShape.Cube, new Vector3(0.2f, 0.95f, 0), new Vector3(6.9f, 0.22f, 2.46f), Palette.Trim);
        Parts.Add(model, "Deck", PrimitiveShape.Cube, new Vector3(0.2f, 1.12f, 0), new Vector3(6.8f, 0.14f, 2.3f), Palette.Deck);
        Parts.Add(model, "Cabin", PrimitiveShape.Cube, new Vector3(-2.6f, 1.6f, 0), new Vector3(1.4f, 0.9f, 2f), Palette.Sail);
        Parts.Add(model, "Cabin roof", PrimitiveShape.Cube, new Vector3(-2.6f, 2.1f, 0), new Vector3(1.6f, 0.15f, 2.2f), hull);
    }

    /// <summary>What tells the looks apart beyond their size: gunports on the bigger ships, a stern castle and lanterns on a galleon.</summary>
    static void AddTrim(SceneObject model, ShipLook look, Color hull)
    {
        if (look == ShipLook.Sloop)
        {
            Parts.Add(model, "Pennant", PrimitiveShape.Cube, new Vector3(3.6f, 1.5f, 0), new Vector3(0.9f, 0.08f, 0.08f), Palette.Mast, Quat.Euler(0, 0, 20));
            return;
        }
        for (var i = 0; i < 4; i++)
            Parts.Add(model, "Gunport", PrimitiveShape.Cube, new Vector3(-1.5f + i * 1.3f, 0.5f, -1.21f), new Vector3(0.45f, 0.35f, 0.04f), Palette.Cannon);
        if (look != ShipLook.Galleon) return;
        Parts.Add(model, "Stern castle", PrimitiveShape.Cube, new Vector3(-2.6f, 2.55f, 0), new Vector3(1.5f, 0.7f, 2.1f), hull);
        Parts.Add(model, "Castle rail", PrimitiveShape.Cube, new Vector3(-2.6f, 2.95f, 0), new Vector3(1.6f, 0.1f, 2.2f), Palette.Trim);
        Parts.Add(model, "Lantern", PrimitiveShape.Sphere, new Vector3(-3.4f, 3.2f, 0), new Vector3(0.3f), Palette.Flag);
    }

    /// <summary>A mast with its sail and flag; its body and collider wait for the strike that breaks it off.</summary>
    static SceneObject AddMast(SceneObject model, int index)
    {
        var height = MastHeight[index];
        var mast = model.AddChild("Mast " + (index + 1), new Vector3(MastX[index], 1.15f, 0));
        Parts.Add(mast, "Pole", PrimitiveShape.Cylinder, new Vector3(0, height * 0.5f, 0), new Vector3(0.2f, height, 0.2f), Palette.Mast);
        Parts.Add(mast, "Sail", PrimitiveShape.Cube, new Vector3(0.85f, height * 0.55f, 0), new Vector3(1.5f, height * 0.62f, 0.08f), Palette.Sail);
        Parts.Add(mast, "Boom", PrimitiveShape.Cube, new Vector3(0.8f, height * 0.22f, 0), new Vector3(1.7f, 0.1f, 0.1f), Palette.Mast);
        Parts.Add(mast, "Flag", PrimitiveShape.Cube, new Vector3(-0.3f, height + 0.15f, 0), new Vector3(0.6f, 0.35f, 0.04f), Palette.Flag);
        mast.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.4f, height, 0.4f);
            c.Center = new Vector3(0, height * 0.5f, 0);
            c.Enabled = false;
        });
        mast.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        return mast;
    }

    /// <summary>A blaze on deck: big flames licking up, with dark smoke rising from it, off until a perfect strike lights it.</summary>
    static SceneObject AddFire(SceneObject model, Vector3 at)
    {
        var fire = model.AddChild("Fire", at, active: false);
        fire.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Duration = 1f;
            p.Burst = 8;
            p.EmissionRate = 24f;
            p.Lifetime = 0.7f;
            p.StartSpeed = 2.6f;
            p.StartSize = 1.3f;
            p.EndSizeFactor = 0.25f;
            p.SpreadAngle = 22f;
            p.GravityModifier = -0.5f;
            p.StartColor = Palette.FireCore;
            p.EndColor = Palette.FireEdge;
        });
        var smoke = fire.AddChild("Smoke", new Vector3(0, 1.2f, 0));
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Duration = 2f;
            p.Burst = 2;
            p.EmissionRate = 5f;
            p.Lifetime = 2.2f;
            p.StartSpeed = 1.8f;
            p.StartSize = 1.1f;
            p.EndSizeFactor = 2.6f;
            p.SpreadAngle = 15f;
            p.GravityModifier = -0.08f;
            p.StartColor = Palette.Smoke;
            p.EndColor = Palette.Smoke.WithAlpha(0f);
        });
        return fire;
    }

    /// <summary>
    /// A cannon on deck at the side facing the boy; the ball leaves from just beyond its muzzle,
    /// a little above the boy's middle, so it settles down to his height on the way.
    /// </summary>
    static Transform AddCannon(SceneObject model, float x)
    {
        Parts.Add(model, "Cannon", PrimitiveShape.Cylinder, new Vector3(x, 1.5f, -1.1f), new Vector3(0.4f, 1f, 0.4f), Palette.Cannon,
            Quat.Euler(80, 0, 0));
        Parts.Add(model, "Carriage", PrimitiveShape.Cube, new Vector3(x, 1.3f, -0.8f), new Vector3(0.6f, 0.3f, 0.7f), Palette.Mast);
        return model.AddChild("Cannon point", new Vector3(x, 1.9f, -1.9f)).Transform;
    }
}
