using System.Globalization;
using System.Text;
using Backswing.Engine;

namespace Backswing.Game.Tests.Core;

/// <summary>
/// Seeded makers of the files a player's disk may hold after crashes, bad copies and hand edits:
/// good saved records of every version, and the same damaged byte by byte or member by member.
/// </summary>
public sealed class DamagedFiles(int seed)
{
    static readonly string[] RecordMembers = ["dataVersion", "level", "sound", "vibration", "session", "bestScore", "onBoardingPassed"];

    static readonly string[] OddValues =
    [
        "null", "true", "false", "\"\"", "\"12\"", "\"\\udc00\"", "\"\\ud800x\"", "-1", "0", "1.5", "12.0", "1e1", "1e400", "-0",
        "99999999999", "2147483647", "2147483648", "-2147483649", "{}", "[]", "[1]", "{\"level\":3}", "0.0000001", "1E+2",
        new string('9', 5000),
    ];

    static readonly string[] Keys = ["game_timer", "round_time", "time_last_reward", "myCohortKey", "note", "", "k\\u00e9y", "\\udc00"];

    readonly GameRandom random = new(seed);

    public bool Chance(float p) => random.Value() < p;

    public int Next(int max) => random.Range(0, max);

    /// <summary>A good record as an older or the current build writes it, with what it must read as.</summary>
    public (string Text, int Version, int Level, int Session, int BestScore, bool Sound, bool Vibration, bool OnBoarding) GoodRecord()
    {
        var version = Next(4);
        var level = 1 + Next(500);
        var session = Next(1000);
        var best = Next(2_000_000);
        bool sound = Chance(0.5f), vibration = Chance(0.5f), onBoarding = Chance(0.5f);
        var members = new List<string> { $"\"level\":{Whole(level)}", $"\"session\":{Whole(session)}", $"\"bestScore\":{Whole(best)}" };
        // Older builds wrote only their own members; version 0 files may lack the version too.
        if (version > 0 || Chance(0.5f)) members.Insert(0, $"\"dataVersion\":{version}");
        if (version >= 1) members.Add($"\"sound\":{Json(sound)}");
        if (version >= 2) members.Add($"\"vibration\":{Json(vibration)}");
        if (version >= 3) members.Add($"\"onBoardingPassed\":{Json(onBoarding)}");
        if (Chance(0.3f)) Shuffle(members);
        var text = "{" + string.Join(Chance(0.2f) ? ", " : ",", members) + "}";
        return (text, version, level, session, best, version < 1 || sound, version < 2 || vibration, version >= 3 && onBoarding);
    }

    /// <summary>A good record damaged one to three times.</summary>
    public byte[] DamagedRecord()
    {
        if (Chance(0.1f)) return RandomBytes(Next(200));
        var text = GoodRecord().Text;
        for (var n = 1 + Next(3); n > 0; n--) text = Chance(0.5f) ? ReplaceValue(text) : MemberDamage(text);
        var bytes = Encoding.UTF8.GetBytes(text);
        return Chance(0.4f) ? ByteDamage(bytes) : bytes;
    }

    /// <summary>A preference file as the store writes it, sometimes with odd entries, sometimes damaged.</summary>
    public byte[] DamagedPreferences()
    {
        if (Chance(0.05f)) return RandomBytes(Next(200));
        var entries = new List<string>();
        for (var n = Next(7); n > 0; n--) entries.Add($"\"{Keys[Next(Keys.Length)]}\":{PreferenceValue()}");
        var text = "{" + string.Join(",", entries) + "}";
        var bytes = Encoding.UTF8.GetBytes(text);
        return Chance(0.3f) ? ByteDamage(bytes) : bytes;
    }

    /// <summary>An analytics journal as crashes leave it: good lines, a line cut short, garbage, no last newline.</summary>
    public byte[] DamagedJournal()
    {
        var text = new StringBuilder();
        for (var n = Next(6); n > 0; n--)
        {
            var line = $"{{\"time\":\"2026-01-01T12:00:00.000Z\",\"service\":\"ProgressAnalytics\",\"event\":\"level{n}\",\"parameter\":\"state\",\"value\":\"start\"}}";
            text.Append(Chance(0.2f) ? line[..Next(line.Length)] : line);
            if (Chance(0.85f)) text.Append('\n');
        }
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        return Chance(0.3f) ? [.. bytes, .. RandomBytes(Next(40))] : bytes;
    }

    string PreferenceValue() => Next(4) switch
    {
        0 => "\"" + Next(100000).ToString(CultureInfo.InvariantCulture) + "." + Next(100).ToString(CultureInfo.InvariantCulture) + "\"",
        1 => Next(1000).ToString(CultureInfo.InvariantCulture),
        2 => "\"NoRunner\"",
        _ => OddValues[Next(OddValues.Length)],
    };

    string ReplaceValue(string text)
    {
        var member = RecordMembers[Next(RecordMembers.Length)];
        var at = text.IndexOf("\"" + member + "\":", StringComparison.Ordinal);
        if (at < 0) return text.Insert(1, $"\"{member}\":{OddValues[Next(OddValues.Length)]},");
        var start = at + member.Length + 3;
        var end = start;
        while (end < text.Length && text[end] != ',' && text[end] != '}') end++;
        return text[..start] + OddValues[Next(OddValues.Length)] + text[end..];
    }

    string MemberDamage(string text) => Next(5) switch
    {
        0 => text.Insert(1, $"\"{RecordMembers[Next(RecordMembers.Length)]}\":{1 + Next(50)},"), // a member given twice
        1 => "[" + text + "]",
        2 => text.Insert(1, "\"\\udc00\":1,"),
        3 => "\uFEFF" + text,
        _ => text.Insert(1, "\"coins\":" + OddValues[Next(OddValues.Length)] + ","),
    };

    byte[] ByteDamage(byte[] bytes)
    {
        var list = bytes.ToList();
        for (var n = 1 + Next(3); n > 0; n--)
        {
            var at = Next(list.Count + 1);
            switch (Next(4))
            {
                case 0 when list.Count > 0: list[Math.Min(at, list.Count - 1)] ^= (byte)(1 << Next(8)); break;
                case 1: list.Insert(at, (byte)Next(256)); break;
                case 2 when at < list.Count: list.RemoveRange(at, Math.Min(list.Count - at, 1 + Next(10))); break;
                default: list.RemoveRange(at, list.Count - at); break; // cut short
            }
        }
        return [.. list];
    }

    byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        for (var i = 0; i < count; i++) bytes[i] = (byte)Next(256);
        return bytes;
    }

    // Some writers put a whole number with a zero fraction; it is still that number.
    string Whole(int n) => n.ToString(CultureInfo.InvariantCulture) + (Chance(0.1f) ? ".0" : "");

    void Shuffle(List<string> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    static string Json(bool value) => value ? "true" : "false";
}
