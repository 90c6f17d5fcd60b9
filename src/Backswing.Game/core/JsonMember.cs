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
        // Another writer may put a whole number as 12.0 or 1.2e1; the value is what counts, read
        // from the digits exactly: 1e-400 is a sliver above 0, not 0, and no whole number at all.
        return TryWholeFromDigits(value.GetRawText(), out number);
    }

    /// <summary>The JSON number's exact value when it is a whole number that fits a long.</summary>
    static bool TryWholeFromDigits(string raw, out long number)
    {
        number = 0;
        var negative = raw.StartsWith('-');
        var body = negative ? raw[1..] : raw;
        var e = body.IndexOfAny(['e', 'E']);
        long exponent = 0;
        if (e >= 0 && !long.TryParse(body[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent)) return false;
        var mantissa = e >= 0 ? body[..e] : body;
        var dot = mantissa.IndexOf('.');
        var digits = (dot >= 0 ? mantissa.Remove(dot, 1) : mantissa).TrimStart('0');
        if (dot >= 0) exponent -= mantissa.Length - dot - 1;
        var significant = digits.TrimEnd('0');
        if (significant.Length == 0) return true;
        exponent += digits.Length - significant.Length;
        // A fraction left over, or more digits than a long holds.
        if (exponent < 0 || significant.Length + exponent > 19) return false;
        if (!long.TryParse(significant + new string('0', (int)exponent), NumberStyles.None, CultureInfo.InvariantCulture, out number)) return false;
        if (negative) number = -number;
        return true;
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
