using System.Globalization;
using Backswing.Game.Core;

namespace Backswing.Game.Services;

/// <summary>
/// What a rewarded break tells the player while it runs: one tip a break, in turn, so the wait
/// teaches something (perfect hits, bombs, power-ups, standing still, the next character).
/// Lines are broken by hand to fit the break's card.
/// </summary>
public static class BreakTips
{
    public static readonly string[] Play =
    [
        "Meet the ball near the tip\nof the bat for a PERFECT:\ntime slows down and your\nmultiplier climbs.",
        "Send a bomb back and it sinks\nits ship at once. Let one\nreach you and the run is over.",
        "Walk into a power-up on the\nisland: a big bat, a spin,\nor two helpers at your side.",
        "Keep moving: the ships aim\nstraight at a boy\nwho stands still.",
        "Perfect hits in a row\nraise your multiplier;\na miss starts it again.",
    ];

    /// <summary>The tips that take turns now: the play tips, and the next character's while one is left to earn.</summary>
    public static IReadOnlyList<string> Available(GameData? data) =>
        NextCharacter(data) is { } next ? [.. Play, next] : Play;

    /// <summary>The tip in this turn.</summary>
    public static string For(int turn, GameData? data)
    {
        var tips = Available(data);
        return tips[((turn % tips.Count) + tips.Count) % tips.Count];
    }

    /// <summary>How far off the next character is; null when every character is already the player's.</summary>
    public static string? NextCharacter(GameData? data)
    {
        if (data == null || data.isOnBoardingLevel) return null;
        if (data.PassThisLevelUnlockScreen) return "Pass this level and a\nnew character is yours.";
        if (data.NextSkinOn <= 0) return null;
        var levels = data.NextSkinOn - data.Level + 1;
        var count = levels.ToString(CultureInfo.InvariantCulture);
        return levels == 1 ? "One more level and a\nnew character is yours." : $"{count} more levels and a\nnew character is yours.";
    }
}
