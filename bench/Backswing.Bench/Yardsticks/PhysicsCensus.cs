using Backswing.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The bodies, shapes and joints a scene's physics holds at one moment, copied out of its Jitter
/// world so a bare world can be built from them with none of the engine around it.
/// </summary>
internal sealed class PhysicsCensus
{
    public List<CensusBody> Bodies { get; } = [];

    public List<CensusJoint> Joints { get; } = [];

    /// <summary>Which layers touch, as the game's layer matrix said at the census.</summary>
    public bool[,] LayerCollides { get; } = new bool[32, 32];

    public int ShapeCount => Bodies.Sum(b => b.Shapes.Count);

    public static PhysicsCensus Of(Scene scene)
    {
        var world = scene.Physics.JitterWorld;
        var census = new PhysicsCensus();
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                census.LayerCollides[a, b] = scene.Physics.GetLayerCollision(a, b);
        var index = new Dictionary<RigidBody, int>();
        foreach (var body in world.RigidBodies)
        {
            if (body == world.NullBody) continue;
            index[body] = census.Bodies.Count;
            census.Bodies.Add(new CensusBody(body.MotionType, body.Position, body.Orientation, body.Velocity, body.AngularVelocity,
                body.Mass, body.AffectedByGravity, body.Friction, body.Restitution, body.Shapes.Select(s => Copy(scene.Physics, s)).ToList()));
        }
        var seen = new HashSet<Constraint>();
        foreach (var body in world.RigidBodies)
            foreach (var constraint in body.Constraints)
                if (seen.Add(constraint))
                    census.Joints.Add(new CensusJoint(constraint.GetType().Name, index.GetValueOrDefault(constraint.Body1, -1), index.GetValueOrDefault(constraint.Body2, -1),
                        constraint.Body1.Tag is PhysicsBody a && constraint.Body2.Tag is PhysicsBody b && scene.Physics.Joints.KeepsApart(a, b)));
        return census;
    }

    static CensusShape Copy(PhysicsWorld physics, RigidBodyShape shape) =>
        physics.BindingOf(shape) is { } binding
            ? new CensusShape(Copy(shape), binding.Collider.SceneObject.Layer, binding.IsTrigger)
            : new CensusShape(Copy(shape), 0, false);

    /// <summary>A fresh shape of the same kind and size (a shape belongs to one body only).</summary>
    public static RigidBodyShape Copy(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        TransformedShape placed => new TransformedShape(Copy(placed.OriginalShape), placed.Translation, placed.Transformation),
        _ => new SphereShape(0.5f),
    };

    public override string ToString() =>
        $"{Bodies.Count} bodies ({Bodies.Count(b => b.Motion == MotionType.Dynamic)} dynamic, {Bodies.Count(b => b.Motion == MotionType.Kinematic)} kinematic), {ShapeCount} shapes, {Joints.Count} joints ({string.Join(", ", Joints.GroupBy(j => j.Kind).Select(g => $"{g.Count()} {g.Key}"))})";
}
