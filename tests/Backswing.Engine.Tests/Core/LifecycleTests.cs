/*
 * Pins down when a scene calls its components' lifecycle methods, and in what order. Journals on a
 * parent and child write their calls into one shared list of lines, which the tests compare with
 * the expected sequence and clear to drop calls already checked. Awake and OnEnable come during
 * Instantiate, Start and Update during a frame, and destruction completes when a frame runs.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The builder sets Lines and Label in the AddComponent callback, before the object reaches a
    /// scene, because Awake already writes to the list. Both journals share the caller's list,
    /// which makes the order between parent and child visible.
    /// </summary>
    static Template Pair(List<string> lines) => new("pair", () =>
    {
        var root = new SceneObject("root");
        root.AddComponent<Journal>(j => { j.Lines = lines; j.Label = "root"; });
        var child = root.AddChild("child");
        child.AddComponent<Journal>(j => { j.Lines = lines; j.Label = "child"; });
        return root;
    });

    [Fact]
    public void Instantiate_WakesParentsBeforeChildren_BeforeReturning()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        host.Scene.Instantiate(Pair(lines), Vector3.Zero, Quaternion.Identity);
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], lines);
    }

    [Fact]
    public void Start_RunsOnce_BeforeTheFirstUpdate_InTheNextFrame()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        host.Scene.Instantiate(Pair(lines), Vector3.Zero, Quaternion.Identity);
        lines.Clear();
        host.RunFrames(2);
        // Both Starts come before either Update: the scene finishes starting the new components
        // before it updates any of them. The second frame adds Updates alone.
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update", "root.Update", "child.Update"], lines);
    }

    [Fact]
    public void ComponentCreatedDuringUpdate_StartsAtTheNextFrame()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var spawner = new SceneObject("spawner");
        spawner.AddComponent<Spawner>(s => s.Spawn = () => host.Scene.Instantiate(Pair(lines), Vector3.Zero, Quaternion.Identity));
        host.Scene.Add(spawner);
        host.RunFrame();
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], lines);
        host.RunFrame();
        // The first frame left four lines, at indexes 0 to 3, so index 4 is the first call made in
        // the second frame.
        Assert.Equal("root.Start", lines[4]);
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame_ThenExistsIsFalseAndLookupsSkipIt()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var root = host.Scene.Instantiate(Pair(lines), Vector3.Zero, Quaternion.Identity);
        host.RunFrame();
        host.Scene.Destroy(root);
        // Between the request and the next frame the object still counts as existing and can be
        // found, so code holding it keeps working for now.
        Assert.True(root.Exists);
        Assert.NotNull(host.Scene.FindObjectOfType<Journal>());
        lines.Clear();
        host.RunFrame();
        Assert.False(root.Exists);
        // The destroyed root can still look up its child, which shows that the child was destroyed
        // along with it.
        Assert.False(root.Find("child")!.Exists);
        Assert.Null(host.Scene.FindObjectOfType<Journal>());
        Assert.Equal(0, host.Scene.ObjectCount);
        Assert.Contains("root.OnDestroy", lines);
        Assert.Contains("child.OnDestroy", lines);
    }

    [Fact]
    public void Deactivation_CallsOnDisableOnTheSubtree_AndStopsUpdates()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var root = host.Scene.Instantiate(Pair(lines), Vector3.Zero, Quaternion.Identity);
        host.RunFrame();
        lines.Clear();
        root.SetActive(false);
        host.RunFrame();
        Assert.Equal(["root.OnDisable", "child.OnDisable"], lines);
        lines.Clear();
        root.SetActive(true);
        // No frame runs after SetActive(true): OnEnable is called inside it, and Awake is not
        // repeated.
        Assert.Equal(["root.OnEnable", "child.OnEnable"], lines);
    }

    [Fact]
    public void InactiveObject_IsNotAwokenUntilItIsActivated()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var obj = new SceneObject("dormant", active: false);
        obj.AddComponent<Journal>(j => { j.Lines = lines; j.Label = "d"; });
        host.Scene.Add(obj);
        host.RunFrames(3);
        Assert.Empty(lines);
        obj.SetActive(true);
        host.RunFrame();
        // The three frames spent inactive are not made up for: one activation and one frame give
        // the whole sequence once.
        Assert.Equal(["d.Awake", "d.OnEnable", "d.Start", "d.Update"], lines);
    }

    [Fact]
    public void FindObjectOfType_SkipsInactiveObjects()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("hidden", active: false);
        obj.AddComponent<Journal>();
        host.Scene.Add(obj);
        Assert.Null(host.Scene.FindObjectOfType<Journal>());
        Assert.Single(host.Scene.FindObjectsOfType<Journal>(includeInactive: true));
    }

    sealed class Spawner : Component
    {
        public Action? Spawn { get; set; }
        bool done;

        public override void Update()
        {
            // The flag is set before Spawn is invoked, so one spawner makes one pair however many
            // frames run.
            if (done) return;
            done = true;
            Spawn?.Invoke();
        }
    }
}
