/*
 * Checks where GameData gets its cohort from, online and offline. Online, UpdateCohort stores the
 * publisher's value, but the first read of MyCohort replaces it with CohortNoRunner and saves
 * that. Reading the property therefore changes state, and the order of reads and updates decides
 * each result.
 */
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class CohortTests
{
    [Fact]
    public void Online_UpdateCohortTakesThePublishersValue_ButTheFirstReadTurnsItToNoRunner()
    {
        var scene = new GameDataScene(online: true, cohort: "Voxel");
        scene.Data.UpdateCohort();
        // Looks at the field myCohort, since reading the property here would already set off the
        // override checked below.
        Assert.Equal("Voxel", scene.Data.myCohort);
        Assert.Equal("Voxel", scene.Scene.Preferences.GetString("myCohortKey"));
        Assert.Equal(GameData.CohortNoRunner, scene.Data.MyCohort);
        Assert.Equal(GameData.CohortNoRunner, scene.Scene.Preferences.GetString("myCohortKey"));
        Assert.True(scene.Data.myCohortChecked);
    }

    [Fact]
    public void AfterTheOverride_OnlyAnotherUpdateCanChangeIt()
    {
        var scene = new GameDataScene(online: true, cohort: GameData.CohortHardnessExperiment);
        // This read uses up the one-time override. Without it, the read after UpdateCohort would
        // give CohortNoRunner instead of the publisher's value.
        Assert.Equal(GameData.CohortNoRunner, scene.Data.MyCohort);
        scene.Data.UpdateCohort();
        Assert.Equal(GameData.CohortHardnessExperiment, scene.Data.MyCohort);
    }

    [Fact]
    public void Offline_TheSceneValueStays_AndUpdateChangesNothing()
    {
        // The publisher and the scene hold different values, so the result shows which one won.
        var scene = new GameDataScene(online: false, cohort: "Voxel", configure: d => d.myCohort = "MixPowerUp");
        scene.Data.UpdateCohort();
        Assert.Equal("MixPowerUp", scene.Data.MyCohort);
        Assert.False(scene.Data.myCohortChecked);
        Assert.False(scene.Scene.Preferences.HasKey("myCohortKey"));
    }

    [Fact]
    public void TheDefaultCohort_IsEmpty()
    {
        var scene = new GameDataScene();
        Assert.Equal("", Marrowkit.GetPlayerCohort(scene.Scene));
        Assert.Equal("", scene.Data.MyCohort);
    }

    [Fact]
    public void ReachabilityIsAskedAtEveryRead()
    {
        var scene = new GameDataScene(online: false);
        Assert.Equal("", scene.Data.MyCohort);
        // The offline read above did not use up the override, so it still happens once the device
        // is reachable.
        scene.Host.Device.IsInternetReachable = true;
        Assert.Equal(GameData.CohortNoRunner, scene.Data.MyCohort);
    }
}
