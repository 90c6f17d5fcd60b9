using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// One value per scene, made on first request. The outside services are reached like statics,
/// but each scene keeps its own, so headless tests running side by side never share a data folder.
/// </summary>
// The weak table can make a value with its type's own constructor, so the compile keeps that constructor.
public sealed class SceneLocal<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> where T : class
{
    readonly ConditionalWeakTable<Scene, T> values = new();
    readonly Func<Scene, T> create;

    public SceneLocal(Func<Scene, T> create) => this.create = create;

    public T Of(Scene scene) => values.GetValue(scene, s => create(s));

    public bool TryGet(Scene scene, out T? value) => values.TryGetValue(scene, out value);
}
