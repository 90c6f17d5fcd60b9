using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Adds up the length of every physics step, the time the bodies really lived through.</summary>
internal sealed class StepClock : Component
{
    public float Simulated { get; set; }

    public override void FixedUpdate() => Simulated += Scene.Time.FixedDeltaTime;
}
