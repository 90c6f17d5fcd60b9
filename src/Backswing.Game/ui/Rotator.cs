using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Turns its object steadily about an axis (degrees per second of game time): the rays behind a showcase.</summary>
public class Rotator : Component
{
    public System.Numerics.Vector3 rotationDirection = System.Numerics.Vector3.UnitZ;
    public float rotationSpeed = 30f;

    public override void Update() => Transform.Rotate(rotationDirection * (rotationSpeed * Scene.Time.DeltaTime));
}
