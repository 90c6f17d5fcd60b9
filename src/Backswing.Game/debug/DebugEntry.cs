using System.Globalization;

namespace Backswing.Game.Debug;

/// <summary>
/// How the console reads what a tester types: numbers in the invariant form (a point for the
/// decimals, whatever the machine's language), spaces around them allowed, and limits that keep
/// a level playable. A value outside its limits reads as no value, so the console keeps what it had.
/// </summary>
public static class DebugEntry
{
    /// <summary>
    /// The highest level the console sets. A hit scores level x multiplier (x hits for a ship), so
    /// near the largest whole number the score wraps round to a negative one; here it stays far
    /// from that, and the next level's number is still a level.
    /// </summary>
    public const int MaxLevel = 99_999;

    /// <summary>The camera's field of view, degrees: a lens, not a point or a fold-back.</summary>
    public const float MinFov = 1f;
    public const float MaxFov = 179f;

    public static bool TryWhole(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryDecimal(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>A level number the game can play: 1 to MaxLevel.</summary>
    public static bool TryLevel(string? text, out int level) => TryWhole(text, out level) && level is >= 1 and <= MaxLevel;

    /// <summary>
    /// The launch rate and the ball speed the console sets: a tenth to a hundredfold, where every
    /// level tried, at every corner of that square, still ends. A hundredfold rate already asks 330
    /// hits of a zone (far above, a zone's count of hits could no longer grow by one); at a
    /// thousandfold speed a ball crosses the zone between two physics steps and never meets the bat;
    /// with both far below a tenth, balls crawl so slowly that no hit came in minutes.
    /// </summary>
    public const float MinRate = 0.1f;
    public const float MaxRate = 100f;
    public const float MinSpeed = 0.1f;
    public const float MaxSpeed = 100f;

    /// <summary>A launch rate the game can play (text that is not a number, NaN or infinity is none).</summary>
    public static bool TryRate(string? text, out float rate) =>
        TryDecimal(text, out rate) && float.IsFinite(rate) && rate >= MinRate && rate <= MaxRate;

    /// <summary>A ball speed the game can play.</summary>
    public static bool TrySpeed(string? text, out float speed) =>
        TryDecimal(text, out speed) && float.IsFinite(speed) && speed >= MinSpeed && speed <= MaxSpeed;

    public static bool TryFov(string? text, out float fov) =>
        TryDecimal(text, out fov) && float.IsFinite(fov) && fov >= MinFov && fov <= MaxFov;

    /// <summary>An angle in degrees, brought into (-360, 360): the same turn, and no huge number for the camera to carry.</summary>
    public static bool TryAngle(string? text, out float degrees)
    {
        if (!TryDecimal(text, out degrees) || !float.IsFinite(degrees)) return false;
        degrees %= 360f;
        return true;
    }

    /// <summary>A number as the console shows it: plain decimals, no exponent for the values it uses.</summary>
    public static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
