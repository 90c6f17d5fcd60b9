using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Backswing.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the scene walks only those.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

/// <summary>
/// Asks each component type once which of its updates it overrides. The question is answered
/// from the type's public methods, which <see cref="Component"/> keeps for every type derived
/// from it (its <see cref="DynamicallyAccessedMembersAttribute"/>), so the answer is the same in
/// a build compiled ahead of time and trimmed as in the development build.
/// </summary>
internal static class ComponentCallbacksCache
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks Of(Component component)
    {
        var type = component.GetType();
        if (Cache.TryGetValue(type, out var known)) return known;
        return Cache[type] = Find(type);
    }

    internal static ComponentCallbacks Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        var flags = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) flags |= ComponentCallbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) flags |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) flags |= ComponentCallbacks.LateUpdate;
        return flags;
    }

    /// <summary>True when the type's method of that name overrides the component's empty one; a method that only hides it is never called by the scene.</summary>
    static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Component)
        && method.GetBaseDefinition().DeclaringType == typeof(Component);
}
