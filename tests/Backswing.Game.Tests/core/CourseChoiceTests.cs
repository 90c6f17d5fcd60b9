/*
 * Checks how a level number picks a course from the normal and the easy list, including wrapping,
 * a frozen index and empty lists. WithCourses numbers the names from 0, so the name found gives
 * the index directly.
 */
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

public sealed class CourseChoiceTests
{
    static GameDataScene WithCourses(int normal, int easy) =>
        new(configure: d =>
        {
            d.levels = GameDataScene.Named("course", normal);
            d.easyLevels = GameDataScene.Named("easy", easy);
        });

    /// <summary>
    /// Below 40 a course lasts five levels, so 39 / 5 gives 7. From 40 the count restarts with
    /// three levels each: 61 gives (61 - 40) / 3 = 7, and 64 gives 8, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(35, 7)]
    [InlineData(39, 7)]
    [InlineData(40, 0)]
    [InlineData(42, 0)]
    [InlineData(43, 1)]
    [InlineData(61, 7)]
    [InlineData(64, 0)]
    public void EightCourses_LevelGivesIndex(int level, int index)
    {
        var scene = WithCourses(8, 3);
        scene.Data.Level = level;
        Assert.Equal("course" + index, scene.Data.CurrentLevelPrefab?.Name);
        Assert.Equal(index, scene.Data.DEBUG_envIndex);
    }

    /// <summary>
    /// The easy course changes every level, starting at level 1: (4 - 1) % 3 is 0 again.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void ThreeEasyCourses_LevelGivesEasyIndex(int level, int index)
    {
        var scene = WithCourses(8, 3);
        scene.Data.Level = level;
        Assert.Equal("easy" + index, scene.Data.CurrentEasyLevelPrefab?.Name);
    }

    [Fact]
    public void AShortList_WrapsBelowLevelForty()
    {
        var scene = WithCourses(3, 3);
        scene.Data.Level = 15;
        // Course number 4 of three wraps to the first.
        Assert.Equal("course0", scene.Data.CurrentLevelPrefab?.Name);
    }

    [Fact]
    public void AFrozenIndex_PicksFromTheNormalList_ForBothKinds()
    {
        var scene = WithCourses(8, 3);
        scene.Data.DEBUG_freezeEnvIndex = true;
        // Index 5 lies beyond the three easy courses, so only the normal list can supply it.
        scene.Data.DEBUG_envIndex = 5;
        scene.Data.Level = 2;
        Assert.Equal("course5", scene.Data.CurrentEasyLevelPrefab?.Name);
        scene.Data.Level = 30;
        Assert.Equal("course5", scene.Data.CurrentLevelPrefab?.Name);
    }

    [Fact]
    public void EmptyLists_GiveNoCourse_InsteadOfHanging()
    {
        var scene = WithCourses(0, 0);
        scene.Data.Level = 12;
        Assert.Null(scene.Data.CurrentLevelPrefab);
        Assert.Null(scene.Data.CurrentEasyLevelPrefab);
    }
}
