/*
 * Stateless arithmetic on numbers, vectors, rotations and angles, where each result depends on the
 * arguments alone. The clamped interpolations pass their fraction through Clamp01 before blending,
 * and DeltaAngle builds on Repeat360, which Euler also uses to wrap its angles, so a change to
 * either helper reaches all of these.
 */
using System.Numerics;

namespace Backswing.Engine;

/// <summary>Single-precision helpers with the game's rules: lerps clamp their fraction, tiny vectors normalise to zero.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Vectors shorter than this normalise to zero.</summary>
    public const float NormaliseEpsilon = 1e-5f;

    /// <summary>
    /// A NaN value fails both comparisons and comes back as NaN.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    /// <summary>
    /// A fraction outside 0 to 1 extrapolates: from 10 to 20, 1.5 gives 25.
    /// </summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Normalised linear interpolation of rotations.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    public static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length < NormaliseEpsilon ? Vector3.Zero : v / length;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var squared = v.LengthSquared();
        // Returning here also keeps a zero vector out of the division below.
        if (squared <= maxLength * maxLength) return v;
        return v / MathF.Sqrt(squared) * maxLength;
    }

    /// <summary>
    /// Landing on the target prevents overshoot: 0 toward 1 by 0.4 goes 0.4, 0.8, 1.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The zero test matters when maxDelta is negative, where 0 / 0 would give NaN.
        return distance <= maxDelta || distance == 0f ? target : current + delta / distance * maxDelta;
    }

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float Repeat360(float degrees)
    {
        var r = degrees % 360f;
        // The remainder keeps the sign of its input, so -30 stays -30 and becomes 330 here.
        if (r < 0f) r += 360f;
        // Adding 360 to a tiny negative such as -1e-6 rounds to exactly 360, which the range
        // excludes.
        return r >= 360f ? 0f : r;
    }

    /// <summary>The signed shortest difference from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat360(target - current);
        // From 10 to 350 the wrapped 340 becomes -20; exactly 180 stays positive.
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 at 1000, but never drops below
    /// 1e-6, so values near zero can still match.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
}
