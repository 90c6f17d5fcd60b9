using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A named object in the scene: tag, physics layer, active flag, a transform and its components.
/// Built dormant (outside any scene) by a template, it joins a scene through Scene.Instantiate.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    int layer;

    public SceneObject(string name, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so the physics can refresh the pairs it keeps.</summary>
    internal event Action<SceneObject>? LayerChanged;

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null while it is a dormant template tree.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf { get; private set; }

    // The answer is kept until this object or one above it is switched or moved under another
    // parent: the scene asks it of every component it walks each frame, and a deep object would
    // otherwise climb its parents each time. A kept answer was worked out from a kept answer of the
    // parent, so forgetting a subtree stops at the first object that holds no answer.
    bool answerKept;
    bool activeInHierarchy;

    public bool ActiveInHierarchy
    {
        get
        {
            if (answerKept) return activeInHierarchy;
            activeInHierarchy = ActiveSelf && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);
            answerKept = true;
            return activeInHierarchy;
        }
    }

    /// <summary>Called when the object is switched or moves under another parent: it and the objects below it are asked again.</summary>
    internal void ActivationChanged() => Forget(Transform);

    static void Forget(Transform t)
    {
        if (!t.SceneObject.answerKept) return;
        t.SceneObject.answerKept = false;
        foreach (var child in t.ChildList) Forget(child);
    }

    /// <summary>False once the object has been removed at the end of the frame of its Destroy (or before it was instantiated).</summary>
    public bool Exists => Scene != null && !Removed;

    /// <summary>True from the Destroy call on; the object still exists until the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    internal bool Removed { get; set; }

    /// <summary>The recycling template the object goes back to when destroyed; null for any other object.</summary>
    internal Template? RecyclesAs { get; set; }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var component = new T();
        component.SceneObject = this;
        setup(component);
        return AddComponent(component);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        Scene?.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same, into a list the caller keeps (emptied first): a look asked every frame makes no garbage.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveSelf && Scene != null) return;
        foreach (var c in components)
            if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in Transform.ChildList)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first (a path with '/' walks level by level).</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(o => o.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Switching off calls OnDisable on the subtree's components and stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        ActivationChanged();
        if (Scene != null && wasActive != ActiveInHierarchy) Scene.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>Convenience for templates: adds a child object with the given local position.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default, bool active = true)
    {
        var child = new SceneObject(name, active);
        child.Transform.SetParent(Transform, false);
        child.Transform.LocalPosition = localPosition;
        if (Scene != null) Scene.Adopt(child);
        return child;
    }

    internal List<Component> ComponentList => components;

    public override string ToString() => Name;
}
