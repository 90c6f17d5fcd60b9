using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with world views.
/// Axes: x right, y up, z forward. Euler angles are degrees applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // World views cached until this transform or an ancestor changes: scripts and the physics
    // read them many times a frame, and a deep hierarchy would otherwise walk its parents each time.
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 worldScale;
    bool positionCached;
    bool rotationCached;
    bool scaleCached;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the list itself, for the engine's walks: a foreach over it needs no enumerator object.</summary>
    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change of this transform or an ancestor; the physics uses it to see scripted moves.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; TouchPlace(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Turn(Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return localPosition;
            if (!positionCached)
            {
                worldPosition = Parent.TransformPoint(localPosition);
                positionCached = true;
            }
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null) return localRotation;
            if (!rotationCached)
            {
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                rotationCached = true;
            }
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            if (!scaleCached)
            {
                worldScale = Parent.LossyScale * localScale;
                scaleCached = true;
            }
            return worldScale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Both at once, with one change to the object and its children: the physics writes every moving body back this way.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent == null)
        {
            localPosition = position;
            Turn(Quaternion.Normalize(rotation));
        }
        else
        {
            localPosition = Parent.InverseTransformPoint(position);
            Turn(Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation));
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Div(local.X, scale.X), Div(local.Y, scale.Y), Div(local.Z, scale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns by Euler angles (degrees), about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Euler.ToQuaternion(eulerDegrees);
        if (space == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        if (space == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    /// <summary>Turns the forward axis toward the point, keeping the up hint as near up as it can.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var forward = worldPoint - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(forward, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; with worldPositionStays the object keeps its place, rotation and scale in the world.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");
        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.ActivationChanged();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        Touch();
        var scene = SceneObject.Scene;
        if (scene == null && parent?.SceneObject.Scene is { } parentScene) parentScene.Adopt(SceneObject);
        else if (scene != null && wasActive != SceneObject.ActiveInHierarchy) scene.HierarchyActivationChanged(SceneObject, SceneObject.ActiveInHierarchy);
    }

    /// <summary>Moves the object to the end of its parent's child list.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    void Touch()
    {
        Version++;
        positionCached = rotationCached = scaleCached = false;
        foreach (var child in children) child.Touch();
    }

    /// <summary>
    /// A move that leaves every turn below as it was: world rotations and scales are worked out
    /// from local turns and scales alone, so only the places are forgotten. A ball carrying an
    /// effect is moved every frame, and the effect's pull is turned by its world rotation.
    /// </summary>
    void TouchPlace()
    {
        Version++;
        positionCached = false;
        foreach (var child in children) child.TouchPlace();
    }

    /// <summary>Sets the local turn; one to the very same bits is only a move.</summary>
    void Turn(Quaternion normalized)
    {
        var same = SameBits(normalized, localRotation);
        localRotation = normalized;
        if (same) TouchPlace();
        else Touch();
    }

    static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    public override string ToString() => $"{SceneObject.Name} {Position}";
}
