using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger callback it receives, with the velocity its body had at that moment.</summary>
internal sealed class ContactLog : Component
{
    /// <summary>A collision as it was handed over: the physics fills the same one for the next contact.</summary>
    public sealed record Seen(Collider Collider, ContactPoint[] Contacts, Vector3 RelativeVelocity);

    public List<string> Lines { get; } = [];

    public List<Seen> Collisions { get; } = [];

    public List<Vector3> VelocitiesSeen { get; } = [];

    public override void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"collision:{collision.SceneObject.Name}");
        Collisions.Add(new Seen(collision.Collider, [.. collision.Contacts], collision.RelativeVelocity));
        VelocitiesSeen.Add(GetComponentInParent<Rigidbody>()?.Velocity ?? Vector3.Zero);
    }

    public override void OnTriggerEnter(Collider other) => Lines.Add($"enter:{other.SceneObject.Name}");

    public override void OnTriggerExit(Collider other) => Lines.Add($"exit:{other.SceneObject.Name}");

    public int Count(string line) => Lines.Count(l => l == line);
}
