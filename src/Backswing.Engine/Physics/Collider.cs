using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Backswing.Engine;

/// <summary>
/// The base of box, sphere and capsule colliders. A collider belongs to the nearest rigid body on
/// its object or above it; with none it is static. A trigger reports overlaps and pushes nothing.
/// Changes to the shape, the trigger flag, the enabled flag or the object's layer apply at once.
/// </summary>
public abstract class Collider : Component
{
    Vector3 center;
    bool isTrigger;
    float bounciness;
    float friction = 0.4f;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>0 to 1; the larger of the two colliders' values is used.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; Binding?.Owner.UpdateMaterial(); }
    }

    /// <summary>The larger of the two colliders' values is used.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; Binding?.Owner.UpdateMaterial(); }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Binding != null ? Binding.Owner.Component : GetComponentInParent<Rigidbody>();

    internal ColliderBinding? Binding { get; set; }

    /// <summary>Given once, on first joining the world; it orders this collider's events.</summary>
    internal int Sequence { get; set; } = -1;

    /// <summary>The Jitter shape centred on the collider's origin, sized for the world scale, and its turn within the collider's frame.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation);

    /// <summary>Subclasses call this when a size changes, so the world rebuilds the shape.</summary>
    protected void ShapeChanged()
    {
        if (Binding != null) SceneObject.Scene?.Physics.Rebuild(this);
    }

    public override void OnEnable()
    {
        SceneObject.LayerChanged += OnLayerChanged;
        Scene.Physics.AddCollider(this);
    }

    public override void OnDisable()
    {
        SceneObject.LayerChanged -= OnLayerChanged;
        Scene.Physics.RemoveCollider(this);
    }

    void OnLayerChanged(SceneObject _) => SceneObject.Scene?.Physics.LayerChanged(this);

    /// <summary>Jitter refuses shapes of no size; a flattened collider keeps a sliver.</summary>
    internal static float Extent(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
