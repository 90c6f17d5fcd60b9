using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// What the trigger pass asks of one shape, gathered once a step side by side, so trying every
/// trigger against every shape reads one small record per pair instead of following each
/// shape's collider, object and body.
/// </summary>
internal readonly struct TriggerShape(ColliderBinding binding, JBoundingBox sweptBox)
{
    public ColliderBinding Binding { get; } = binding;

    public PhysicsBody Owner { get; } = binding.Owner;

    public JBoundingBox SweptBox { get; } = sweptBox;

    public int Layer { get; } = binding.Collider.SceneObject.Layer;

    public int Sequence { get; } = binding.Sequence;

    public bool IsTrigger { get; } = binding.IsTrigger;

    public bool Moves { get; } = binding.Owner.Moves;
}
