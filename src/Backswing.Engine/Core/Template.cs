namespace Backswing.Engine;

/// <summary>
/// A recipe for an object tree. Build makes a fresh dormant tree every time, with the component
/// fields already set (the scene values); Scene.Instantiate places it and wakes it.
/// </summary>
public sealed class Template
{
    readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// A one-shot effect nothing holds on to (a puff, a splash, a burst of sparks): when its object
    /// is destroyed it is switched off and kept, and the next Instantiate of the template at a
    /// place takes it back instead of building the tree again, so effects spawned in play make no
    /// garbage. Its components are woken once; each time it comes back they are enabled and
    /// started again, as a new object's would be.
    /// </summary>
    public bool Recycles { get; init; }

    public SceneObject Build()
    {
        var root = build();
        if (root.Scene != null) throw new InvalidOperationException($"Template '{Name}' returned an object that already lives in a scene");
        return root;
    }

    public override string ToString() => Name;
}
