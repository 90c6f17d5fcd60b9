using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The steering hint: a finger that sways left and right under the words. It ends itself: at the
/// player's first press, when play stops, or after a few seconds, so on later levels it only reminds.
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

    IEnumerator Sway()
    {
        var home = finger?.AnchoredPosition ?? Vector2.Zero;
        var t = 0f;
        while (t < showSeconds)
        {
            if (t > 0f && (Scene.Pointer.Down || !PlayGoesOn())) break;
            if (finger != null) finger.AnchoredPosition = home + new Vector2(sway * MathF.Sin(t / swayPeriod * 2f * MathF.PI), 0f);
            yield return null;
            t += Scene.Time.UnscaledDeltaTime;
        }
        if (finger != null) finger.AnchoredPosition = home;
        SceneObject.SetActive(false);
    }
}
