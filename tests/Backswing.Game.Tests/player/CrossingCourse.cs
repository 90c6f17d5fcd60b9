/*
 * Builds a small course for tests that need a bridge but no zones: a stand at the origin, a bridge
 * starting 6 units on, and a second stand 6 units past its far end. The Level component ties them
 * together by index, bridge 0 leading from stand 0 to stand 1.
 */
using System.Numerics;
using Backswing.Content.Bridges;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Game.Tests.Player;

/// <summary>A two-zone course with no zones drawn: two standing points and the real bridge between them.</summary>
public static class CrossingCourse
{
    public static readonly Vector3 FirstStand = Vector3.Zero;
    public static readonly Vector3 BridgeStart = new(0, 0, 6f);
    public static readonly Vector3 SecondStand = new(0, 0, 6f + BridgeTemplates.Length + 6f);

    public static Template Template() => new("Crossing course", () =>
    {
        var root = new SceneObject("Crossing course");
        var first = root.AddChild("Stand 1", FirstStand);
        var second = root.AddChild("Stand 2", SecondStand);
        var bridge = BridgeTemplates.Build(BridgeTemplates.Length, BridgeStart);
        bridge.Transform.SetParent(root.Transform, false);
        root.AddComponent<Level>(l =>
        {
            l.playerPos = [first.Transform, second.Transform];
            l.bridges = [bridge];
            // One entry for each of the two zones, in the order of playerPos.
            l.zoneNeedBallsToHit = [3, 3];
            l.zoneBallsHitted = [0, 0];
        });
        return root;
    });
}
