/*
 * Checks how character and spring joints hold, drag and release bodies while scripts change them.
 * BoyWithBat and HangingWeight build the two recurring fixtures, and the tests then run frames,
 * change a pose, a joint setting or a constraint, and run more frames before measuring. The bat
 * tests work in world positions derived from one geometry: a pivot 1.5 ahead of the boy and a bat
 * whose near end sits there. Assertions allow tolerances because joints are solved step by step
 * and settle close to the ideal place.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>The bat's joints: dragged round by a turning holder, springs retuned at run time, joints destroyed.</summary>
public class JointTests
{
    /// <summary>
    /// Ways the boy can resist the bat's pull: kinematic, dynamic with all axes frozen, or dynamic
    /// with rotation and height frozen but free to slide in X and Z.
    /// </summary>
    public enum Holder { Kinematic, FrozenDynamic, UprightDynamic }

    /// <summary>
    /// The bat is 1.2 long with its centre at z 2.1, so its near end lies at 2.1 - 0.6 = 1.5, right
    /// at the joint's anchor. Moving the bat, its size or the anchor alone breaks the numbers the
    /// tests rely on.
    /// </summary>
    static (SceneObject Boy, SceneObject Bat) BoyWithBat(HeadlessHost host, Holder holder)
    {
        var boy = new SceneObject("boy");
        boy.Transform.Position = new Vector3(0, 1, 0);
        boy.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = holder == Holder.Kinematic;
            r.UseGravity = false;
            r.Mass = 20f;
            if (holder == Holder.FrozenDynamic) r.Constraints = RigidbodyConstraints.FreezeAll;
            if (holder == Holder.UprightDynamic) r.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        });
        boy.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; });
        var bat = new SceneObject("bat");
        bat.Transform.Position = new Vector3(0, 1, 2.1f);
        bat.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f, 0.3f, 1.2f));
        bat.AddComponent<Rigidbody>(r => { r.UseGravity = false; r.AngularDrag = 1f; });
        // The bat gets its Rigidbody and joins the scene first, because the joint below needs that
        // body to connect to.
        host.Scene.Add(bat);
        boy.AddComponent<CharacterJoint>(j =>
        {
            j.ConnectedBody = bat.Body();
            j.Anchor = new Vector3(0, 0, 1.5f);
            j.Axis = Vector3.UnitZ;
            j.SwingLimit = 5f;
            j.LowTwistLimit = -5f;
            j.HighTwistLimit = 5f;
        });
        host.Scene.Add(boy);
        return (boy, bat);
    }

    [Theory]
    [InlineData(Holder.Kinematic)]
    [InlineData(Holder.FrozenDynamic)]
    [InlineData(Holder.UprightDynamic)]
    public void TurningTheHolder_DragsTheHangingBatRound(Holder holder)
    {
        // One physics step per frame, so every look falls right after a step.
        var host = new HeadlessHost { FrameTime = 0.02f };
        var (boy, bat) = BoyWithBat(host, holder);
        // Lets the joint come into force and settle before the turning starts.
        host.RunFrames(5);
        var worstLag = 0f;
        var worstSocket = 0f;
        for (var frame = 0; frame < 10; frame++)
        {
            // Ten turns of 9 degrees make the 90 that the later yaw checks expect.
            boy.Transform.Rotate(Vector3.UnitY, 9f);
            host.RunFrame();
            // Yaw of the bat's centre as seen from the world origin, where the boy starts: 0 along
            // +Z and 90 along +X. It is taken from position, so it shows the bat swinging round
            // rather than spinning in place.
            var batYaw = MathF.Atan2(bat.Transform.Position.X, bat.Transform.Position.Z) * 180f / MathF.PI;
            // DeltaAngle takes the short way round, so -1 against 359 counts as no lag instead of
            // 360 degrees.
            worstLag = MathF.Max(worstLag, MathF.Abs(Mathf.DeltaAngle(batYaw, boy.Transform.EulerAngles.Y)));
            var pivot = boy.Transform.TransformPoint(new Vector3(0, 0, 1.5f));
            // The same point of the joint seen from the bat's side; its distance from the pivot
            // shows how far the socket has been pulled apart.
            var batEnd = bat.Transform.TransformPoint(new Vector3(0, 0, -0.6f));
            worstSocket = MathF.Max(worstSocket, Vector3.Distance(pivot, batEnd));
        }
        // A fast turn (450 degrees per second): the socket holds within a few centimetres.
        Assert.InRange(worstSocket, 0f, 0.04f);
        Assert.InRange(worstLag, 0f, 10f);
        // Without further turning the bat gets time to catch up, so the limits below test the
        // resting place and not the swing.
        host.RunFrames(30);
        Assert.InRange(boy.Transform.EulerAngles.Y, 88f, 92f);
        Assert.InRange(Vector3.Distance(boy.Transform.TransformPoint(new Vector3(0, 0, 2.1f)), bat.Transform.Position), 0f, 0.15f);
        Assert.InRange(bat.Transform.EulerAngles.Y, 80f, 100f);
        // A holder free to slide is tugged along by the bat's swing once the script stops turning it.
        if (holder != Holder.UprightDynamic) Assert.InRange(Vector3.Distance(new Vector3(0, 1, 0), boy.Transform.Position), 0f, 1e-3f);
    }

    [Fact]
    public void BigBat_NewPlaceScaleAndConnectedAnchor_KeepThePivotWhereItWas()
    {
        var host = new HeadlessHost { FrameTime = 0.02f };
        var (boy, bat) = BoyWithBat(host, Holder.Kinematic);
        var joint = boy.GetComponent<CharacterJoint>()!;
        host.RunFrames(5);
        // Configured automatically from the starting poses: the pivot at z 1.5 less the bat's
        // centre at 2.1 gives -0.6 in the bat's space.
        Assert.Equal(-0.6f, joint.ConnectedAnchor.Z, 1e-4f);
        // Doubling the bat doubles the anchor's reach to 1.2, so the centre must move to 1.5 + 1.2
        // = 2.7 for the pivot to stay at 1.5.
        bat.Transform.Position = new Vector3(0, 1, 2.7f);
        bat.Transform.LocalScale = new Vector3(2, 2, 2);
        // Automatic configuration goes off before the anchor is written, so that the value set by
        // hand is the one in use.
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedAnchor = new Vector3(0, 0, -0.6f);
        host.RunFrames(20);
        Assert.InRange(Vector3.Distance(new Vector3(0, 1, 2.7f), bat.Transform.Position), 0f, 0.01f);
        // The scaled bat reaches from z 1.5 to 3.9. At its old size it would end at 2.7 + 0.6 =
        // 3.3, so a hit at 3.7 proves that the collider grew too.
        Assert.True(host.Scene.Physics.Raycast(new Vector3(0, 3, 3.7f), -Vector3.UnitY, out var hit));
        Assert.Same(bat.GetComponent<BoxCollider>(), hit.Collider);
        // Half of the doubled height, 0.3, above the centre at y 1.
        Assert.Equal(1.3f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void FrozenBatCarriedUnderTheBoy_StaysPut_AndComesBack()
    {
        var host = new HeadlessHost();
        var (boy, bat) = BoyWithBat(host, Holder.Kinematic);
        host.RunFrames(5);
        // Frozen and then parented with its world pose kept, the bat follows the boy through the
        // transform hierarchy while the joint still exists.
        bat.Body().Constraints = RigidbodyConstraints.FreezeAll;
        bat.Transform.SetParent(boy.Transform, true);
        for (var frame = 0; frame < 30; frame++)
        {
            boy.Transform.Position += new Vector3(0, 0, 0.1f);
            host.RunFrame();
        }
        // Thirty moves of 0.1 carry the bat from z 2.1 to 5.1.
        Assert.InRange(Vector3.Distance(new Vector3(0, 1, 5.1f), bat.Transform.Position), 0f, 0.01f);
        // Unparenting keeps the world pose, so the joint finds its two anchors still together when
        // the body is set free. A jump here would show up as a violent pull.
        bat.Transform.SetParent(null, true);
        bat.Body().Constraints = RigidbodyConstraints.None;
        host.RunFrames(30);
        Assert.True(float.IsFinite(bat.Transform.Position.X));
        Assert.InRange(Vector3.Distance(new Vector3(0, 1, 5.1f), bat.Transform.Position), 0f, 0.05f);
    }

    /// <summary>
    /// The joint has no connected body, so the weight hangs from a fixed point in the world, which
    /// is its starting place at the origin.
    /// </summary>
    static (SceneObject Weight, SpringJoint Spring) HangingWeight(HeadlessHost host)
    {
        var weight = PhysicsScene.Ball(host, "weight", Vector3.Zero, radius: 0.1f);
        var spring = weight.AddComponent<SpringJoint>(j => { j.Spring = 100f; j.Damper = 5f; j.Tolerance = 0f; });
        weight.Body().Drag = 1f;
        return (weight, spring);
    }

    [Fact]
    public void SpringJoint_SpringToleranceAndConnectedAnchor_ChangeAtRunTime()
    {
        var host = new HeadlessHost();
        var (weight, spring) = HangingWeight(host);
        host.RunSeconds(3f);
        // A zero-length spring sags by m g / k.
        Assert.Equal(-0.0981f, weight.Transform.Position.Y, 0.015f);
        spring.Spring = 1000f;
        spring.Damper = 20f;
        host.RunSeconds(3f);
        // Ten times the stiffness gives a tenth of the sag.
        Assert.Equal(-0.00981f, weight.Transform.Position.Y, 0.005f);
        spring.Tolerance = 0.5f;
        host.RunSeconds(3f);
        // The tolerance is slack before the spring pulls: 0.5 of free drop plus the sag of about
        // 0.01.
        Assert.Equal(-0.51f, weight.Transform.Position.Y, 0.02f);
        spring.AutoConfigureConnectedAnchor = false;
        // With no connected body this anchor is a world point, so the weight must move across to
        // hang below x 1.
        spring.ConnectedAnchor = new Vector3(1, 0, 0);
        host.RunSeconds(4f);
        Assert.Equal(1f, weight.Transform.Position.X, 0.03f);
        Assert.Equal(-0.51f, weight.Transform.Position.Y, 0.03f);
        // Switched back on, the connected anchor moves to where the weight hangs now.
        spring.AutoConfigureConnectedAnchor = true;
        host.RunFrames(2);
        Assert.InRange(Vector3.Distance(weight.Transform.Position, spring.ConnectedAnchor), 0f, 0.02f);
    }

    /// <summary>
    /// Releases a weight 0.5 from its anchor and returns its X after 0.3 seconds of scene time. The
    /// step is scaled along with time, so slow motion covers the same span in finer steps: 0.02 at
    /// full speed, 0.001 at a scale of 0.05.
    /// </summary>
    static float SpringSwing(float scale)
    {
        var host = new HeadlessHost();
        host.Scene.Time.TimeScale = scale;
        host.Scene.Time.FixedDeltaTime = 0.02f * scale;
        var weight = PhysicsScene.Ball(host, "weight", new Vector3(0.5f, 0, 0), radius: 0.1f, gravity: false);
        weight.AddComponent<SpringJoint>(j =>
        {
            j.AutoConfigureConnectedAnchor = false;
            j.ConnectedAnchor = Vector3.Zero;
            j.Spring = 40f;
            j.Damper = 1f;
            j.Tolerance = 0f;
        });
        // Stops on scene time and not on a frame count, since slow motion needs more frames to get
        // equally far.
        host.RunUntil(() => host.Scene.Time.Elapsed >= 0.3f, 100000);
        return weight.Transform.Position.X;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.05f)]
    public void SpringJoint_SwingsTheSameInSlowMotion_PerScaledSecond(float scale)
    {
        Assert.Equal(SpringSwing(1f), SpringSwing(scale), 0.05f);
    }

    [Fact]
    public void SpringJoint_BetweenTwoBodies_KeepsItsDistanceRange()
    {
        var host = new HeadlessHost();
        var anchor = PhysicsScene.Ball(host, "anchor", new Vector3(0, 5, 0), gravity: false);
        anchor.Body().IsKinematic = true;
        var weight = PhysicsScene.Ball(host, "weight", new Vector3(0, 4, 0));
        weight.Body().Drag = 2f;
        weight.AddComponent<SpringJoint>(j =>
        {
            j.ConnectedBody = anchor.Body();
            j.AutoConfigureConnectedAnchor = false;
            j.MinDistance = 0.5f;
            j.MaxDistance = 1.5f;
            j.Tolerance = 0f;
            j.Spring = 2000f;
            j.Damper = 50f;
        });
        host.RunSeconds(3f);
        // The weight starts 1 below the anchor, inside the range of 0.5 to 1.5, and drops until
        // the upper limit catches it at 5 - 1.5. The stiff spring keeps the extra sag within the
        // tolerance.
        Assert.Equal(3.5f, weight.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void JoinedBodies_PassThroughEachOther_UnlessCollisionIsEnabled(bool enableCollision, bool pushedApart)
    {
        var host = new HeadlessHost();
        var a = PhysicsScene.Ball(host, "a", Vector3.Zero, radius: 0.25f, gravity: false);
        var b = PhysicsScene.Ball(host, "b", new Vector3(0.3f, 0, 0), radius: 0.25f, gravity: false);
        a.AddComponent<SpringJoint>(j =>
        {
            j.ConnectedBody = b.Body();
            // A wide range keeps the spring from pulling the pair together, so their gap depends
            // on contact alone.
            j.MaxDistance = 5f;
            j.EnableCollision = enableCollision;
        });
        host.RunFrames(30);
        var gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // The radii add up to 0.5 but the centres start 0.3 apart. Colliding balls are pushed out
        // to nearly 0.5, while ignored ones stay near 0.3.
        Assert.Equal(pushedApart, gap > 0.45f);
    }

    public static TheoryData<string> JointKinds => ["spring", "character"];

    [Theory]
    [MemberData(nameof(JointKinds))]
    public void DestroyingTheJoint_LetsTheBodyFall(string kind)
    {
        var host = new HeadlessHost();
        var weight = PhysicsScene.Ball(host, "weight", Vector3.Zero, radius: 0.1f);
        Joint joint = kind == "spring"
            ? weight.AddComponent<SpringJoint>(j => { j.Spring = 500f; j.Damper = 10f; })
            : weight.AddComponent<CharacterJoint>(j => j.Anchor = new Vector3(0, 0.5f, 0));
        host.RunSeconds(1f);
        // Shows that the joint was holding; otherwise the fall after its removal would prove
        // nothing.
        Assert.InRange(weight.Transform.Position.Y, -0.1f, 0.01f);
        host.Scene.Destroy(joint);
        host.RunSeconds(1f);
        Assert.True(weight.Transform.Position.Y < -3f, $"the weight fell, to {weight.Transform.Position.Y}");
        // Looked up by the base type, so one check serves both kinds of joint.
        Assert.Null(weight.GetComponent<Joint>());
    }
}
