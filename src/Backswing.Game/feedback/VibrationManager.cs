using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Feedback;

/// <summary>
/// The haptic feedback: the device's one standard short vibration, given only while the saved
/// vibration setting is on, read at every call. The two end-of-level calls also ask for an
/// interstitial, whatever the setting.
/// </summary>
public class VibrationManager : Component
{
    public GameData gamedata = null!;

    public override void Awake() => gamedata = Require<GameData>();

    public void VibrateTap() => VibrateIfOn();

    public void VibrateHit() => VibrateIfOn();

    public void VibratePerfect() => VibrateIfOn();

    public void VibrateHurt() => VibrateIfOn();

    public void VibrateCoin() => VibrateIfOn();

    public void VibrateLevelPassed()
    {
        VibrateIfOn();
        RequestInterstitial();
    }

    public void VibrateLevelFail()
    {
        VibrateIfOn();
        RequestInterstitial();
    }

    void VibrateIfOn()
    {
        if (gamedata.Vibration) Scene.Device.Vibrate();
    }

    void RequestInterstitial() => AdManager.AdInstanceIn(Scene)?.showInterstitial();
}
