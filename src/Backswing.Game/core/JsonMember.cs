using System.Globalization;
using System.Text.Json;

namespace Backswing.Game.Core;

/// <summary>Strict readers for record members: a wrong kind or an out-of-range number is a problem, never a guess.</summary>
public static class JsonMember
{
    public static string? ReadInt(JsonElement value, string name, int min, int max, out int result)
    {
        result = 0;
        if (value.ValueKind != JsonValueKind.Number) return $"{name} is {Describe(value)}, not a whole number";
        if (!value.TryGetInt32(out var number) || number < min || number > max)
            return $"{name} is {value.GetRawText()}, not a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        result = number;
        return null;
    }

    public static string? ReadBool(JsonElement value, string name, out bool result)
    {
        result = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : $"{name} is {Describe(value)}, not true or false";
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
