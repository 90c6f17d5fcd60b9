using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The live scene: its objects, the frame loop and the services the components reach.
/// One frame runs, in this order: FrameBeginning (a replay's recorder), physics steps (each: FixedUpdate, the step, contact and
/// trigger callbacks, routines waiting on the step), pointer, keyboard and gamepad sampling, Start of new components,
/// Update, routines waiting on a frame or on seconds, LateUpdate, deferred destroys, render,
/// end-of-frame routines, then the frame's sound is handed on. While the world is paused
/// (decided at the start of each frame) the physics steps are skipped and only components that
/// run through a pause start, update and resume their routines.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = [];
    readonly List<Component> components = [];
    readonly List<Component> pendingStart = [];
    readonly List<Component> updaters = [];
    readonly List<Component> fixedUpdaters = [];
    readonly List<Component> lateUpdaters = [];
    readonly List<SceneObject> destroyQueue = [];
    readonly List<Component> componentDestroyQueue = [];
    readonly List<IPointerConsumer> pointerConsumers = [];
    readonly List<IPointerConsumer> consumersNow = [];
    readonly ComponentIndex index;
    readonly RetiredObjects retired = new();
    readonly Predicate<Component> readyToStart;
    bool listsDirty;
    // Removed objects leave the object list in one pass as the frame's destroys end, not one search each.
    int removedInList;
    // The list of every component is compacted once in this many frames with destroys (and whenever it is read):
    // the walks and finds keep lists of their own, and a destroyed component is skipped wherever it is met.
    const int ComponentCompactEvery = 16;
    int compactsSinceComponents;

    public Scene(SceneServices services)
    {
        index = new ComponentIndex(components, Gone);
        readyToStart = ReadyToStart;
        Log = services.Log;
        Clock = services.Clock;
        Device = services.Device;
        Strict = services.Strict;
        Partners = new PartnerCheck(services.PartnersRequired, Log);
        DataFolder = services.DataFolder;
        Time = new Time();
        if (Clock is SimulatedClock simulated) simulated.Source ??= Time;
        Routines = new RoutineScheduler(Time);
        Random = new GameRandom(services.Seed);
        EffectsRandom = new GameRandom(unchecked(services.Seed ^ 0x5EED_E77E));
        Pointer = new Pointer { Source = services.PointerSource };
        Keyboard = new Keyboard { Source = services.KeySource };
        Gamepad = new Gamepad { Source = services.GamepadSource };
        Audio = new Audio(Log) { Output = services.AudioOutput };
        WorldPause.Changed += Audio.SetWorldPaused;
        Saves = services.Saves ?? new SaveQueue(background: false);
        Preferences = services.Preferences ?? new PreferenceStore(services.DataFolder, Log, Saves);
        Physics = new PhysicsWorld(this);
    }

    public Time Time { get; }
    public RoutineScheduler Routines { get; }
    public GameRandom Random { get; }

    /// <summary>
    /// The random source of looks only (particle sprays): kept apart from the game's, so that a
    /// change to how an effect looks never changes how a seeded run plays.
    /// </summary>
    public GameRandom EffectsRandom { get; }
    public ILog Log { get; }
    public IClock Clock { get; }
    public Pointer Pointer { get; }
    public Keyboard Keyboard { get; }
    public WorldPause WorldPause { get; } = new();
    public Gamepad Gamepad { get; }
    public Audio Audio { get; }
    public IDevice Device { get; }
    public PreferenceStore Preferences { get; }

    /// <summary>Where the game's saves go: written at once, or by a writer thread so play never waits for the disk.</summary>
    public SaveQueue Saves { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>Particle arrays handed on from destroyed effects to new ones.</summary>
    internal ParticleArrayPool ParticleArrays { get; } = new();

    /// <summary>The persistent data folder, or null when the game keeps nothing on disk.</summary>
    public string? DataFolder { get; }

    /// <summary>The window's size in pixels (the headless host's pretend window).</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public bool Strict { get; }

    /// <summary>Whether the window has the keyboard's focus; the window host keeps it up to date, headless it is what a test sets.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>The game asked to end the program (its quit button); the host closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Whether a missing required partner fails (headless, tests) or warns once (the window).</summary>
    public bool PartnersRequired => Partners.Required;

    internal PartnerCheck Partners { get; }

    /// <summary>Draws the frame; the window host sets it, the headless host leaves it empty.</summary>
    public Action? Render { get; set; }

    /// <summary>Objects alive in the scene now (children included).</summary>
    public int ObjectCount => objects.Count - removedInList;

    public int PeakObjectCount { get; private set; }

    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            DropRemovedObjects();
            return objects;
        }
    }

    public IReadOnlyList<Component> AllComponents
    {
        get
        {
            DropGoneComponents();
            return components;
        }
    }

    /// <summary>Every component of the type in scene order, from the kept index (destroyed ones too until the frame ends): for the engine's own per-frame walks.</summary>
    internal List<Component> ComponentsOf(Type type) => index.Of(type);

    /// <summary>Builds the template, places it in the world (or under the parent), wakes it and returns its root.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (TakeRetired(template) is { } again)
        {
            Revive(again, position, rotation, parent);
            return again;
        }
        var root = template.Build();
        if (template.Recycles) root.RecyclesAs = template;
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(position, rotation);
        Adopt(root);
        return root;
    }

    /// <summary>Builds the template at its own local pose under the parent (or at the origin).</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = template.Build();
        if (parent != null) root.Transform.SetParent(parent, false);
        Adopt(root);
        return root;
    }

    /// <summary>Brings a dormant tree built by hand into the scene as it is.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Scene != null) throw new InvalidOperationException($"'{root.Name}' is already in a scene");
        Adopt(root);
        return root;
    }

    /// <summary>Removes the object and its children at the end of this frame; until then it still exists.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.Scene != this || obj.Removed || obj.IsDestroying) return;
        MarkDestroying(obj.Transform);
        destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.Destroyed || component.SceneObject.Scene != this) return;
        componentDestroyQueue.Add(component);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in index.Of(typeof(T)))
            if (!c.Destroyed && c.SceneObject.ActiveInHierarchy && !c.SceneObject.Removed) return (T)(object)c;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Fills the list (cleared first) with the components of the type, in scene order, allocating nothing once it has grown.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var c in index.Of(typeof(T)))
            if (!c.Destroyed && !c.SceneObject.Removed && (includeInactive || c.SceneObject.ActiveInHierarchy)) results.Add((T)(object)c);
    }

    public SceneObject? FindObjectByName(string name) => objects.FirstOrDefault(o => o.Name == name && !o.Removed && o.ActiveInHierarchy);

    /// <summary>Raised as a frame begins, before anything of it runs, with the real time the host gives it (a replay records it).</summary>
    public event Action<float>? FrameBeginning;

    /// <summary>Runs one frame that took this long in real time.</summary>
    public void Frame(float realDelta)
    {
        FrameBeginning?.Invoke(realDelta);
        // Saves the writer finished since the last frame say how they went (a warning, the notice that nothing is saved).
        Saves.Deliver();
        Time.BeginFrame(realDelta, WorldPause.IsPaused);
        if (!Time.WorldPaused) RunPhysicsSteps();
        Pointer.Sample();
        Keyboard.Sample();
        Gamepad.Sample();
        // A consumer may register or leave while the pointer is handed round; the copy is walked.
        consumersNow.Clear();
        consumersNow.AddRange(pointerConsumers);
        foreach (var consumer in consumersNow) consumer.ProcessPointer(Pointer);
        RunStarts();
        Walk(updaters, static c => c.Update());
        Routines.AfterUpdate();
        Walk(lateUpdaters, static c => c.LateUpdate());
        RunDestroys();
        Render?.Invoke();
        Routines.AtEndOfFrame();
        Audio.EndFrame(realDelta);
    }

    internal void AddPointerConsumer(IPointerConsumer consumer)
    {
        if (!pointerConsumers.Contains(consumer)) pointerConsumers.Add(consumer);
    }

    internal void RemovePointerConsumer(IPointerConsumer consumer) => pointerConsumers.Remove(consumer);

    /// <summary>Lets a component ask for the pointer right after sampling (the overlay does).</summary>
    public void RegisterPointerConsumer(IPointerConsumer consumer, bool register)
    {
        if (register) AddPointerConsumer(consumer);
        else RemovePointerConsumer(consumer);
    }

    void RunPhysicsSteps()
    {
        var steps = 0;
        while (Time.Accumulator + 1e-9 >= Time.FixedDeltaTime && steps < Time.MaxStepsPerFrame)
        {
            var dt = Time.FixedDeltaTime;
            Time.Accumulator -= dt;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Walk(fixedUpdaters, static c => c.FixedUpdate());
                Physics.Simulate(dt);
                Routines.AfterPhysicsStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        // A hitch longer than the cap is dropped rather than caught up later.
        if (steps == Time.MaxStepsPerFrame) Time.Accumulator = Math.Min(Time.Accumulator, Time.FixedDeltaTime);
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Most frames start nothing: the waiting components are switched off or disabled. With no
        // Start to run nothing can change while they are looked at, so they keep their places as
        // the full pass would leave them, without a copy of the list.
        if (!pendingStart.Exists(readyToStart))
        {
            pendingStart.RemoveAll(StartedOrGone);
            return;
        }
        using var batch = new ListSnapshot<Component>(pendingStart);
        pendingStart.Clear();
        foreach (var c in batch.Items)
        {
            if (c.Destroyed || c.Started) continue;
            if (c.CreatedFrame >= Time.FrameCount || !c.IsActiveAndEnabled || !MayRun(c))
            {
                pendingStart.Add(c);
                continue;
            }
            c.Started = true;
            Invoke(c, static c => c.Start());
            var callbacks = ComponentCallbacksCache.Of(c);
            if ((callbacks & ComponentCallbacks.Update) != 0) updaters.Add(c);
            if ((callbacks & ComponentCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(c);
            if ((callbacks & ComponentCallbacks.LateUpdate) != 0) lateUpdaters.Add(c);
        }
    }

    static readonly Predicate<Component> StartedOrGone = static c => c.Destroyed || c.Started;

    /// <summary>What the start pass asks before it starts a waiting component.</summary>
    bool ReadyToStart(Component c) => !c.Destroyed && !c.Started && c.CreatedFrame < Time.FrameCount && c.IsActiveAndEnabled && MayRun(c);

    void Walk(List<Component> list, Action<Component> call)
    {
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled && MayRun(c)) Invoke(c, call);
        }
    }

    bool MayRun(Component c) => !Time.WorldPaused || c.RunsWhileWorldPaused;

    /// <summary>
    /// Calls into a component; outside strict mode a failure is logged and the frame goes on. A
    /// required partner missing in the window switches the component off (its warning is already out).
    /// </summary>
    internal void Invoke(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (MissingPartnerException) when (!Partners.Required)
        {
            c.Enabled = false;
        }
        catch (Exception e) when (!Strict && e is not MissingPartnerException)
        {
            Log.Warn($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}");
        }
    }

    /// <summary>
    /// Calls into a component with a value the call needs (the collider an event names, a click's
    /// handler), handed through instead of caught in a closure, so an event sent in play makes no garbage.
    /// </summary>
    internal void Invoke<TState>(Component c, TState state, Action<Component, TState> call)
    {
        try
        {
            call(c, state);
        }
        catch (MissingPartnerException) when (!Partners.Required)
        {
            c.Enabled = false;
        }
        catch (Exception e) when (!Strict && e is not MissingPartnerException)
        {
            Log.Warn($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e}");
        }
    }

    internal void Adopt(SceneObject root)
    {
        Register(root);
        PeakObjectCount = Math.Max(PeakObjectCount, objects.Count);
        if (root.ActiveInHierarchy) Wake(root);
    }

    void Register(SceneObject obj)
    {
        if (obj.Scene == this) return;
        if (obj.Scene != null) throw new InvalidOperationException($"'{obj.Name}' belongs to another scene");
        obj.Scene = this;
        objects.Add(obj);
        foreach (var c in obj.ComponentList)
        {
            components.Add(c);
            index.Added(c);
        }
        using var children = new ListSnapshot<Transform>(obj.Transform.Children);
        foreach (var child in children.Items) Register(child.SceneObject);
    }

    void Wake(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.Removed) return;
        using (var components = new ListSnapshot<Component>(obj.ComponentList))
            foreach (var c in components.Items) WakeComponent(c);
        using var children = new ListSnapshot<Transform>(obj.Transform.Children);
        foreach (var child in children.Items) Wake(child.SceneObject);
    }

    void WakeComponent(Component c)
    {
        if (c.Destroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.CreatedFrame = Time.FrameCount;
            pendingStart.Add(c);
            Invoke(c, static c => c.Awake());
        }
        if (c.Enabled && !c.EnabledCalled && c.SceneObject.ActiveInHierarchy && !c.Destroyed)
        {
            c.EnabledCalled = true;
            Invoke(c, static c => c.OnEnable());
        }
    }

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        index.Added(c);
        WakeComponent(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || c.Destroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Invoke(c, static c => c.OnEnable());
        }
        else if (!c.Enabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, static c => c.OnDisable());
        }
    }

    internal void HierarchyActivationChanged(SceneObject obj, bool nowActive)
    {
        if (nowActive) Wake(obj);
        else Sleep(obj);
    }

    void Sleep(SceneObject obj)
    {
        Routines.StopAllOfObject(obj);
        using (var components = new ListSnapshot<Component>(obj.ComponentList))
            foreach (var c in components.Items)
            {
                if (!c.EnabledCalled) continue;
                c.EnabledCalled = false;
                Invoke(c, static c => c.OnDisable());
            }
        using var children = new ListSnapshot<Transform>(obj.Transform.Children);
        foreach (var child in children.Items)
            if (child.SceneObject.ActiveSelf) Sleep(child.SceneObject);
    }

    static void MarkDestroying(Transform t)
    {
        t.SceneObject.IsDestroying = true;
        foreach (var child in t.ChildList) MarkDestroying(child);
    }

    void RunDestroys()
    {
        // Destroy handlers may destroy more; keep going until nothing is left.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            using (var batch = new ListSnapshot<SceneObject>(destroyQueue))
            {
                destroyQueue.Clear();
                foreach (var obj in batch.Items) Remove(obj);
            }
            using var componentBatch = new ListSnapshot<Component>(componentDestroyQueue);
            componentDestroyQueue.Clear();
            foreach (var c in componentBatch.Items) RemoveComponent(c);
        }
        if (listsDirty) CompactLists();
    }

    SceneObject? TakeRetired(Template template) => template.Recycles ? retired.Take(template) : null;

    /// <summary>A retired object comes back as a new one would: placed, its components enabled now and started next frame.</summary>
    void Revive(SceneObject obj, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (parent != null) obj.Transform.SetParent(parent, false);
        obj.Transform.SetPositionAndRotation(position, rotation);
        StartAgain(obj.Transform);
        obj.SetActive(true);
    }

    void StartAgain(Transform t)
    {
        foreach (var c in t.SceneObject.ComponentList)
        {
            c.CreatedFrame = Time.FrameCount;
            pendingStart.Add(c);
        }
        foreach (var child in t.ChildList) StartAgain(child);
    }

    /// <summary>
    /// A destroyed object of a recycling template is switched off and kept instead of removed,
    /// if it has started (one destroyed in its first frame is simply removed) and there is room.
    /// </summary>
    bool Retire(SceneObject obj)
    {
        if (obj.RecyclesAs is not { } template || !obj.ActiveSelf || !AllStarted(obj.Transform) || !retired.HasRoomFor(template)) return false;
        obj.SetActive(false);
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        Unstart(obj.Transform);
        listsDirty = true;
        retired.Keep(template, obj);
        return true;
    }

    static bool AllStarted(Transform t)
    {
        foreach (var c in t.SceneObject.ComponentList)
            if (!c.Started || c.Destroyed) return false;
        foreach (var child in t.ChildList)
            if (!AllStarted(child)) return false;
        return true;
    }

    static void Unstart(Transform t)
    {
        t.SceneObject.IsDestroying = false;
        foreach (var c in t.SceneObject.ComponentList) c.Started = false;
        foreach (var child in t.ChildList) Unstart(child);
    }

    void Remove(SceneObject obj)
    {
        if (obj.Removed || Retire(obj)) return;
        if (obj.ActiveInHierarchy) Sleep(obj);
        else Routines.StopAllOfObject(obj);
        CallOnDestroy(obj.Transform);
        obj.Transform.SetParent(null, true);
        Unregister(obj.Transform);
    }

    void CallOnDestroy(Transform t)
    {
        using (var components = new ListSnapshot<Component>(t.SceneObject.ComponentList))
            foreach (var c in components.Items)
            {
                if (c.Destroyed) continue;
                c.Destroyed = true;
                if (c.Awoken) Invoke(c, static c => c.OnDestroy());
            }
        using var children = new ListSnapshot<Transform>(t.Children);
        foreach (var child in children.Items) CallOnDestroy(child);
    }

    void Unregister(Transform t)
    {
        var obj = t.SceneObject;
        obj.Removed = true;
        removedInList++;
        listsDirty = true;
        foreach (var child in t.ChildList) Unregister(child);
    }

    void RemoveComponent(Component c)
    {
        if (c.Destroyed) return;
        Routines.StopAllOf(c);
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Invoke(c, static c => c.OnDisable());
        }
        c.Destroyed = true;
        if (c.Awoken) Invoke(c, static c => c.OnDestroy());
        c.SceneObject.ComponentList.Remove(c);
        listsDirty = true;
    }

    static readonly Predicate<Component> Gone = static c => c.Destroyed || c.SceneObject.Removed;

    void CompactLists()
    {
        listsDirty = false;
        DropRemovedObjects();
        if (++compactsSinceComponents >= ComponentCompactEvery) DropGoneComponents();
        index.Compact();
        // A retired effect's components leave the walks too; they join again when they start again.
        updaters.RemoveAll(static c => c.Destroyed || !c.Started);
        fixedUpdaters.RemoveAll(static c => c.Destroyed || !c.Started);
        lateUpdaters.RemoveAll(static c => c.Destroyed || !c.Started);
        pendingStart.RemoveAll(static c => c.Destroyed);
    }

    void DropRemovedObjects()
    {
        if (removedInList == 0) return;
        objects.RemoveAll(static o => o.Removed);
        removedInList = 0;
    }

    void DropGoneComponents()
    {
        compactsSinceComponents = 0;
        components.RemoveAll(Gone);
    }
}
