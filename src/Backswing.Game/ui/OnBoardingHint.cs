using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Game.UI;

/// <summary>
/// The steering hint: a finger that drags left and right over the words. On the training course
/// it stays until the boy has been steered (by finger, keys or pad alike), and OnBoardingUI brings
/// it back when he stands still a few seconds. On a level it only reminds: it ends at the first
/// press or steer, or after a few seconds. It always ends when play stops.
/// </summary>
public class OnBoardingHint : Component
{
    public UiRect? finger;
    public float sway = 220f;
    public float swayPeriod = 1.2f;
    public float showSeconds = 4f;

    public override void OnEnable() => StartRoutine(Sway());

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    bool PlayGoesOn() => gameData.BoyIsPlaying;

    bool OnTraining => gameData.isOnBoardingLevel;

    IEnumerator Sway()
    {
        var home = finger?.AnchoredPosition ?? Vector2.Zero;
        var t = 0f;
        var steer = new SteerWatch(gameData.Boy);
        while (OnTraining || t < showSeconds)
        {
            var steered = steer.Steered(gameData.Boy);
            if (t > 0f && (steered || !PlayGoesOn() || (!OnTraining && Scene.Pointer.Down))) break;
            if (finger != null) finger.AnchoredPosition = home + new Vector2(sway * MathF.Sin(t / swayPeriod * 2f * MathF.PI), 0f);
            yield return null;
            t += Scene.Time.UnscaledDeltaTime;
        }
        if (finger != null) finger.AnchoredPosition = home;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Tells a steer by the boy's still-time dropping: every step he takes, whoever asked for it,
    /// starts that count again from zero.
    /// </summary>
    sealed class SteerWatch(Boy? boy)
    {
        float last = boy?.StoodStillSeconds ?? 0f;

        public bool Steered(Boy? now)
        {
            if (now == null || !now.SceneObject.Exists) return false;
            var still = now.StoodStillSeconds;
            var dropped = still < last;
            last = still;
            return dropped;
        }
    }
}
