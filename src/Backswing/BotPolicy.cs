using System.Globalization;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// One way a bot plays, as the command line names it: idle, sweep, aim (the aiming bot) or
/// human[:SKILL] with a skill from 0 to 1 (0.5 when not given).
/// </summary>
internal readonly record struct BotPolicy(AutoplayMode Mode, float Skill = BotPolicy.DefaultSkill)
{
    public const float DefaultSkill = 0.5f;

    /// <summary>The policy's name in the report and on the command line.</summary>
    public string Name => Mode switch
    {
        AutoplayMode.Idle => "idle",
        AutoplayMode.Sweep => "sweep",
        AutoplayMode.Human => "human:" + Skill.ToString("0.0##", CultureInfo.InvariantCulture),
        _ => "aim",
    };

    /// <summary>The policy a word names; null when it names none (the message says why).</summary>
    public static BotPolicy? Parse(string word, out string? error)
    {
        error = null;
        switch (word)
        {
            case "idle": return new BotPolicy(AutoplayMode.Idle);
            case "sweep": return new BotPolicy(AutoplayMode.Sweep);
            case "aim": return new BotPolicy(AutoplayMode.Play);
            case "human": return new BotPolicy(AutoplayMode.Human);
        }
        if (word.StartsWith("human:", StringComparison.Ordinal))
        {
            var text = word["human:".Length..];
            if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var skill) && skill is >= 0f and <= 1f)
                return new BotPolicy(AutoplayMode.Human, skill);
            error = $"a human bot's skill is a number from 0 to 1, not '{Quote.Clip(text)}'";
            return null;
        }
        error = $"'{Quote.Clip(word)}' is no bot (idle, sweep, aim, human or human:SKILL)";
        return null;
    }

    /// <summary>Whether a word is meant as a bot's name (so --autoplay takes it as its value).</summary>
    public static bool Names(string word) =>
        word is "idle" or "sweep" or "aim" or "human" || word.StartsWith("human:", StringComparison.Ordinal);
}
