namespace Backswing.Engine;

/// <summary>Who hears about a collider's contacts: the components on its object, then those on its body's object if that is another.</summary>
internal static class EventTargets
{
    public static void Collect(Collider collider, List<Component> into)
    {
        var own = collider.SceneObject;
        AddActive(own, into);
        var body = collider.AttachedRigidbody?.SceneObject;
        if (body != null && body != own) AddActive(body, into);
    }

    static void AddActive(SceneObject obj, List<Component> into)
    {
        foreach (var c in obj.Components)
            if (c.IsActiveAndEnabled) into.Add(c);
    }
}
