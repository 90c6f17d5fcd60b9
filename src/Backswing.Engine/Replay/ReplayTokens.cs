/*
 * Turns the channels' values into token text and back, with the invariant culture so that a
 * recording reads the same under any locale. Text that is not a number or flag, or a token with
 * the wrong number of parts, raises FormatException, which the channels let pass to the caller of
 * GiveToken.
 */
using System.Globalization;

namespace Backswing.Engine;

/// <summary>How a channel writes numbers and text into a token: invariant, exact for floats, and never a space.</summary>
public static class ReplayTokens
{
    public static string Float(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Escaping also covers the comma and slash that channels split on: "a b/c" becomes a%20b%2Fc.
    /// </summary>
    public static string Text(string text) => Uri.EscapeDataString(text);

    public static string Flag(bool value) => value ? "1" : "0";

    public static float ReadFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// A leading sign is accepted, but spaces and group separators are not.
    /// </summary>
    public static long ReadLong(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"'{text}' is not a whole number");

    public static int ReadInt(string text) => checked((int)ReadLong(text));

    public static bool ReadFlag(string text) => text switch
    {
        "1" => true,
        "0" => false,
        _ => throw new FormatException($"'{text}' is not 0 or 1"),
    };

    public static string ReadText(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text);
        }
        catch (UriFormatException e)
        {
            throw new FormatException($"'{text}' is not escaped text", e);
        }
    }

    /// <summary>Splits a token into exactly the number of parts expected.</summary>
    public static string[] Parts(string token, char separator, int count)
    {
        // Split keeps empty parts, so 3.7//a/~ still counts as four.
        var parts = token.Split(separator);
        return parts.Length == count ? parts : throw new FormatException($"'{token}' has {parts.Length} parts, not {count}");
    }
}
