namespace Backswing.Engine;

/// <summary>A trigger and a collider overlapping it (for two triggers, the earlier registered one comes first).</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other);
