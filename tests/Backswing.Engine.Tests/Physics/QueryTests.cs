/*
 * Casts rays along Z at thin boxes and checks which collider is hit, how far away, and with what
 * normal. The boxes are 0.2 thick, so a hit lies 0.1 in front of a box's centre.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Rays find the nearest solid collider on the asked-for layers and pass through triggers.</summary>
public class QueryTests
{
    /// <summary>
    /// The mask holds one bit per layer: -1 sets all bits, 1 &lt;&lt; 4 selects layer 4 where "far"
    /// lies, and 1 &lt;&lt; 7 selects a layer without boxes.
    /// </summary>
    [Theory]
    [InlineData(-1, "near")]
    [InlineData(1 << 4, "far")]
    [InlineData(1 << 7, null)]
    public void Raycast_TakesTheNearestSolidColliderInTheMask(int mask, string? expected)
    {
        var host = new HeadlessHost();
        // Nearest to the origin and within the -1 mask, so it would win if triggers counted.
        PhysicsScene.Box(host, "veil", new Vector3(0, 0, 1), new Vector3(1, 1, 0.2f), trigger: true);
        PhysicsScene.Box(host, "near", new Vector3(0, 0, 3), new Vector3(1, 1, 0.2f), layer: 2);
        PhysicsScene.Box(host, "far", new Vector3(0, 0, 6), new Vector3(1, 1, 0.2f), layer: 4);
        host.RunFrame();
        var found = host.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, mask, out var hit);
        Assert.Equal(expected != null, found);
        if (expected == null) return;
        Assert.Equal(expected, hit.Collider.SceneObject.Name);
        Assert.Equal(expected == "near" ? 2.9f : 5.9f, hit.Distance, 0.01f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    [Fact]
    public void Raycast_StopsAtMaxDistance()
    {
        var host = new HeadlessHost();
        PhysicsScene.Box(host, "wall", new Vector3(0, 0, 5), new Vector3(1, 1, 0.2f));
        host.RunFrame();
        // The wall's face is at 5 - 0.1 = 4.9, between the two ray lengths.
        Assert.False(host.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, -1, out _));
        Assert.True(host.Scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, -1, out _));
    }
}
