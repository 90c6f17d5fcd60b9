using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Engine;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// Straight shots at the bat, placed by the bat's own pose: from a few units to its side (3 unless
/// asked), square across it, at a distance along it from its centre (toward the tip is positive).
/// </summary>
public static class HitShot
{
    /// <summary>Near the handle, well outside the sweet spot.</summary>
    public const float Handle = -0.9f;

    /// <summary>The middle of the sweet spot on the outer barrel.</summary>
    public static readonly float SweetSpot = BatRig.SweetSpotCentre.Z;

    /// <summary>Where to put the ball and how fast to send it; side -1 comes from the boy's left.</summary>
    public static (Vector3 From, Vector3 Velocity) Across(Transform bat, float along, float speed = 15f, float side = -1f, float away = 3f) =>
        (bat.Position + bat.Forward * along + bat.Right * (away * side), bat.Right * (-side * speed));
}
