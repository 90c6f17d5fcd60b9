using System.Numerics;
using Jitter2.Dynamics;

namespace Backswing.Engine;

/// <summary>
/// Gathers Jitter's BeginCollide events during the sub-steps of one fixed step (they fire before
/// the solver, on the stepping thread) and delivers them as OnCollisionEnter after the step, so a
/// handler reads the velocity the contact left. One event per pair per fixed step.
/// </summary>
internal sealed class ContactRecorder(PhysicsWorld world)
{
    readonly List<RecordedContact> recorded = [];
    readonly HashSet<(ulong, ulong)> seen = [];
    readonly List<Component> targets = [];

    public void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (!seen.Add(key)) return;
        var a = world.ColliderOf(data.Key.Key1);
        var b = world.ColliderOf(data.Key.Key2);
        if (a == null || b == null) return;
        var origin = arbiter.Body1.Position.ToNumerics();
        var points = new List<ContactPoint>(4);
        AddPoint(points, data.UsageMask, ContactData.MaskContact0, data.Contact0, origin);
        AddPoint(points, data.UsageMask, ContactData.MaskContact1, data.Contact1, origin);
        AddPoint(points, data.UsageMask, ContactData.MaskContact2, data.Contact2, origin);
        AddPoint(points, data.UsageMask, ContactData.MaskContact3, data.Contact3, origin);
        recorded.Add(new RecordedContact(a, b, [.. points], arbiter.Body1.Velocity.ToNumerics(), arbiter.Body2.Velocity.ToNumerics()));
    }

    static void AddPoint(List<ContactPoint> points, uint mask, uint bit, in ContactData.Contact contact, Vector3 origin)
    {
        if ((mask & bit) == 0) return;
        points.Add(new ContactPoint(origin + contact.RelativePosition1.ToNumerics(), contact.Normal.ToNumerics()));
    }

    /// <summary>Sends the step's contacts to both sides, in the order Jitter found them.</summary>
    public void Dispatch(Scene scene)
    {
        if (recorded.Count == 0)
        {
            seen.Clear();
            return;
        }
        var batch = recorded.ToArray();
        recorded.Clear();
        seen.Clear();
        foreach (var contact in batch)
        {
            Deliver(scene, contact.A, contact.B, contact.Points, 1f, contact.VelocityA - contact.VelocityB);
            Deliver(scene, contact.B, contact.A, contact.Points, -1f, contact.VelocityB - contact.VelocityA);
        }
    }

    /// <summary>Points flip so each side sees the normal from the other collider toward itself.</summary>
    void Deliver(Scene scene, Collider self, Collider other, ContactPoint[] points, float sign, Vector3 relative)
    {
        var flipped = new ContactPoint[points.Length];
        for (var i = 0; i < points.Length; i++) flipped[i] = points[i] with { Normal = -sign * points[i].Normal };
        var collision = new Collision { Collider = other, Contacts = flipped, RelativeVelocity = relative };
        EventTargets.Collect(self, targets);
        foreach (var c in targets) scene.Invoke(c, c2 => c2.OnCollisionEnter(collision));
        targets.Clear();
    }
}
