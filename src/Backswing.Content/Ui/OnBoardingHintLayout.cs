using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The steering hint at the start of play: a swaying finger over a track, and the words. In a wide
/// window the boy stands lower on the screen, so the hint moves into the left half beside him.
/// </summary>
public static class OnBoardingHintLayout
{
    public static OnBoardingUI Build(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "OnBoardingUI");
        var tab = UiStyle.Tab(holder, "Onboarding hint");
        var hint = Ui.Stretched(tab, "Hint group");
        hint.AddComponent<WideSideShift>(w => w.contentWidth = 760f);
        UiStyle.Picture(hint, "Track", UiStyle.Bottom, new Vector2(0, 520), new Vector2(620, 24), UiPalette.Slot, Sprite.Pill);
        var finger = UiStyle.Picture(hint, "Finger", UiStyle.Bottom, new Vector2(0, 520), new Vector2(110, 110), UiPalette.Text.WithAlpha(0.92f), Sprite.Circle);
        UiStyle.Picture(finger.SceneObject, "Ring", UiStyle.Centre, Vector2.Zero, new Vector2(150, 150), UiPalette.Gold, Sprite.Ring);
        finger.SceneObject.AddComponent<OnBoardingTouchTrigger>();
        UiStyle.Label(hint, "Words", UiTexts.SteerHint, UiStyle.Bottom, new Vector2(0, 400), new Vector2(1000, 80), 62);
        UiStyle.Label(hint, "Small words", UiTexts.SteerHintSmall, UiStyle.Bottom, new Vector2(0, 330), new Vector2(1000, 60), 44, UiPalette.TextSoft);
        tab.AddComponent<OnBoardingHint>(h => h.finger = finger.GetComponent<UiRect>());
        return holder.AddComponent<OnBoardingUI>(o => o.onBoarding = tab);
    }
}
