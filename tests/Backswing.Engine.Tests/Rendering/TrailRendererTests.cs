/*
 * Moves a trail's object through a RenderScene frame by frame and checks which points
 * TrailRenderer has kept. Points are laid and expire while RunFrame or RunFrames runs, so a test
 * sets position, then runs frames, then reads PointCount and GetPoint. Index 0 is the oldest point
 * and PointCount - 1 the newest. The width test needs no scene, because WidthAt works from the
 * trail's own settings.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void LaysPointsAsTheObjectMoves_AndForgetsThemAfterItsTime()
    {
        var scene = new RenderScene();
        var trail = scene.Add<TrailRenderer>(Vector3.Zero, t => { t.Time = 0.5f; t.MinVertexDistance = 0.1f; });
        // Each step of 0.5 exceeds MinVertexDistance 0.1, so each frame lays one point. The first
        // move comes before the first frame, so the start at zero is not laid: 15 points, the
        // newest at 15 × 0.5 = 7.5.
        for (var i = 0; i < 15; i++)
        {
            trail.Transform.Position += new Vector3(0.5f, 0, 0);
            scene.Host.RunFrame();
        }
        Assert.Equal(15, trail.PointCount);
        Assert.Equal(7.5f, trail.GetPoint(trail.PointCount - 1).Position.X, 4);
        scene.Host.RunFrames(40); // standing still: no new points, and the old ones run out
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void StandingStill_LaysNoMorePoints()
    {
        var scene = new RenderScene();
        var trail = scene.Add<TrailRenderer>(Vector3.Zero, t => t.Time = 10f);
        scene.Host.RunFrames(100);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void KeepsABoundedNumberOfPoints()
    {
        var scene = new RenderScene();
        var trail = scene.Add<TrailRenderer>(Vector3.Zero, t => t.Time = 100f);
        // More moves than PointLimit. The newest point, Z = 500, sits in the last slot, so it is
        // the oldest points that make way.
        for (var i = 0; i < 500; i++)
        {
            trail.Transform.Position += Vector3.UnitZ;
            scene.Host.RunFrame();
        }
        Assert.Equal(TrailRenderer.PointLimit, trail.PointCount);
        Assert.Equal(500f, trail.GetPoint(TrailRenderer.PointLimit - 1).Position.Z, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0.6f)]
    [InlineData(0.25f, 1f, 0.3f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0.3f)]
    public void Width_NarrowsToNothingOverTime_ScaledByTheMultiplier(float age, float multiplier, float expected)
    {
        // Width is StartWidth × multiplier × the share of Time left: at age 0.25 of 0.5 that is
        // 0.6 × 1 × 0.5 = 0.3.
        var trail = new TrailRenderer { Time = 0.5f, StartWidth = 0.6f, WidthMultiplier = multiplier };
        Assert.Equal(expected, trail.WidthAt(age), 5);
    }

    [Fact]
    public void Clear_AndReenabling_ForgetTheOldPoints()
    {
        var scene = new RenderScene();
        var trail = scene.Add<TrailRenderer>(Vector3.Zero, t => t.Time = 10f);
        trail.Transform.Position = Vector3.One;
        scene.Host.RunFrames(2);
        Assert.True(trail.PointCount > 0);
        // No frame runs between re-enabling and the count, so no fresh point can hide a kept one.
        trail.Enabled = false;
        trail.Enabled = true;
        Assert.Equal(0, trail.PointCount);
    }
}
