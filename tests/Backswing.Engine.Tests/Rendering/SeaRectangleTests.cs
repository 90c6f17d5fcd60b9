using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class SeaRectangleTests
{
    static readonly Color Sea = new(0.02f, 0.55f, 0.86f);

    [Fact]
    public void FindsTheGamesPlane_WithItsEdgesAndLevel()
    {
        var scene = new RenderScene();
        AddWater(scene, new Vector3(0, -0.5f, 200), new Vector3(1200, 1, 1200), Vector3.Zero, Sea);
        var collector = scene.Collect();
        Assert.True(SeaRectangle.TryFind(collector.SettledWater, collector.Water, out var sea));
        Assert.Equal((-600f, 600f, -400f, 800f, -0.5f), (sea.MinX, sea.MaxX, sea.MinZ, sea.MaxZ, sea.Height));
    }

    /// <summary>Second plane's middle, its size, its tilt, its colour; and whether the two still make one rectangle.</summary>
    public static TheoryData<Vector3, Vector3, Vector3, float, bool> Pairs => new()
    {
        { new Vector3(100, 0, 0), new Vector3(100, 1, 100), Vector3.Zero, 0.86f, true }, // side by side: one wider rectangle
        { new Vector3(150, 0, 0), new Vector3(100, 1, 100), Vector3.Zero, 0.86f, false }, // a gap between them
        { new Vector3(100, 0, 25), new Vector3(100, 1, 50), Vector3.Zero, 0.86f, false }, // an L, a corner missing
        { new Vector3(100, 1, 0), new Vector3(100, 1, 100), Vector3.Zero, 0.86f, false }, // a step up
        { new Vector3(100, 0, 0), new Vector3(100, 1, 100), new Vector3(10, 0, 0), 0.86f, false }, // tilted
        { new Vector3(100, 0, 0), new Vector3(100, 1, 100), Vector3.Zero, 0.5f, false }, // another colour
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TwoPlanes_MakeOneRectangle_OnlyWhenTheyFillIt(Vector3 middle, Vector3 size, Vector3 tilt, float blue, bool expected)
    {
        var scene = new RenderScene();
        // Well in front of the camera, so neither is left out of view.
        var ahead = new Vector3(0, 0, 200);
        AddWater(scene, ahead, new Vector3(100, 1, 100), Vector3.Zero, Sea);
        AddWater(scene, ahead + middle, size, tilt, Sea with { B = blue });
        var collector = scene.Collect();
        Assert.Equal(expected, SeaRectangle.TryFind(collector.SettledWater, collector.Water, out _));
    }

    [Fact]
    public void NoWater_OrTooMuchOfIt_IsNoSea()
    {
        var scene = new RenderScene();
        var collector = scene.Collect();
        Assert.False(SeaRectangle.TryFind(collector.SettledWater, collector.Water, out _));
        // A strip of small planes, end to end: a rectangle, but of more pieces than a sea is made of.
        for (var i = 0; i <= SeaRectangle.MaxTriangles / 2; i++) AddWater(scene, new Vector3(0, 0, 300 + i * 10), new Vector3(10, 1, 10), Vector3.Zero, Sea);
        collector = scene.Collect();
        Assert.False(SeaRectangle.TryFind(collector.SettledWater, collector.Water, out _));
    }

    static void AddWater(RenderScene scene, Vector3 middle, Vector3 size, Vector3 tilt, Color color)
    {
        var water = scene.AddRenderer(middle, PrimitiveShape.Plane, new Material(color) { Water = true });
        water.Transform.LocalScale = size;
        water.Transform.EulerAngles = tilt;
    }
}
