using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The next-character bar's entrance: it drops in and settles, and once it stands still it tells
/// the bar it has arrived, which counts the wins down and lights the point of the level passed.
/// </summary>
public class AnimationHelperNextSkinBar : Component
{
    public const float EntranceSeconds = 0.3f;
    public const float SettleSeconds = 0.25f;
    const float DropHeight = 140f;

    public override void OnEnable() => StartRoutine(Entrance());

    IEnumerator Entrance()
    {
        var rect = GetComponent<UiRect>();
        var home = rect?.AnchoredPosition ?? Vector2.Zero;
        var t = 0f;
        while (t < EntranceSeconds)
        {
            var u = FloatingScore.Fraction(t, EntranceSeconds);
            var eased = 1f - (1f - u) * (1f - u);
            if (rect != null) rect.AnchoredPosition = home + new Vector2(0f, DropHeight * (1f - eased));
            Transform.LocalScale = Vector3.One * (0.85f + 0.15f * eased);
            yield return null;
            t += Scene.Time.DeltaTime;
        }
        if (rect != null) rect.AnchoredPosition = home;
        Transform.LocalScale = Vector3.One;
        yield return Wait.Seconds(SettleSeconds);
        GetComponentInParent<NextCharacterBarUI>()?.BarArrived();
    }
}
