using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>OnCollisionEnter: after the solver, once per pair, to both sides and to the body's object.</summary>
public class ContactTests
{
    [Fact]
    public void CollisionHandler_ReadsTheVelocityTheContactLeft()
    {
        var host = new HeadlessHost();
        PhysicsScene.Box(host, "wall", new Vector3(2, 1, 0), new Vector3(0.5f, 4, 4), bounce: 0.8f);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 1, 0), new Vector3(10, 0, 0), radius: 0.25f, gravity: false, bounce: 0.8f);
        host.RunSeconds(0.5f);
        var log = ball.Log();
        Assert.Equal(["collision:wall"], log.Lines);
        // The ball arrives at 10 and leaves at about -8 with a bounce of 0.8. The handler must see
        // the velocity after the bounce, while RelativeVelocity still tells the speed of arrival.
        Assert.True(log.VelocitiesSeen[0].X < -6f, $"handler saw {log.VelocitiesSeen[0]}");
        var collision = log.Collisions[0];
        Assert.True(collision.RelativeVelocity.X > 9f, $"relative velocity before the contact {collision.RelativeVelocity}");
        Assert.NotEmpty(collision.Contacts);
        Assert.True(collision.Contacts[0].Normal.X < -0.9f, "the normal points from the wall toward the ball");
        // The wall's near face is at 2 - 0.25 = 1.75, in the middle of this range.
        Assert.InRange(collision.Contacts[0].Point.X, 1.6f, 1.9f);
    }

    [Fact]
    public void BothSides_AndTheBodysObject_HearOfTheContact_Once()
    {
        var host = new HeadlessHost();
        var floor = PhysicsScene.Floor(host);
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(0, 1, 0);
        body.AddComponent<Rigidbody>();
        body.AddComponent<ContactLog>();
        var foot = body.AddChild("foot", new Vector3(0, -0.3f, 0));
        // The foot's lowest point is 0.3 + 0.2 = 0.5 below the body's origin, so the body comes to
        // rest at a height of 0.5.
        foot.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        foot.AddComponent<ContactLog>();
        host.Scene.Add(body);
        host.RunSeconds(2f);
        Assert.Equal(["collision:floor"], body.Log().Lines);
        Assert.Equal(["collision:floor"], foot.Log().Lines);
        // The floor is told of the object that carries the collider, the foot, and not of the body
        // above it.
        Assert.Equal(["collision:foot"], floor.Log().Lines);
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// Jitter finds a step's new contacts in the order of a pair table hashed with a seed that
    /// changes from process to process; the handlers must hear of them in the colliders'
    /// registration order instead, or a ball that meets two things at once plays differently in
    /// the next process. The balls are registered out of their order along the floor, so neither
    /// place nor creation order of the shapes alone would give the expected order.
    /// </summary>
    [Fact]
    public void ContactsBegunInTheSameStep_ReachTheHandlers_InTheOrderTheCollidersWereRegistered()
    {
        var host = new HeadlessHost();
        var floor = PhysicsScene.Floor(host);
        int[] places = [7, 2, 11, 0, 5, 9, 3, 10, 1, 6, 8, 4];
        for (var i = 0; i < places.Length; i++)
            PhysicsScene.Ball(host, $"ball{i}", new Vector3(places[i] - 6f, 0.05f, 0), gravity: false);
        host.RunFrames(2);
        Assert.Equal(places.Select((_, i) => $"collision:ball{i}"), floor.Log().Lines);
    }

    [Fact]
    public void ChildColliderOffset_CarriesTheBodyAtItsPlace()
    {
        var host = new HeadlessHost();
        PhysicsScene.Floor(host);
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(0, 3, 0);
        body.AddComponent<Rigidbody>(r => r.Constraints = RigidbodyConstraints.FreezeRotation);
        // The box reaches 1 + 0.2 = 1.2 below the origin, so the body rests at 1.2. The box's top
        // is then at 1.2 - 1 + 0.2 = 0.4, where the ray must hit.
        body.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.4f, 0.4f, 0.4f); c.Center = new Vector3(0, -1, 0); });
        host.Scene.Add(body);
        host.RunSeconds(2f);
        Assert.InRange(body.Transform.Position.Y, 1.17f, 1.23f);
        Assert.True(host.Scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(body.GetComponent<BoxCollider>(), hit.Collider);
        Assert.InRange(hit.Point.Y, 0.37f, 0.43f);
    }

    [Fact]
    public void ColliderMovedUnderABody_GoesWithIt_AndBackOutStaysBehind()
    {
        var host = new HeadlessHost();
        var crate = PhysicsScene.Box(host, "crate", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var carrier = PhysicsScene.Ball(host, "carrier", new Vector3(2, 5, 0), gravity: false);
        host.RunFrames(3);
        // The crate keeps its world position when it changes parent, so its z starts at 0 and
        // reaches 1 after a second at speed 1.
        crate.Transform.SetParent(carrier.Transform, true);
        carrier.Body().Velocity = new Vector3(0, 0, 1);
        host.RunSeconds(1f);
        Assert.Equal(1f, crate.Transform.Position.Z, 0.05f);
        Assert.Same(carrier.Body(), crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The carrier still moves on, so a crate that stayed attached would be near z = 2 a second
        // later.
        crate.Transform.SetParent(null, true);
        host.RunSeconds(1f);
        Assert.Equal(1f, crate.Transform.Position.Z, 0.05f);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }
}
