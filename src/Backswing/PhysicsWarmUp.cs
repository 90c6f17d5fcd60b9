using System.Numerics;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Runs a throwaway scene of a ball dropping through a trigger onto a box, on a worker while the
/// window opens (StartupWork). The first contact of a run otherwise stalls a frame for 40 to 65 ms
/// while the runtime compiles the contact and trigger code; paying that during loading keeps play
/// at a steady 60.
/// </summary>
internal static class PhysicsWarmUp
{
    public static void Run()
    {
        var host = new HeadlessHost(0, strict: false);
        var floor = new SceneObject("Warm-up floor");
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 0.2f, 4));
        var gate = new SceneObject("Warm-up gate");
        gate.Transform.Position = new Vector3(0, 1, 0);
        gate.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 0.1f, 2); c.IsTrigger = true; });
        var ball = new SceneObject("Warm-up ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        var body = ball.AddComponent<Rigidbody>();
        host.Scene.Add(floor);
        host.Scene.Add(gate);
        host.Scene.Add(ball);
        host.RunFrame();
        body.Velocity = new Vector3(0, -30, 0);
        host.RunFrames(30);
    }
}
