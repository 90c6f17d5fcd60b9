using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>The scene walks a component in an update only when its type, or a base of it, overrides that update.</summary>
public class ComponentCallbacksTests
{
    class Idle : Component;

    class Ticker : Component
    {
        public override void Update() { }
    }

    class Settler : Component
    {
        public override void FixedUpdate() { }
        public override void LateUpdate() { }
    }

    /// <summary>Overrides nothing itself: its base's updates are its own.</summary>
    sealed class HeirOfSettler : Settler;

    /// <summary>Hides Update with a method of the same name: the scene's virtual call would reach only the empty base.</summary>
    sealed class Shadow : Component
    {
        public new void Update() { }
    }

    public static TheoryData<Type, int> Types => new()
    {
        { typeof(Idle), (int)ComponentCallbacks.None },
        { typeof(Ticker), (int)ComponentCallbacks.Update },
        { typeof(Settler), (int)(ComponentCallbacks.FixedUpdate | ComponentCallbacks.LateUpdate) },
        { typeof(HeirOfSettler), (int)(ComponentCallbacks.FixedUpdate | ComponentCallbacks.LateUpdate) },
        { typeof(Shadow), (int)ComponentCallbacks.None },
        { typeof(Journal), (int)ComponentCallbacks.Update },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachType_IsWalkedInTheUpdatesItOverrides(Type type, int expected) =>
        Assert.Equal((ComponentCallbacks)expected, ComponentCallbacksCache.Find(type));

    [Fact]
    public void AnInheritedOverride_IsCalledEveryFrame()
    {
        var host = new HeadlessHost();
        var lines = new List<string>();
        var root = new SceneObject("heir");
        root.AddComponent<CountingHeir>(c => c.Lines = lines);
        host.Scene.Instantiate(new Template("heir", () => root), System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        host.RunFrames(3);
        Assert.Equal(["late", "late", "late"], lines);
    }

    class CountingLate : Component
    {
        public List<string> Lines { get; set; } = [];
        public override void LateUpdate() => Lines.Add("late");
    }

    sealed class CountingHeir : CountingLate;
}
