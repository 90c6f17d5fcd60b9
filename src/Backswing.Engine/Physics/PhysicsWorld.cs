using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// The scene's rigid-body world, on Jitter2. Each fixed step: bodies follow transforms moved by
/// scripts, joints take up their settings, the world steps twice, or at least four times at a
/// fraction of the step while a fast body nears a thin shape (so a 60 u/s ball meets a 0.1 bat),
/// moving bodies write their poses back, then trigger and then contact callbacks go out (so a
/// contact handler already knows the trigger volumes entered in the same step).
/// Deterministic: one thread, Jitter's deterministic solver, and every list kept in the order
/// things joined the world. Main thread only.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// Jitter steps per fixed step while nothing is fast enough to pass through what lies in its
    /// reach. Each Jitter step pays for a full contact search however empty the world is, so this
    /// is the biggest saving in quiet play; the solver still takes two inner steps in each, so the
    /// bat's springs and holder behave as with four fine steps.
    /// </summary>
    public const int FewestSubSteps = 2;

    /// <summary>Jitter steps per fixed step at the least while a fast body has a thin shape within reach; faster ones get more.</summary>
    public const int MinSubSteps = 4;

    /// <summary>The most Jitter steps one fixed step may take, however fast things fly.</summary>
    public const int MaxSubSteps = 16;

    readonly bool[,] layerCollides = new bool[32, 32];
    readonly World world;
    readonly List<PhysicsBody> bodies = [];
    readonly List<ColliderBinding> bindings = [];
    readonly Dictionary<ulong, ColliderBinding> byShape = [];
    readonly ContactRecorder contacts;
    // One handler for every body's new contacts, made once: a body that comes and goes costs no delegate.
    readonly Action<Arbiter> onBeginCollide;
    readonly List<Collider> scratchColliders = [];
    readonly TriggerTracker triggers = new();
    readonly List<Collider> rebuilds = [];
    readonly List<Arbiter> doomed = [];
    readonly SubStepPlanner planner;
    Vector3 gravity = new(0, -9.81f, 0);
    int nextSequence;
    int nextSerial;
    float lastSubStep;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                layerCollides[a, b] = true;
        contacts = new ContactRecorder(this);
        onBeginCollide = contacts.OnBeginCollide;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            // Sleeping bodies ignore joint edits and scripted pushes; the scenes are small enough to keep all awake.
            AllowDeactivation = false,
            Gravity = gravity.ToJitter(),
        };
        world.BroadPhaseFilter = new LayerFilter(this);
        PairTable.StartSmall(world.DynamicTree);
        Joints = new JointSet(world, scene);
        planner = new SubStepPlanner(this);
    }

    internal JointSet Joints { get; }

    /// <summary>The Jitter world itself, for the benchmarks' census of a real level.</summary>
    internal World JitterWorld => world;

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = value.ToJitter();
        }
    }

    /// <summary>Bodies in the world now (static colliders each count as one).</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Whether colliders on the two layers touch (the matrix is symmetric).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (layerCollides[layerA, layerB] == collide) return;
        layerCollides[layerA, layerB] = collide;
        layerCollides[layerB, layerA] = collide;
        if (collide) return;
        foreach (var binding in bindings)
        {
            var layer = binding.Collider.SceneObject.Layer;
            if (layer == layerA || layer == layerB) DropBlockedContacts(binding);
        }
    }

    /// <summary>The collider's object moved to another layer.</summary>
    internal void LayerChanged(Collider collider)
    {
        if (collider.Binding != null) DropBlockedContacts(collider.Binding);
    }

    /// <summary>
    /// A pair that touched keeps its cached contact even once the filter refuses it, so contacts
    /// the layer matrix now forbids are removed; the others, still allowed, go on untouched.
    /// </summary>
    void DropBlockedContacts(ColliderBinding binding)
    {
        var id = binding.Shape.ShapeId;
        foreach (var arbiter in binding.Owner.Body.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            if (key.Key1 != id && key.Key2 != id) continue;
            var other = ColliderOf(key.Key1 == id ? key.Key2 : key.Key1);
            if (other == null || !GetLayerCollision(binding.Collider.SceneObject.Layer, other.SceneObject.Layer)) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed) world.Remove(arbiter);
        doomed.Clear();
    }

    public bool GetLayerCollision(int layerA, int layerB) => layerCollides[layerA, layerB];

    /// <summary>The nearest solid collider on a layer in the mask along the ray, within maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        var unit = Vector3.Normalize(direction);
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool Pre(IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape s && byShape.TryGetValue(s.ShapeId, out var b) && b.IsSolid && (layerMask & (1 << b.Collider.SceneObject.Layer)) != 0;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), limit, Pre, null, out var proxy, out var normal, out var lambda)) return false;
        if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) return false;
        hit = new RaycastHit(collider, origin + unit * lambda, Vector3.Normalize(normal.ToNumerics()), lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit);

    internal Collider? ColliderOf(RigidBodyShape shape) => ColliderOf(shape.ShapeId);

    internal ColliderBinding? BindingOf(RigidBodyShape shape) => byShape.GetValueOrDefault(shape.ShapeId);

    internal Collider? ColliderOf(ulong shapeId) => byShape.TryGetValue(shapeId, out var b) ? b.Collider : null;

    internal void Register(Rigidbody component)
    {
        if (component.Body != null) return;
        var body = CreateBody(component.Transform, component);
        component.Body = body;
        component.Configure(body.Body);
        body.UpdateMass();
        body.UpdateMaterial();
        // Colliders below that were static or on a body higher up now move with this one.
        component.SceneObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
        {
            if (collider.Binding == null || collider.Binding.Owner == body || OwnerFor(collider) != body) continue;
            Unbind(collider);
            Bind(collider, body);
        }
    }

    internal void Unregister(Rigidbody component)
    {
        if (component.Body is not { } body) return;
        component.Release(body.Body);
        component.Body = null;
        using var colliders = new ListSnapshot<ColliderBinding>(body.Colliders);
        foreach (var binding in colliders.Items)
        {
            var collider = binding.Collider;
            Unbind(collider);
            Bind(collider, OwnerFor(collider) ?? CreateBody(collider.Transform, null));
        }
        RemoveBody(body);
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Binding != null) return;
        Bind(collider, OwnerFor(collider) ?? CreateBody(collider.Transform, null));
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Binding != null) Unbind(collider);
    }

    /// <summary>Renews the collider's shape; its old contacts go with the old shape.</summary>
    internal void Rebuild(Collider collider)
    {
        if (collider.Binding == null) return;
        Unbind(collider);
        Bind(collider, OwnerFor(collider) ?? CreateBody(collider.Transform, null));
    }

    PhysicsBody CreateBody(Transform transform, Rigidbody? component)
    {
        var jitter = world.CreateRigidBody();
        if (component == null) jitter.MotionType = MotionType.Static;
        jitter.Position = transform.Position.ToJitter();
        jitter.Orientation = transform.Rotation.ToJitter();
        var body = new PhysicsBody(jitter, transform, component, nextSerial++);
        jitter.Tag = body;
        jitter.BeginCollide += onBeginCollide;
        bodies.Add(body);
        return body;
    }

    void RemoveBody(PhysicsBody body)
    {
        Joints.BodyLeaving(body);
        body.Body.BeginCollide -= onBeginCollide;
        world.Remove(body.Body);
        bodies.Remove(body);
    }

    static PhysicsBody? OwnerFor(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Rigidbody>() is { Body: { } body }) return body;
        return null;
    }

    void Bind(Collider collider, PhysicsBody body)
    {
        if (collider.Sequence < 0) collider.Sequence = nextSequence++;
        var binding = new ColliderBinding(collider, body, collider.Sequence);
        binding.Build();
        body.Body.AddShape(binding.Shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(binding);
        InsertInOrder(binding);
        byShape[binding.Shape.ShapeId] = binding;
        collider.Binding = binding;
        body.UpdateMass();
        body.UpdateMaterial();
    }

    void InsertInOrder(ColliderBinding binding)
    {
        var i = bindings.Count;
        while (i > 0 && bindings[i - 1].Sequence > binding.Sequence) i--;
        bindings.Insert(i, binding);
    }

    void Unbind(Collider collider)
    {
        var binding = collider.Binding!;
        var body = binding.Owner;
        body.Body.RemoveShape(binding.Shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(binding);
        bindings.Remove(binding);
        byShape.Remove(binding.Shape.ShapeId);
        collider.Binding = null;
        if (body.Component == null && body.Colliders.Count == 0)
        {
            RemoveBody(body);
            return;
        }
        body.UpdateMass();
        body.UpdateMaterial();
    }

    /// <summary>One fixed step of the given length.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > float.Epsilon)) return;
        SyncFromTransforms(dt);
        var steps = planner.Plan(bodies, world.DynamicTree, dt);
        var h = dt / steps;
        LastSubSteps = steps;
        // Joints and resting contacts still want a fine solve: a step that finds contacts once
        // solves in as many inner steps as four fine steps would have taken.
        var inner = Math.Max(1, MinSubSteps / steps);
        world.SubstepCount = inner;
        StepPlanned?.Invoke(h, steps, inner);
        PrepareBodies(dt, h);
        Joints.Prepare(h);
        for (var i = 0; i < steps; i++)
        {
            contacts.BeginSubStep();
            world.Step(h, false);
        }
        foreach (var body in bodies) body.WriteBack();
        foreach (var body in bodies) body.MarkSynced();
        triggers.Update(this, bindings);
        contacts.Dispatch(Scene);
    }

    /// <summary>Told each fixed step's plan (sub-step length, Jitter steps, solver steps in each): the bench replays the game's own schedule on a bare world.</summary>
    internal Action<float, int, int>? StepPlanned { get; set; }

    /// <summary>The trigger pass, for the tests that hold its two ways of finding pairs against each other.</summary>
    internal TriggerTracker Triggers => triggers;

    /// <summary>Sub-steps the last fixed step took.</summary>
    public int LastSubSteps { get; private set; }

    void SyncFromTransforms(float dt)
    {
        // Following a transform only sets the body's pose; nothing joins or leaves the world until the rebuilds after the walk.
        foreach (var body in bodies)
        {
            body.SyncFromTransform(dt);
            foreach (var binding in body.Colliders)
            {
                if (binding.TransformVersion == binding.Collider.Transform.Version) continue;
                if (binding.NeedsRebuild() || Rehomed(binding)) rebuilds.Add(binding.Collider);
                else binding.UpdatePlacement();
            }
        }
        foreach (var collider in rebuilds) Rebuild(collider);
        rebuilds.Clear();
    }

    /// <summary>True when the collider's object was moved under another body (or out from under its own).</summary>
    static bool Rehomed(ColliderBinding binding)
    {
        var owner = binding.Owner.Component != null ? binding.Owner : null;
        return OwnerFor(binding.Collider) != owner;
    }

    void PrepareBodies(float dt, float h)
    {
        // Jitter folded gravity and forces into the coming step with the last step's length.
        var rescale = lastSubStep > 0f && h != lastSubStep ? h / lastSubStep : 1f;
        lastSubStep = h;
        foreach (var body in bodies)
        {
            if (body.Component is { } component)
            {
                component.ApplyPendingForces(dt);
                if (body.IsDynamic) PrepareDynamic(body.Body, component, h, rescale);
            }
            body.RecordStart();
        }
    }

    static void PrepareDynamic(RigidBody body, Rigidbody component, float h, float rescale)
    {
        if (rescale != 1f)
        {
            ref var data = ref body.Data;
            data.DeltaVelocity *= rescale;
            data.DeltaAngularVelocity *= rescale;
        }
        // Drag per second, not per step, so slow motion does not drain speed.
        body.Damping = (Math.Clamp(component.Drag * h, 0f, 1f), Math.Clamp(component.AngularDrag * h, 0f, 1f));
    }
}
