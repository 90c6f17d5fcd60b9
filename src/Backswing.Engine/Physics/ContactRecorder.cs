using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Backswing.Engine;

/// <summary>
/// Gathers Jitter's BeginCollide events during the sub-steps of one fixed step (they fire before
/// the solver, on the stepping thread) and delivers them as OnCollisionEnter after the step, so a
/// handler reads the velocity the contact left. One event per pair per fixed step. The lists are
/// kept from step to step and one collision is filled for each delivery, so contacts make no garbage.
/// Jitter finds a sub-step's new contacts in the order of its pair table, which is hashed with a
/// seed that changes from process to process; a ball that touches the bat and the boy in the same
/// sub-step would be a hit in one run and a knock on the boy in the next. The contacts are
/// delivered sub-step by sub-step and, within one, in the colliders' registration order, so the
/// same seed plays the same in every process.
/// </summary>
internal sealed class ContactRecorder(PhysicsWorld world)
{
    readonly HashSet<(ulong, ulong)> seen = [];
    readonly List<Component> targets = [];
    readonly Collision collision = new();
    List<RecordedContact> recorded = [];
    List<ContactPoint> points = [];
    // The step's contacts are walked from these, so nothing a handler sets off can change the list being walked.
    List<RecordedContact> delivering = [];
    List<ContactPoint> deliveringPoints = [];
    int subStep;

    /// <summary>Called before each Jitter step: contacts found in an earlier sub-step are delivered first.</summary>
    public void BeginSubStep() => subStep++;

    public void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (!seen.Add(key)) return;
        var a = world.ColliderOf(data.Key.Key1);
        var b = world.ColliderOf(data.Key.Key2);
        if (a == null || b == null) return;
        var origin = arbiter.Body1.Position.ToNumerics();
        var first = points.Count;
        AddPoint(data.UsageMask, ContactData.MaskContact0, data.Contact0, origin);
        AddPoint(data.UsageMask, ContactData.MaskContact1, data.Contact1, origin);
        AddPoint(data.UsageMask, ContactData.MaskContact2, data.Contact2, origin);
        AddPoint(data.UsageMask, ContactData.MaskContact3, data.Contact3, origin);
        recorded.Add(new RecordedContact(a, b, subStep, first, points.Count - first, arbiter.Body1.Velocity.ToNumerics(), arbiter.Body2.Velocity.ToNumerics()));
    }

    void AddPoint(uint mask, uint bit, in ContactData.Contact contact, Vector3 origin)
    {
        if ((mask & bit) == 0) return;
        points.Add(new ContactPoint(origin + contact.RelativePosition1.ToNumerics(), contact.Normal.ToNumerics()));
    }

    /// <summary>Sends the step's contacts to both sides, sub-step by sub-step, each sub-step's in registration order.</summary>
    public void Dispatch(Scene scene)
    {
        seen.Clear();
        subStep = 0;
        if (recorded.Count == 0) return;
        (delivering, recorded) = (recorded, delivering);
        (deliveringPoints, points) = (points, deliveringPoints);
        CollectionsMarshal.AsSpan(delivering).Sort(RecordedContact.DeliveryOrder);
        try
        {
            foreach (var contact in CollectionsMarshal.AsSpan(delivering))
            {
                var span = CollectionsMarshal.AsSpan(deliveringPoints).Slice(contact.FirstPoint, contact.PointCount);
                Deliver(scene, contact.A, contact.B, span, 1f, contact.VelocityA - contact.VelocityB);
                Deliver(scene, contact.B, contact.A, span, -1f, contact.VelocityB - contact.VelocityA);
            }
        }
        finally
        {
            delivering.Clear();
            deliveringPoints.Clear();
        }
    }

    /// <summary>Points flip so each side sees the normal from the other collider toward itself.</summary>
    void Deliver(Scene scene, Collider self, Collider other, ReadOnlySpan<ContactPoint> span, float sign, Vector3 relative)
    {
        EventTargets.Collect(self, targets);
        try
        {
            foreach (var c in targets)
            {
                // Each handler gets the contact as it was, whatever the one before it read or kept.
                collision.Fill(other, span, sign, relative);
                scene.Invoke(c, collision, static (c2, seen) => c2.OnCollisionEnter(seen));
            }
        }
        finally
        {
            targets.Clear();
        }
    }
}
