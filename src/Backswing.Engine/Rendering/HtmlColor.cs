using System.Globalization;

namespace Backswing.Engine;

/// <summary>
/// Reads a colour typed the way web pages write them: a number sign and 3, 4, 6 or 8 hexadecimal
/// digits (#RGB, #RGBA, #RRGGBB, #RRGGBBAA), or one of the common colour names, in any case.
/// Anything else is refused, never guessed at.
/// </summary>
public static class HtmlColor
{
    static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["white"] = "#FFFFFF",
        ["red"] = "#FF0000",
        ["green"] = "#008000",
        ["lime"] = "#00FF00",
        ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00",
        ["cyan"] = "#00FFFF",
        ["aqua"] = "#00FFFF",
        ["magenta"] = "#FF00FF",
        ["fuchsia"] = "#FF00FF",
        ["gray"] = "#808080",
        ["grey"] = "#808080",
        ["silver"] = "#C0C0C0",
        ["maroon"] = "#800000",
        ["olive"] = "#808000",
        ["purple"] = "#800080",
        ["teal"] = "#008080",
        ["navy"] = "#000080",
        ["orange"] = "#FFA500",
        ["brown"] = "#A52A2A",
        ["pink"] = "#FFC0CB",
        ["darkblue"] = "#00008B",
        ["lightblue"] = "#ADD8E6",
        ["darkgreen"] = "#006400",
        ["lightgreen"] = "#90EE90",
        ["darkgray"] = "#A9A9A9",
        ["darkgrey"] = "#A9A9A9",
        ["lightgray"] = "#D3D3D3",
        ["lightgrey"] = "#D3D3D3",
        ["gold"] = "#FFD700",
        ["violet"] = "#EE82EE",
        ["indigo"] = "#4B0082",
        ["skyblue"] = "#87CEEB",
        ["transparent"] = "#00000000",
    };

    /// <summary>The colour the text names, or false and black when it names none.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.Black;
        if (text == null) return false;
        var s = text.Trim();
        if (Names.TryGetValue(s, out var hex)) s = hex;
        if (s.Length < 2 || s[0] != '#') return false;
        var digits = s.AsSpan(1);
        foreach (var c in digits)
            if (!char.IsAsciiHexDigit(c)) return false;
        return digits.Length switch
        {
            3 or 4 => Short(digits, out color),
            6 or 8 => Long(digits, out color),
            _ => false,
        };
    }

    /// <summary>#RGB and #RGBA: each digit stands for itself twice (#F80 is #FF8800).</summary>
    static bool Short(ReadOnlySpan<char> d, out Color color)
    {
        color = new Color(Digit(d[0]), Digit(d[1]), Digit(d[2]), d.Length == 4 ? Digit(d[3]) : 1f);
        return true;
    }

    static bool Long(ReadOnlySpan<char> d, out Color color)
    {
        color = new Color(Pair(d, 0), Pair(d, 2), Pair(d, 4), d.Length == 8 ? Pair(d, 6) : 1f);
        return true;
    }

    static float Digit(char c) => Convert.ToInt32(c.ToString(), 16) * 17 / 255f;

    static float Pair(ReadOnlySpan<char> d, int i) => int.Parse(d.Slice(i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
