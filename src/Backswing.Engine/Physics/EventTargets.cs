namespace Backswing.Engine;

/// <summary>
/// Who hears about a collider's contacts and triggers: the components on its object, then those on
/// its body's object if that is another. As in the usual component engines, a disabled
/// component still hears them (so it can switch itself back on); an inactive or removed object does not.
/// </summary>
internal static class EventTargets
{
    public static void Collect(Collider collider, List<Component> into)
    {
        var own = collider.SceneObject;
        AddListeners(own, into);
        var body = collider.AttachedRigidbody?.SceneObject;
        if (body != null && body != own) AddListeners(body, into);
    }

    static void AddListeners(SceneObject obj, List<Component> into)
    {
        if (!obj.Exists || !obj.ActiveInHierarchy) return;
        foreach (var c in obj.ComponentList)
            if (!c.Destroyed) into.Add(c);
    }
}
