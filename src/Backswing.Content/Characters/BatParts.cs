using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Characters;

/// <summary>What the boy needs to know of the bat he holds, as the builder made it.</summary>
internal sealed record BatParts(SceneObject Bat, Rigidbody Body, Collider[] StrikeColliders, Collider DeathCollider, Perfect Perfect);
