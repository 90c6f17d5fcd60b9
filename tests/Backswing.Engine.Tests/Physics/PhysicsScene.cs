/*
 * Assembles ready-made objects for the physics tests and adds them to the host's scene. Components
 * are attached and configured before Scene.Add, so an object enters the scene complete. Ball makes
 * a moving body, Box a collider without one, and both carry a ContactLog that tests read through
 * Log.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Builds small physics fixtures in a headless scene.</summary>
internal static class PhysicsScene
{
    public static SceneObject Ball(HeadlessHost host, string name, Vector3 position, Vector3 velocity = default, float radius = 0.1f, bool gravity = true, float bounce = 0f)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>(c => { c.Radius = radius; c.Bounciness = bounce; });
        ball.AddComponent<Rigidbody>(r => { r.UseGravity = gravity; r.Velocity = velocity; r.AngularDrag = 0f; });
        ball.AddComponent<ContactLog>();
        return host.Scene.Add(ball);
    }

    /// <summary>
    /// Has no Rigidbody, so it stays static unless the caller adds one.
    /// </summary>
    public static SceneObject Box(HeadlessHost host, string name, Vector3 position, Vector3 size, bool trigger = false, float bounce = 0f, int layer = 0)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; c.Bounciness = bounce; });
        box.AddComponent<ContactLog>();
        return host.Scene.Add(box);
    }

    /// <summary>
    /// Centred at -0.5 and 1 thick, which puts the top surface at y 0.
    /// </summary>
    public static SceneObject Floor(HeadlessHost host, int layer = 0) =>
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: layer);

    /// <summary>
    /// The object must carry a ContactLog; the null check is suppressed, not performed.
    /// </summary>
    public static ContactLog Log(this SceneObject obj) => obj.GetComponent<ContactLog>()!;

    public static Rigidbody Body(this SceneObject obj) => obj.GetComponent<Rigidbody>()!;
}
