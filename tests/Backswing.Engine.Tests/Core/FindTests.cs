/*
 * Changes a headless scene step by step and compares the labels its type lookups return. The
 * helpers build objects carrying a labelled Journal and join the found labels into one string, so
 * membership and order are checked together. Destruction takes effect when a frame runs, so
 * lookups are repeated before and after RunFrame.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Finds by type keep up with the scene as components join and leave, and keep the scene's order.</summary>
public class FindTests
{
    static SceneObject Labelled(HeadlessHost host, string label, Transform? parent = null)
    {
        var obj = new SceneObject(label);
        obj.AddComponent<Journal>(j => j.Label = label);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else host.Scene.Add(obj);
        return obj;
    }

    static string Labels(HeadlessHost host, bool includeInactive = false) =>
        string.Join(",", host.Scene.FindObjectsOfType<Journal>(includeInactive).Select(j => j.Label));

    [Fact]
    public void FindsFollowAdds_Destroys_AndDeactivation_InSceneOrder()
    {
        var host = new HeadlessHost();
        var a = Labelled(host, "a");
        Assert.Equal("a", Labels(host));
        var b = Labelled(host, "b");
        Labelled(host, "c", b.Transform);
        b.AddComponent<RoutineRunner>();
        Assert.Equal("a,b,c", Labels(host));
        Assert.Single(host.Scene.FindObjectsOfType<RoutineRunner>());

        host.Scene.Destroy(a);
        // Destroy has only been requested, so "a" is still found until the frame runs.
        Assert.Equal("a,b,c", Labels(host));
        host.RunFrame();
        Assert.Equal("b,c", Labels(host));
        Assert.Equal("b", host.Scene.FindObjectOfType<Journal>()!.Label);

        b.SetActive(false);
        // "c" is a child of "b", so switching "b" off hides both.
        Assert.Equal("", Labels(host));
        Assert.Null(host.Scene.FindObjectOfType<Journal>());
        Assert.Equal("b,c", Labels(host, includeInactive: true));

        b.SetActive(true);
        // Only the Journal goes, not its object: "c" stays in the scene under "b" and is still
        // found.
        host.Scene.Destroy(b.GetComponent<Journal>());
        Labelled(host, "d");
        host.RunFrame();
        Assert.Equal("c,d", Labels(host));
    }

    [Fact]
    public void FillingAGivenList_ReplacesWhatItHeld()
    {
        var host = new HeadlessHost();
        Labelled(host, "a");
        var found = new List<Journal> { new() { Label = "stale" } };
        host.Scene.FindObjectsOfType(found);
        Assert.Equal(["a"], found.Select(j => j.Label));
    }
}
