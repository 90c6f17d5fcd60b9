/*
 * Builds a three-deep family and a separate switched-off object, makes one change above the child
 * and compares its ActiveInHierarchy before and after.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Whether a deep object counts as active follows at once every switch and move above it, though the answer is kept between them.</summary>
public class ActivationTests
{
    public static TheoryData<string> Changes => ["grandparent off", "parent off", "moved under a switched-off object", "moved out from under a switched-off object"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ADeepChild_SeesEachChangeAboveIt(string change)
    {
        var host = new HeadlessHost();
        var root = host.Scene.Instantiate(new Template("root", () =>
        {
            var grandparent = new SceneObject("grandparent");
            grandparent.AddChild("parent").AddChild("child");
            return grandparent;
        }), Vector3.Zero, Quaternion.Identity);
        var asleep = host.Scene.Instantiate(new Template("asleep", () => new SceneObject("asleep", active: false)), Vector3.Zero, Quaternion.Identity);
        var parent = root.Transform.GetChild(0);
        var child = parent.GetChild(0).SceneObject;
        // This read matters beyond its check: it makes the child work out and keep its answer, so
        // a change that failed to clear it would show below.
        Assert.True(child.ActiveInHierarchy);
        var expected = false;
        switch (change)
        {
            case "grandparent off": root.SetActive(false); break;
            case "parent off": parent.SceneObject.SetActive(false); break;
            case "moved under a switched-off object": child.Transform.SetParent(asleep.Transform); break;
            default:
                child.Transform.SetParent(asleep.Transform);
                // Read between the two moves for the same reason, this time keeping a false answer
                // that the move back must undo.
                Assert.False(child.ActiveInHierarchy);
                child.Transform.SetParent(parent);
                expected = true;
                break;
        }
        Assert.Equal(expected, child.ActiveInHierarchy);
        root.SetActive(true);
        parent.SceneObject.SetActive(true);
        // With the whole family switched on again, the child is active unless it still hangs under
        // the sleeping object, which stays off.
        Assert.Equal(child.Transform.IsChildOf(root.Transform), child.ActiveInHierarchy);
    }
}
