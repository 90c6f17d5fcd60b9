/*
 * Checks how the ball rate and speed modifiers follow from the level, the cohort and the debug
 * switches. The tests take a scene from At or build one online, set the level on its data, and
 * read the calculated modifiers back. The curves are compared to five decimal places because they
 * are float results, while frozen values must come back exactly.
 */
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

public sealed class DifficultyTests
{
    static GameDataScene At(int level, string cohort = "")
    {
        // Offline, so the cohort stays the scene value.
        var scene = new GameDataScene(configure: d => d.myCohort = cohort);
        scene.Data.Level = level;
        return scene;
    }

    /// <summary>
    /// The rate gains 0.05 a level from 6 to 25, so level 10 gives 1 + 5 × 0.05 = 1.25, then 0.02 a
    /// level up to 2.5 at level 50, where it stays. The speed climbs alongside but stops at 1.5
    /// from level 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1f)]
    [InlineData(5, 1f, 1f)]
    [InlineData(6, 1.05f, 1.05f)]
    [InlineData(10, 1.25f, 1.25f)]
    [InlineData(14, 1.45f, 1.45f)]
    [InlineData(15, 1.5f, 1.5f)]
    [InlineData(20, 1.75f, 1.5f)]
    [InlineData(25, 2f, 1.5f)]
    [InlineData(30, 2.1f, 1.5f)]
    [InlineData(40, 2.3f, 1.5f)]
    [InlineData(50, 2.5f, 1.5f)]
    [InlineData(80, 2.5f, 1.5f)]
    public void DefaultCurves_FollowTheTable(int level, float rate, float speed)
    {
        var data = At(level).Data;
        Assert.Equal(rate, data.RateModifierCalculated, 5);
        Assert.Equal(speed, data.SpeedModifierCalculated, 5);
    }

    /// <summary>
    /// Values change only at 10, 20, 30, 40 and 50, by 0.2 for the rate and 0.1 for the speed. Rows
    /// 9 and 10 pin the first edge; 15 and 25 show that nothing moves between steps.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1f)]
    [InlineData(6, 1f, 1f)]
    [InlineData(9, 1f, 1f)]
    [InlineData(10, 1.2f, 1.1f)]
    [InlineData(15, 1.2f, 1.1f)]
    [InlineData(20, 1.4f, 1.2f)]
    [InlineData(25, 1.4f, 1.2f)]
    [InlineData(30, 1.6f, 1.3f)]
    [InlineData(40, 1.8f, 1.4f)]
    [InlineData(50, 2f, 1.5f)]
    [InlineData(90, 2f, 1.5f)]
    public void HardnessExperiment_UsesTheStepTables(int level, float rate, float speed)
    {
        var data = At(level, GameData.CohortHardnessExperiment).Data;
        Assert.Equal(rate, data.RateModifierCalculated, 5);
        Assert.Equal(speed, data.SpeedModifierCalculated, 5);
    }

    [Theory]
    [InlineData(6, 3)]
    [InlineData(10, 4)]
    [InlineData(25, 6)]
    [InlineData(50, 8)]
    public void ZoneNeed_FromACourseNeedOfThree(int level, int need)
    {
        var rate = At(level).Data.RateModifierCalculated;
        // The cast drops the fraction: level 6 gives 3 × 1.05 × 1.1 = 3.465, so 3, and level 25
        // gives 3 × 2 × 1.1 = 6.6, so 6 and not 7.
        Assert.Equal(need, (int)(3 * rate * 1.1f));
    }

    [Fact]
    public void FrozenModifiers_ReturnTheDebugValues()
    {
        // Unfrozen, this level and cohort would give 1.8 and 1.4, so neither expected value can
        // come from the step tables.
        var data = At(40, GameData.CohortHardnessExperiment).Data;
        data.DEBUG_freezeBallRate = true;
        data.DEBUG_ballRate = 0.25f;
        data.DEBUG_freezeBallSpeed = true;
        data.DEBUG_ballSpeed = 3f;
        Assert.Equal(0.25f, data.RateModifierCalculated);
        Assert.Equal(3f, data.SpeedModifierCalculated);
    }

    [Fact]
    public void AnOnlineDevice_TurnsTheCohortToNoRunner_SoTheDefaultCurveApplies()
    {
        var scene = new GameDataScene(online: true, cohort: GameData.CohortHardnessExperiment);
        scene.Data.UpdateCohort();
        Assert.Equal(GameData.CohortHardnessExperiment, scene.Data.myCohort);
        scene.Data.Level = 10;
        // The default curve gives 1.25 at level 10 where the step table would give 1.2, so this
        // value tells which one was used, although the myCohort field still holds the experiment.
        Assert.Equal(1.25f, scene.Data.RateModifierCalculated, 5);
        Assert.Equal(GameData.CohortNoRunner, scene.Data.MyCohort);
    }

    [Fact]
    public void EasyLevelFive_UsesTheLastEasyEntry()
    {
        var data = At(5).Data;
        Assert.True(data.isEasyLevel);
        Assert.False(data.isEasyLevel2Stages);
        // The table is indexed by the level itself, without subtracting one, so it must reach
        // index 5.
        Assert.Equal(0.1f, data.SpeedModifierOnEasyLevels[data.Level]);
    }
}
