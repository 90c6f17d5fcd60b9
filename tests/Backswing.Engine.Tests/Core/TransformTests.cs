/*
 * Checks how transforms in a parent chain work out world poses, keep them up to date and convert
 * them when a parent changes. The smaller tests compare against values worked out by hand or by a
 * second route, mostly through AssertNear. The long random test instead compares exactly with
 * Fresh, which recomputes each pose from the local values up the chain.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void ChildPose_FollowsTheParentsTurnAndScale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // The child's (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0) and
        // moved by the parent's 10 to (12, 0, 0). InverseTransformPoint undoes the same steps.
        var child = parent.AddChild("child", new Vector3(0, 0, 1));
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Forward);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(new Vector3(12, 0, 0)));
    }

    [Fact]
    public void Reparenting_KeepsTheWorldPoseWhenAsked()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(-5, 0, 0);
        b.Transform.EulerAngles = new Vector3(0, 45, 0);
        a.Transform.SetParent(b.Transform);
        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);
        a.Transform.SetParent(null);
        AssertNear(new Vector3(1, 2, 3), a.Transform.Position);
        // After SetParent(null) the local position equals the world one, (1, 2, 3). Without
        // worldPositionStays those numbers are kept and read in b's space, so the object jumps to
        // about (-2.17, 2, 1.41).
        a.Transform.SetParent(b.Transform, worldPositionStays: false);
        AssertNear(b.Transform.TransformPoint(new Vector3(1, 2, 3)), a.Transform.Position);
    }

    [Fact]
    public void APoseSetAtOnce_IsTheSameAsPositionThenRotation_UnderATurnedScaledParent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3, 1, -2);
        parent.Transform.EulerAngles = new Vector3(10, 70, -20);
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 1.5f);
        var once = parent.AddChild("once");
        var apart = parent.AddChild("apart");
        var grandchild = once.AddChild("grandchild", new Vector3(0, 1, 0));
        var position = new Vector3(-4, 2.5f, 7);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2f);
        // Read before the move and compared at the end: one SetPositionAndRotation on the parent
        // must raise the grandchild's version by exactly one, and the pose reads in between must
        // add nothing.
        var versions = grandchild.Transform.Version;
        once.Transform.SetPositionAndRotation(position, rotation);
        apart.Transform.Position = position;
        apart.Transform.Rotation = rotation;
        // The local values must match bit for bit, since both routes convert the same world pose.
        // The world position has been through the parent and back, so it is only compared within a
        // tolerance.
        Assert.Equal(apart.Transform.LocalPosition, once.Transform.LocalPosition);
        Assert.Equal(apart.Transform.LocalRotation, once.Transform.LocalRotation);
        AssertNear(position, once.Transform.Position);
        AssertNear(once.Transform.TransformPoint(new Vector3(0, 1, 0)), grandchild.Transform.Position);
        Assert.Equal(versions + 1, grandchild.Transform.Version);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var o = new SceneObject("o");
        // Seen from the origin, (3, 0, 3) lies midway between +X and +Z, which is a yaw of 45
        // degrees.
        o.Transform.LookAt(new Vector3(3, 0, 3));
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), o.Transform.Forward);
        Assert.Equal(45f, o.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void ParentingUnderADescendant_IsRefused()
    {
        var a = new SceneObject("a");
        var b = a.AddChild("b");
        // Hanging a below its own child would close a loop with no null parent in it, and a walk
        // up the chain, such as the one in Fresh, would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void KeptWorldViews_AreTheFreshOnes_AfterMovesTurnsAndScalesAnywhereInTheChain()
    {
        var root = new SceneObject("root");
        var chain = new List<Transform> { root.Transform };
        // Each link hangs below the one before it, and "side" branches off link1. A change to root
        // or link1 must therefore reach both branches, while one to link2 must leave "side" alone.
        for (var i = 1; i < 4; i++) chain.Add(chain[i - 1].SceneObject.AddChild("link" + i, new Vector3(i, 0.5f, -i)).Transform);
        chain.Add(chain[1].SceneObject.AddChild("side", new Vector3(0, 2, 0)).Transform);
        // The fixed seed repeats the same 400 steps on each run, so a failure can be reproduced.
        var random = new Random(11);
        Quaternion Any() => Quaternion.Normalize(new Quaternion(Value(), Value(), Value(), Value()));
        float Value() => (float)random.NextDouble() * 4f - 2f;
        for (var step = 0; step < 400; step++)
        {
            var t = chain[random.Next(chain.Count)];
            switch (random.Next(7))
            {
                case 0: t.LocalPosition = new Vector3(Value(), Value(), Value()); break;
                case 1: t.Position = new Vector3(Value(), Value(), Value()); break;
                case 2: t.LocalRotation = Any(); break;
                // The same turn again (a body whose spin has stopped): only a move.
                case 3: t.LocalRotation = t.LocalRotation; break;
                case 4: t.SetPositionAndRotation(new Vector3(Value(), Value(), Value()), t.Rotation); break;
                case 5: t.SetPositionAndRotation(new Vector3(Value(), Value(), Value()), Any()); break;
                // Value() lies between -2 and 2, so the X and Z scales stay between 0.5 and 1.5
                // and never reach zero or turn negative.
                default: t.LocalScale = new Vector3(1f + Value() * 0.25f, 1f, 1f + Value() * 0.25f); break;
            }
            // Checking all links after each step also reads them all, so whatever they keep is
            // filled in before the next change has to make it stale.
            foreach (var link in chain)
            {
                var (position, rotation, scale) = Fresh(link);
                Assert.Equal(scale, link.LossyScale);
                Assert.Equal(rotation, link.Rotation);
                Assert.Equal(position, link.Position);
            }
        }
    }

    /// <summary>A transform's world pose worked out from the local ones up its chain, with nothing kept.</summary>
    static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Fresh(Transform t)
    {
        // A root's local values are its world values, which ends the recursion.
        if (t.Parent == null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (position, rotation, scale) = Fresh(t.Parent);
        // The parent's scale comes first, then its turn, then its position. Scales multiply axis
        // by axis. The test compares exactly, so a change to the arithmetic or its order here or
        // in Transform can break it through rounding alone.
        return (position + Vector3.Transform(t.LocalPosition * scale, rotation),
            Quaternion.Normalize(rotation * t.LocalRotation), scale * t.LocalScale);
    }

    /// <summary>
    /// The tolerance of 1e-4 absorbs the rounding that turns and scales leave in floats.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
