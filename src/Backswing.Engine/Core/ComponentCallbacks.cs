/*
 * Uses reflection to learn which per-frame methods a component's type overrides and caches the
 * answer by type; Scene.RunStarts reads it after Start to pick the walk lists the component joins.
 */
using System.Collections.Concurrent;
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

internal static class ComponentCallbacksCache
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks Of(Type type) => Cache.GetOrAdd(type, Find);

    static ComponentCallbacks Find(Type type)
    {
        // Overriding Update and LateUpdate gives 1 | 4 = 5.
        var flags = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.Update))) flags |= ComponentCallbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) flags |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) flags |= ComponentCallbacks.LateUpdate;
        return flags;
    }

    /// <summary>
    /// GetMethod finds the most derived version, so an override inherited from an intermediate base
    /// class counts too; an untouched method is still declared by Component.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
