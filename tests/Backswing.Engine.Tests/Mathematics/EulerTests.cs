/*
 * Checks the conversion between Euler angles in degrees and quaternions, and the rules other code
 * relies on: angles read back from 0 up to 360, the turn order Z, X, Y, and a component-wise lerp.
 * Angles are compared around the circle by AssertAngles, and directions by turning a vector.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Mathematics;

public class EulerTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 340f, 5f)]
    [InlineData(45f, 270f, 180f)]
    [InlineData(80f, 135f, 300f)]
    [InlineData(300f, 10f, 90f)]
    public void RoundTrip_ReadsBackTheSameAnglesInRange(float x, float y, float z)
    {
        // The pitches used stay within 90 degrees of level (300 is -60). Beyond that, another
        // triple describes the same turn and could be read back instead.
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        AssertAngles(new Vector3(x, y, z), back);
    }

    [Theory]
    [InlineData(-20f, -90f, 370f, 340f, 270f, 10f)]
    [InlineData(720f, -360f, -1f, 0f, 0f, 359f)]
    public void NegativeOrLargeAngles_ReadBackIn0To360(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        AssertAngles(new Vector3(ex, ey, ez), back);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    public void Turns_MoveAxesTheWayTheWorldIsLaidOut(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // The last case fixes the order: pitch takes +Y to +Z, then yaw takes +Z to +X. Yaw first
        // would leave +Y alone and end at +Z.
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(ex, turned.X, 4);
        Assert.Equal(ey, turned.Y, 4);
        Assert.Equal(ez, turned.Z, 4);
    }

    [Fact]
    public void ZIsAppliedFirst_ThenX_ThenY()
    {
        var combined = Euler.ToQuaternion(new Vector3(30f, 60f, 45f));
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        // The innermost call acts first, so this reads from the inside out: Z, then X, then Y.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, Euler.ToQuaternion(new Vector3(0, 0, 45f))), Euler.ToQuaternion(new Vector3(30f, 0, 0))), Euler.ToQuaternion(new Vector3(0, 60f, 0)));
        var direct = Vector3.Transform(v, combined);
        Assert.True(Vector3.Distance(stepwise, direct) < 1e-5f);
    }

    [Fact]
    public void EulerLerp_IsComponentWise_SoYaw340GoesDownThrough180()
    {
        var from = new Vector3(0, 340f, 0);
        var to = Vector3.Zero;
        // Halfway from 340 to 0 is 170, not the 350 of the shorter way round. A fraction of 2 is
        // clamped to 1 and gives the end value.
        Assert.Equal(170f, Mathf.Lerp(from, to, 0.5f).Y, 4);
        Assert.Equal(0f, Mathf.Lerp(from, to, 2f).Y, 4);
    }

    [Fact]
    public void TransformEulerAngles_ReadBackIn0To360()
    {
        var obj = new SceneObject("o");
        obj.Transform.EulerAngles = new Vector3(0, -30f, 0);
        Assert.Equal(330f, obj.Transform.EulerAngles.Y, 3);
        // 330 plus 40 is 370, which reads back as 10.
        obj.Transform.Rotate(new Vector3(0, 40f, 0));
        Assert.Equal(10f, obj.Transform.EulerAngles.Y, 3);
    }

    static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        foreach (var (e, a) in new[] { (expected.X, actual.X), (expected.Y, actual.Y), (expected.Z, actual.Z) })
        {
            // The range is checked apart from the difference, because DeltaAngle treats 0 and 360
            // as equal. It also lets 359.995 pass for an expected 0, being only 0.005 away.
            Assert.InRange(a, 0f, 359.9999f);
            Assert.True(MathF.Abs(Mathf.DeltaAngle(e, a)) < 0.01f, $"expected {expected}, got {actual}");
        }
    }
}
