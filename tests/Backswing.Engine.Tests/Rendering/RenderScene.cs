/*
 * Builds the small world the rendering tests share: a seeded headless host, a camera, and helpers
 * that put objects in its scene and collect what would be drawn.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

/// <summary>A headless scene with a camera at the origin looking along +z, for the renderer's tests.</summary>
internal sealed class RenderScene
{
    public RenderScene(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        var cameraObject = new SceneObject("camera");
        Camera = cameraObject.AddComponent<Camera>();
        Scene.Add(cameraObject);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public Camera Camera { get; }

    public MeshRenderer AddRenderer(Vector3 position, PrimitiveShape shape = PrimitiveShape.Cube, Material? material = null)
    {
        var obj = new SceneObject("thing");
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material ?? new Material(Color.White);
        });
        Scene.Add(obj);
        return renderer;
    }

    /// <summary>
    /// The component is set up and its object placed before the object joins the scene, so whatever
    /// runs on arrival sees the finished settings.
    /// </summary>
    public T Add<T>(Vector3 position, Action<T> setup) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.Position = position;
        var component = obj.AddComponent(setup);
        Scene.Add(obj);
        return component;
    }

    /// <summary>
    /// Each call starts with a new collector, so nothing has settled yet and still solids appear in
    /// Opaque; tests of settling keep one collector across calls.
    /// </summary>
    public SceneCollector Collect()
    {
        var collector = new SceneCollector();
        collector.Collect(Scene, Camera);
        return collector;
    }
}
