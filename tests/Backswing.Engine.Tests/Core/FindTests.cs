/*
 * Checks that finds by type, finds by name and the scene's own lists agree with what is in the
 * scene as objects come, go and are switched off. Labelled puts a Journal on each object, and
 * Labels joins the journals found into one string, so a single comparison covers both membership
 * and order. Destroy takes effect when a frame is run, so the tests look both before and after
 * RunFrame.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Finds by type keep up with the scene as components join and leave, and keep the scene's order.</summary>
public class FindTests
{
    /// <summary>
    /// Without a parent the object is added at the top of the scene; with one it joins through the
    /// parent.
    /// </summary>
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
        // Looking once before the others are added means later adds must reach a type that has
        // already been asked for.
        Assert.Equal("a", Labels(host));
        var b = Labelled(host, "b");
        Labelled(host, "c", b.Transform);
        b.AddComponent<RoutineRunner>();
        Assert.Equal("a,b,c", Labels(host));
        Assert.Single(host.Scene.FindObjectsOfType<RoutineRunner>());

        host.Scene.Destroy(a);
        // Still found: the object goes when the frame runs.
        Assert.Equal("a,b,c", Labels(host));
        host.RunFrame();
        Assert.Equal("b,c", Labels(host));
        Assert.Equal("b", host.Scene.FindObjectOfType<Journal>()!.Label);

        b.SetActive(false);
        // Switching b off hides its child c as well.
        Assert.Equal("", Labels(host));
        Assert.Null(host.Scene.FindObjectOfType<Journal>());
        Assert.Equal("b,c", Labels(host, includeInactive: true));

        b.SetActive(true);
        // Takes away the component alone, so b itself and its child c stay in the scene.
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
        // This journal belongs to no scene object, so it can vanish from the list only by being
        // cleared.
        var found = new List<Journal> { new() { Label = "stale" } };
        host.Scene.FindObjectsOfType(found);
        Assert.Equal(["a"], found.Select(j => j.Label));
    }

    [Fact]
    public void ObjectsDestroyedTogether_LeaveTheSceneAsEachGoes_AndNoFindOrListSeesThemAfter()
    {
        var host = new HeadlessHost();
        var a = Labelled(host, "a");
        var b = Labelled(host, "b");
        var c = Labelled(host, "c");
        foreach (var o in new[] { a, b, c }) o.AddComponent<RoutineRunner>();
        var seenFromB = "";
        // Looks at the scene from inside the removal, when a and b are going in the same frame.
        b.AddComponent<DestroyProbe>(p => p.WhenDestroyed = () =>
            seenFromB = $"{host.Scene.FindObjectByName("a")?.Name ?? "none"} {host.Scene.ObjectCount}");
        host.RunFrame();
        host.Scene.Destroy(a);
        host.Scene.Destroy(b);
        host.RunFrame();
        // b's handler runs after a has gone: a is not found, and only b and c are counted.
        Assert.Equal("none 2", seenFromB);
        Assert.Equal(["c"], host.Scene.Objects.Select(o => o.Name));
        Assert.Equal(1, host.Scene.ObjectCount);
        // A type first looked for now is listed without the destroyed ones.
        Assert.Equal([c], host.Scene.ComponentsOf(typeof(RoutineRunner)).Select(r => r.SceneObject));
        for (var frame = 0; frame < 20; frame++)
        {
            // Each object is added and destroyed before a frame has run, and no round may leave a
            // destroyed component behind in the list.
            host.Scene.Destroy(Labelled(host, $"passing {frame}"));
            host.RunFrame();
            Assert.DoesNotContain(host.Scene.AllComponents, x => x.Destroyed);
        }
        Assert.Equal(["c"], host.Scene.Objects.Select(o => o.Name));
    }
}
