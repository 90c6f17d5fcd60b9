/*
 * Raises and drops the perfect streak on a real boy's bat and checks the stage objects, the
 * material of the bat's parts and the bursts spawned under it. Show writes the streak into the
 * game data and has the boy refresh his bat at once, so no frame runs between steps. Order matters
 * within a test, because the bat reacts to the change from the streak it showed before.
 */
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Player;

/// <summary>The perfect streak on the real bat: stages, material and bursts as the streak grows and ends.</summary>
public class StreakDisplayTests
{
    static (PlayerScene Scene, Perfect Perfect) Bat()
    {
        var scene = new PlayerScene();
        scene.Host.RunFrames(2);
        return (scene, scene.Boy.perfect!);
    }

    static void Show(PlayerScene scene, int streak)
    {
        scene.Data.Perfect = streak;
        scene.Boy.UpdatePerfect();
    }

    /// <summary>
    /// Counts direct children by name, so bursts from earlier steps still count and the expected
    /// numbers are running totals.
    /// </summary>
    static int Bursts(Perfect perfect, string name) => perfect.SceneObject.Transform.Children.Count(c => c.SceneObject.Name == name);

    static bool On(SceneObject[] stage) => stage.All(o => o.ActiveSelf);

    [Fact]
    public void Start_ShowsThePlainBat()
    {
        var (_, perfect) = Bat();
        Assert.All(perfect.perfectParts, p => Assert.Same(perfect.normal, p.Material));
        Assert.False(On(perfect.stage1) || On(perfect.stage2) || On(perfect.stage3) || On(perfect.stage4));
    }

    [Fact]
    public void GrowingStreak_FirstShowsStageOne_ThenSwitchesMaterialAndStagesUp_PastFiveOnlyBursts()
    {
        var (scene, perfect) = Bat();
        Show(scene, 2);
        Assert.True(On(perfect.stage1));
        Assert.Same(perfect.normal, perfect.perfectParts[0].Material);
        Assert.Equal(1, Bursts(perfect, "Perfect burst"));

        Show(scene, 3);
        Assert.False(On(perfect.stage1));
        Assert.True(On(perfect.stage2));
        Assert.All(perfect.perfectParts, p => Assert.Same(perfect.perfect, p.Material));

        Show(scene, 4);
        Show(scene, 5);
        Assert.True(On(perfect.stage3) && On(perfect.stage4));

        // Streak 7 has no stage of its own: stages two to four stay on. The five bursts come from
        // the five calls, for 2, 3, 4, 5 and 7.
        Show(scene, 7);
        Assert.True(On(perfect.stage2) && On(perfect.stage3) && On(perfect.stage4));
        Assert.Equal(5, Bursts(perfect, "Perfect burst"));
        Assert.Equal(7, perfect.perfectStage);
    }

    [Fact]
    public void StreakEnds_OnePuffAndThePlainBat_ButAPlainHitWithNoStreakShowsNothing()
    {
        // A streak of 1 shows a puff only when it ends a longer one: none at the start, one after
        // 4, and no second one when 1 is repeated.
        var (scene, perfect) = Bat();
        Show(scene, 1);
        Assert.Equal(0, Bursts(perfect, "Streak lost"));
        Show(scene, 4);
        Show(scene, 1);
        Assert.Equal(1, Bursts(perfect, "Streak lost"));
        Assert.All(perfect.perfectParts, p => Assert.Same(perfect.normal, p.Material));
        Assert.False(On(perfect.stage2) || On(perfect.stage3));
        Show(scene, 1);
        Assert.Equal(1, Bursts(perfect, "Streak lost"));
    }
}
