using System.Numerics;

namespace Backswing.Game.Ballplay;

/// <summary>
/// The lane the balls fly in, between the side borders. A ball aimed at a point inside it from a
/// cannon inside it stays inside it all the way, so it reaches the boy's line where he can stand
/// and meet it, never on a border first.
/// </summary>
public static class BallLane
{
    /// <summary>The sideways aim beside the boy, shortened where it would leave the lane.</summary>
    public static Vector3 KeepAimInLane(Vector3 boy, Vector3 offset, float halfWidth) =>
        offset with { X = Clamp(boy.X + offset.X, halfWidth) - boy.X };

    /// <summary>A sideways place kept inside the lane.</summary>
    public static float Clamp(float x, float halfWidth) => halfWidth >= 0f ? Math.Clamp(x, -halfWidth, halfWidth) : x;

    /// <summary>
    /// Where a ship may stand across so that all its cannons are in the lane, given how far its
    /// cannons reach to each side of it; a ship too broad for the lane stands in its middle.
    /// </summary>
    public static float KeepCannonsInLane(float x, float leftmost, float rightmost, float halfWidth)
    {
        var lo = -halfWidth - leftmost;
        var hi = halfWidth - rightmost;
        return lo > hi ? (lo + hi) * 0.5f : Math.Clamp(x, lo, hi);
    }
}
