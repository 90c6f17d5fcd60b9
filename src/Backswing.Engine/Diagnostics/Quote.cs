using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Backswing.Engine;

/// <summary>
/// Shortens a bad value for a one-line message: a damaged file can hold megabytes in one member,
/// and a warning that repeats it all helps nobody.
/// </summary>
public static class Quote
{
    public const int MaxLength = 80;

    /// <summary>The text as it can stand in one line: at most MaxLength characters, control characters shown as '?', the cut said.</summary>
    public static string Clip(string text)
    {
        var cut = text.Length > MaxLength ? MaxLength : text.Length;
        // Never split a surrogate pair: half of one is no character at all.
        if (cut < text.Length && char.IsHighSurrogate(text[cut - 1])) cut--;
        var shown = new StringBuilder(cut + 40);
        foreach (var c in text.AsSpan(0, cut)) shown.Append(char.IsControl(c) ? '?' : c);
        if (cut < text.Length) shown.Append("... (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return shown.ToString();
    }

    /// <summary>Where the parser gave up on damaged JSON, as "line L, byte B" counted from 1; its own message quotes the offending bytes, which for a damaged file is noise on the terminal.</summary>
    public static string JsonPlace(JsonException e) => $"line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}";
}
