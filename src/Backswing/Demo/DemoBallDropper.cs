using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>Keeps the demo's balls coming: a ball that has fallen into the sea is dropped again over the box.</summary>
internal sealed class DemoBallDropper : Component
{
    public Vector3 DropCentre { get; set; }

    public float DropSpread { get; set; } = 1f;

    public float LowestY { get; set; } = -4f;

    public override void Update()
    {
        if (Transform.Position.Y >= LowestY) return;
        var random = Scene.Random;
        Transform.Position = DropCentre + new Vector3(random.Range(-DropSpread, DropSpread), random.Range(0f, 3f), random.Range(-DropSpread, DropSpread));
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        GetComponent<TrailRenderer>()?.Clear();
    }
}
