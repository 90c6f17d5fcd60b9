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

    public SceneObject Build()
    {
        var root = build();
        if (root.Scene != null) throw new InvalidOperationException($"Template '{Name}' returned an object that already lives in a scene");
        return root;
    }

    public override string ToString() => Name;
}
