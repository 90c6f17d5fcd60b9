using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The base of every behaviour on a scene object.
/// Lifecycle, in order: Awake and OnEnable when the object first becomes active in the scene
/// (before Instantiate returns); Start once, at the first frame after creation, before the first
/// Update; then each frame FixedUpdate (per physics step), Update, LateUpdate; OnDisable when the
/// object or component is switched off; OnDestroy at the end of the frame in which it was destroyed.
/// Contact callbacks run on the main thread right after the physics step that found them.
/// Every type derived from it keeps its public methods in a trimmed build: the scene asks each
/// type once which updates it overrides (<see cref="ComponentCallbacksCache"/>).
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component lives on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene the object lives in; only valid once the object has been instantiated.</summary>
    public Scene Scene => SceneObject.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' is not in a scene yet");

    public string Tag => SceneObject.Tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }
    internal int CreatedFrame { get; set; }

    /// <summary>A disabled component gets no Update; its routines keep running, as the object is still active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject?.Scene?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>
    /// True for the few components that go on while the world is paused (panels, break cards,
    /// countdowns in real time): their Start, updates and routines run; everything else waits.
    /// </summary>
    public virtual bool RunsWhileWorldPaused => false;

    public bool IsActiveAndEnabled => enabled && !Destroyed && SceneObject is { } o && o.ActiveInHierarchy && o.Scene != null;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Called after the physics step in which this object's collider first touched another.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called after the physics step in which another collider began to overlap this object's trigger (or this object entered a trigger).</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called after the physics step in which an overlap with a trigger ended.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();

    /// <summary>
    /// Finds a partner this component cannot work without; the result is never null. When the
    /// scene has none, a headless or test scene fails here, naming both; the window warns once per
    /// kind and leaves this component switched off, rather than running it with a hole.
    /// </summary>
    protected T Require<T>() where T : class =>
        Scene.FindObjectOfType<T>() ?? throw Scene.Partners.Missing(MissingPartnerException.InScene(this, typeof(T)));

    /// <summary>Finds a part this component cannot work without on its own object (a ball's body); missing, it fails or switches the component off as <see cref="Require{T}"/> does.</summary>
    protected T RequireOwn<T>() where T : class =>
        GetComponent<T>() ?? throw Scene.Partners.Missing(MissingPartnerException.OnObject(this, typeof(T)));

    /// <summary>Checks a scene value the template must set (a screen's tab) and hands it back; left empty, it fails or switches the component off as <see cref="Require{T}"/> does.</summary>
    protected T RequireSet<T>(T? value, string field) where T : class =>
        value ?? throw Scene.Partners.Missing(MissingPartnerException.Unset(this, field));

    /// <summary>Finds a partner this component works without; the caller says, on the line above, why it may be absent.</summary>
    protected T? Optional<T>() where T : class => Scene.FindObjectOfType<T>();

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject obj) => Scene.Destroy(obj);

    /// <summary>Runs the routine at once up to its first wait and returns its handle.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Safe on a finished, stopped or null handle.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Scene?.Routines.StopAllOf(this);
}
