using Backswing.Game.Services;

namespace Backswing.Game.Core;

// The cohort, a short name that switches variants of the game.
public sealed partial class GameData
{
    public const string CohortNoRunner = "NoRunner";
    public const string CohortHardnessExperiment = "HardnessExperiment";
    public const string CohortVoxel = "Voxel";
    public const string CohortMixPowerUp = "MixPowerUp";

    /// <summary>
    /// The cohort in force. The first read while the device is online turns it to "NoRunner" for
    /// good, whatever the publisher said; only a later UpdateCohort can change it after that.
    /// </summary>
    public string MyCohort
    {
        get
        {
            if (Scene.Device.IsInternetReachable && !myCohortChecked)
            {
                myCohort = CohortNoRunner;
                SettingsUtils.SaveToPref(Scene.Preferences, myCohortKey, myCohort);
                myCohortChecked = true;
            }
            return myCohort;
        }
    }

    /// <summary>Asks the publisher for the cohort while online; offline nothing changes.</summary>
    public void UpdateCohort()
    {
        if (!Scene.Device.IsInternetReachable) return;
        myCohort = Marrowkit.GetPlayerCohort(Scene);
        SettingsUtils.SaveToPref(Scene.Preferences, myCohortKey, myCohort);
    }
}
