using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>Keeps the demo's balls coming: a ball that has come to rest, or fallen into the sea, is dropped again over the box.</summary>
internal sealed class DemoBallDropper : Component
{
    float restingFor;

    public Vector3 DropCentre { get; set; }

    public float DropSpread { get; set; } = 1f;

    public float LowestY { get; set; } = -4f;

    /// <summary>Seconds a ball may lie still before it is picked up and dropped again.</summary>
    public float RestTime { get; set; } = 1.5f;

    public override void Update()
    {
        var body = GetComponent<Rigidbody>();
        var still = body == null || body.Velocity.LengthSquared() < 0.04f;
        restingFor = still ? restingFor + Scene.Time.DeltaTime : 0f;
        if (Transform.Position.Y >= LowestY && restingFor < RestTime) return;
        restingFor = 0f;
        Drop(body);
    }

    void Drop(Rigidbody? body)
    {
        var random = Scene.Random;
        Transform.Position = DropCentre + new Vector3(random.Range(-DropSpread, DropSpread), random.Range(0f, 3f), random.Range(-DropSpread, DropSpread));
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        GetComponent<TrailRenderer>()?.Clear();
    }
}
