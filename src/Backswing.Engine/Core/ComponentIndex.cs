namespace Backswing.Engine;

/// <summary>
/// The scene's components sorted by the types asked for, in scene order, so a find walks only
/// the components of its type instead of every one in the scene. A list is built the first
/// time its type is asked for, then kept up to date as components join and leave.
/// </summary>
internal sealed class ComponentIndex(List<Component> all, Predicate<Component> gone)
{
    readonly Dictionary<Type, List<Component>> byType = [];
    readonly List<KeyValuePair<Type, List<Component>>> lists = [];

    /// <summary>Every component in the scene that is a T (destroyed ones too until the scene compacts); the scene's own list may still hold gone ones, and a new list leaves them out.</summary>
    public List<Component> Of(Type type)
    {
        if (byType.TryGetValue(type, out var list)) return list;
        list = [];
        foreach (var c in all)
            if (!gone(c) && type.IsInstanceOfType(c)) list.Add(c);
        byType[type] = list;
        lists.Add(new(type, list));
        return list;
    }

    /// <summary>A component was added at the end of the scene's list.</summary>
    public void Added(Component c)
    {
        foreach (var (type, list) in lists)
            if (type.IsInstanceOfType(c)) list.Add(c);
    }

    /// <summary>The scene dropped its destroyed components; the lists drop them too.</summary>
    public void Compact()
    {
        foreach (var (_, list) in lists) list.RemoveAll(gone);
    }
}
