using Backswing.Engine;

namespace Backswing.Game.Core;

// The difficulty curves and the choice of level course, both from the saved level number.
public sealed partial class GameData
{
    /// <summary>How often balls come and how many hits a zone needs: 1 on easy levels, rising to two caps.</summary>
    public float RateModifierCalculated
    {
        get
        {
            if (DEBUG_freezeBallRate) return DEBUG_ballRate;
            if (MyCohort == CohortHardnessExperiment) return StepLookup(rateABLevel, rateABMod);
            var level = Level;
            if (level < rateCap1Level) return Mathf.Lerp(1f, rateCap1, Fraction(level - easyLevelCap, rateCap1Level - easyLevelCap));
            if (level >= rateCap2Level) return rateCap2;
            return Mathf.Lerp(rateCap1, rateCap2, Fraction(level - rateCap1Level, rateCap2Level - rateCap1Level));
        }
    }

    /// <summary>How fast balls fly: 1 on easy levels, rising to one cap.</summary>
    public float SpeedModifierCalculated
    {
        get
        {
            if (DEBUG_freezeBallSpeed) return DEBUG_ballSpeed;
            if (MyCohort == CohortHardnessExperiment) return StepLookup(speedABLevel, speedABMod);
            var level = Level;
            if (level >= speedCapLevel) return speedCap;
            return Mathf.Lerp(1f, speedCap, Fraction(level - easyLevelCap, speedCapLevel - easyLevelCap));
        }
    }

    /// <summary>The course of an easy level: easy level L uses easy course (L - 1) mod count.</summary>
    public Template? CurrentEasyLevelPrefab
    {
        get
        {
            if (DEBUG_freezeEnvIndex) return At(levels, DB_envIndex);
            if (easyLevels.Count == 0) return null;
            return easyLevels[Wrap(Level - 1, easyLevels.Count)];
        }
    }

    /// <summary>
    /// The course of a level above the easy ones: a new course every five levels up to level 39,
    /// then the list again from its start, three levels each.
    /// </summary>
    public Template? CurrentLevelPrefab
    {
        get
        {
            if (levels.Count == 0) return null;
            if (!DEBUG_freezeEnvIndex) DEBUG_envIndex = CourseNumber(Level) - 1;
            return At(levels, DB_envIndex);
        }
    }

    /// <summary>The course number (from 1) before it is wrapped into the list.</summary>
    public static int CourseNumber(int level) =>
        level <= 39 ? 1 + Math.Max(1, CeilDiv(level - 4, 5)) : Math.Max(1, CeilDiv(level - 39, 3));

    /// <summary>The value of the last step whose level has been reached; 1 when the lists say nothing.</summary>
    float StepLookup(List<int> stepLevels, List<float> values)
    {
        var count = Math.Min(stepLevels.Count, values.Count);
        if (count == 0) return 1f;
        var level = Level;
        if (level >= stepLevels[count - 1]) return values[count - 1];
        for (var i = 0; i + 1 < count; i++)
            if (level < stepLevels[i + 1]) return values[i];
        return 1f;
    }

    /// <summary>Worked out in double precision, then narrowed; a zero span counts as already at its end.</summary>
    static float Fraction(int part, int span) => span == 0 ? 1f : (float)((double)part / span);

    static int CeilDiv(int a, int b) => a <= 0 ? 0 : (a + b - 1) / b;

    static Template? At(IReadOnlyList<Template> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
