using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// The factors that scale the launch rate and the launch speed: the first easy entry on the
/// onboarding course, the entry for the level number itself on an easy level, the difficulty
/// curve otherwise.
/// </summary>
public static class BallPlayModifiers
{
    public static float Rate(GameData data) => EasyEntry(data) ?? data.RateModifierCalculated;

    public static float Speed(GameData data) => EasyEntry(data) ?? data.SpeedModifierCalculated;

    /// <summary>
    /// A level number past the end of the easy table (a scene that raised the easy cap without
    /// lengthening the table) takes the last entry rather than failing every launch.
    /// </summary>
    static float? EasyEntry(GameData data)
    {
        var table = data.SpeedModifierOnEasyLevels;
        if (table.Length == 0) return null;
        if (data.isOnBoardingLevel) return table[0];
        if (!data.isEasyLevel) return null;
        return table[Math.Clamp(data.Level, 0, table.Length - 1)];
    }
}
