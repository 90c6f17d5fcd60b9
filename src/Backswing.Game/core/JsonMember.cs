using System.Globalization;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing.Game.Core;

/// <summary>
/// Readers for record members. A member of the wrong kind or out of range is a problem and takes
/// the given fallback, never a guess; a whole number written with a zero fraction (12.0) is still
/// that whole number.
/// </summary>
public static class JsonMember
{
    public static string? ReadInt(JsonElement value, string name, int min, int max, int fallback, out int result)
    {
        result = fallback;
        if (value.ValueKind != JsonValueKind.Number) return $"{name} is {Describe(value)}, not a whole number";
        if (!TryWhole(value, out var number) || number < min || number > max)
            return $"{name} is {Quote.Clip(value.GetRawText())}, not a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        result = (int)number;
        return null;
    }

    public static string? ReadBool(JsonElement value, string name, bool fallback, out bool result)
    {
        var ok = value.ValueKind is JsonValueKind.True or JsonValueKind.False;
        result = ok ? value.ValueKind == JsonValueKind.True : fallback;
        return ok ? null : $"{name} is {Describe(value)}, not true or false";
    }

    static bool TryWhole(JsonElement value, out long number)
    {
        if (value.TryGetInt64(out number)) return true;
        // Another writer may put a whole number as 12.0 or 1.2e1; the value is what counts.
        if (value.TryGetDecimal(out var d) && decimal.Truncate(d) == d && d >= long.MinValue && d <= long.MaxValue)
        {
            number = (long)d;
            return true;
        }
        number = 0;
        return false;
    }

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number",
        _ => "a " + value.ValueKind.ToString().ToLowerInvariant(),
    };
}
