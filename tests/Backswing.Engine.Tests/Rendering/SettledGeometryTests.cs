/*
 * Follows surfaces between the geometry rebuilt on each collect and the settled geometry kept
 * across collects. Settle repeats Collect on one collector until still renderers have moved over;
 * the tests then leave them alone, change one, or keep one moving, and compare vertex counts in
 * both places. The same collector must be used throughout, since it remembers what it saw before.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

/// <summary>Still surfaces are merged once into the settled geometry; whatever changes is drawn from its new state at once.</summary>
public class SettledGeometryTests
{
    static readonly Vector3 InView = new(0, 0, 10);
    static readonly int CubeVertices = PrimitiveMeshes.Get(PrimitiveShape.Cube).Vertices.Length;

    /// <summary>
    /// Collects SettleFrames + 1 times: the first call may meet a renderer's state for the first
    /// time, and the others then see it unchanged. Only collects count here, as the host runs no
    /// frames.
    /// </summary>
    static SceneCollector Settle(RenderScene scene, SceneCollector collector)
    {
        for (var i = 0; i <= SceneCollector.SettleFrames; i++) collector.Collect(scene.Scene, scene.Camera);
        return collector;
    }

    [Fact]
    public void AStillRenderer_IsMergedOnce_AndKeptWhileNothingChanges()
    {
        var scene = new RenderScene();
        scene.AddRenderer(InView);
        var collector = Settle(scene, new SceneCollector());
        Assert.Equal(0, collector.Opaque.VertexCount);
        Assert.Equal(CubeVertices, collector.SettledOpaque.VertexCount);
        // Taken only after settling, these serve as the baseline: an unchanged build count and
        // stamp show that the merged chunk was neither rebuilt nor written again, which equal
        // vertex counts alone could not.
        var builds = collector.SettledBuilds;
        var stamp = collector.SettledOpaque.Filled.Single().Stamp;

        for (var i = 0; i < 10; i++) collector.Collect(scene.Scene, scene.Camera);

        Assert.Equal(builds, collector.SettledBuilds);
        Assert.Equal(stamp, collector.SettledOpaque.Filled.Single().Stamp);
        Assert.Equal(1, collector.Drawn);
    }

    public static TheoryData<string> Changes => ["moved", "recoloured", "faded", "hidden", "destroyed", "parent moved", "out of view"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ASettledRendererThatChanges_LeavesTheSettledGeometryAtOnce(string change)
    {
        var scene = new RenderScene();
        var parent = new SceneObject("parent");
        scene.Scene.Add(parent);
        var still = scene.AddRenderer(InView);
        var changing = scene.AddRenderer(InView + new Vector3(1, 0, 0));
        changing.Transform.SetParent(parent.Transform, true);
        var collector = Settle(scene, new SceneCollector());
        Assert.Equal(2 * CubeVertices, collector.SettledOpaque.VertexCount);

        switch (change)
        {
            case "moved": changing.Transform.Position += Vector3.UnitY; break;
            case "recoloured": changing.Material = new Material(Color.Red); break;
            case "faded": changing.Material = new Material(new Color(1, 1, 1, 0.5f)); break;
            case "hidden": changing.Enabled = false; break;
            // The frame lets the destruction take effect before the collect.
            case "destroyed": scene.Scene.Destroy(changing.SceneObject); scene.Host.RunFrame(); break;
            case "parent moved": parent.Transform.Position += Vector3.UnitX; break;
            case "out of view": changing.Transform.Position += new Vector3(100, 0, 0); break;
        }
        // A single collect must be enough; a stale copy left in the settled geometry would show
        // the old state for a frame or be drawn twice.
        collector.Collect(scene.Scene, scene.Camera);

        Assert.Equal(CubeVertices, collector.SettledOpaque.VertexCount);
        var drawnNow = change is "hidden" or "destroyed" or "out of view" ? 0 : CubeVertices;
        // Both batches are added up because the faded cube moves to the blended one, while the
        // moved and recoloured ones are drawn as solids.
        Assert.Equal(drawnNow, collector.Opaque.VertexCount + collector.Transparent.VertexCount);
        Assert.True(still.IsActiveAndEnabled);
        if (change == "recoloured") Assert.Equal(GeometryChunk.Pack(Color.Red), collector.Opaque.Filled.Single().Colors[0]);
    }

    [Fact]
    public void ARendererThatStopsMoving_JoinsTheSettledGeometry()
    {
        var scene = new RenderScene();
        var mover = scene.AddRenderer(InView);
        var collector = new SceneCollector();
        // Each step is only a thousandth of a unit, yet it must start the wait again: over three
        // times the settling period the cube never leaves the freshly built batch.
        for (var i = 0; i < 3 * SceneCollector.SettleFrames; i++)
        {
            mover.Transform.Position += new Vector3(0.001f, 0, 0);
            collector.Collect(scene.Scene, scene.Camera);
            Assert.Equal(CubeVertices, collector.Opaque.VertexCount);
        }
        Settle(scene, collector);
        Assert.Equal(0, collector.Opaque.VertexCount);
        Assert.Equal(CubeVertices, collector.SettledOpaque.VertexCount);
    }
}
