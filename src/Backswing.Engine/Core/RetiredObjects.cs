namespace Backswing.Engine;

/// <summary>
/// The switched-off objects of recycling templates, kept per template for the next Instantiate.
/// A few of each are kept, enough for the bursts of a busy moment; past that they are destroyed.
/// </summary>
internal sealed class RetiredObjects
{
    const int KeptPerTemplate = 16;

    readonly Dictionary<Template, Stack<SceneObject>> kept = [];

    public bool HasRoomFor(Template template) => !kept.TryGetValue(template, out var stack) || stack.Count < KeptPerTemplate;

    public void Keep(Template template, SceneObject obj)
    {
        if (!kept.TryGetValue(template, out var stack)) kept[template] = stack = new Stack<SceneObject>(KeptPerTemplate);
        stack.Push(obj);
    }

    /// <summary>One kept object of the template, or null; one destroyed for good since it was kept is passed over.</summary>
    public SceneObject? Take(Template template)
    {
        if (!kept.TryGetValue(template, out var stack)) return null;
        while (stack.TryPop(out var obj))
            if (!obj.Removed && !obj.IsDestroying) return obj;
        return null;
    }
}
