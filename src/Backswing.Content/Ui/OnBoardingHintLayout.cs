using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The steering hint: a hand whose finger presses the track and drags left and right along it,
/// the words under it, and the keys that steer as well. In a wide window the boy stands lower on
/// the screen, so the hint moves into the left half beside him.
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
        var finger = UiStyle.Picture(hint, "Finger", UiStyle.Bottom, new Vector2(0, 520), new Vector2(130, 130), UiPalette.Gold, Sprite.Ring);
        Hand(finger.SceneObject);
        finger.SceneObject.AddComponent<OnBoardingTouchTrigger>();
        UiStyle.Label(hint, "Words", UiTexts.SteerHint, UiStyle.Bottom, new Vector2(0, 410), new Vector2(1000, 80), 62);
        UiStyle.Label(hint, "Small words", UiTexts.SteerHintSmall, UiStyle.Bottom, new Vector2(0, 345), new Vector2(1000, 60), 44, UiPalette.TextSoft);
        UiStyle.Label(hint, "Keys words", UiTexts.KeysSteerHint, UiStyle.Bottom, new Vector2(0, 295), new Vector2(1000, 50), 36, UiPalette.TextSoft);
        tab.AddComponent<OnBoardingHint>(h => h.finger = finger.GetComponent<UiRect>());
        return holder.AddComponent<OnBoardingUI>(o => o.onBoarding = tab);
    }

    /// <summary>
    /// A hand reaching down onto the track, drawn from rounded shapes: the pointing finger whose
    /// tip sits in the ring where it presses, the palm above it, the thumb at its side and the
    /// folded fingers' knuckles. An outline of the ink colour keeps it readable over sea and sky.
    /// </summary>
    static void Hand(SceneObject touch)
    {
        Part(touch, "Palm", new Vector2(34, 205), new Vector2(150, 130), Sprite.Rounded);
        Part(touch, "Thumb", new Vector2(-62, 170), new Vector2(44, 100), Sprite.Pill);
        Part(touch, "Pointing finger", new Vector2(0, 80), new Vector2(50, 160), Sprite.Pill);
        for (var i = 0; i < 3; i++) Part(touch, "Knuckle " + (i + 1), new Vector2(50 + i * 38, 148), new Vector2(44, 60), Sprite.Pill);
        UiStyle.Picture(touch, "Fingertip", UiStyle.Centre, new Vector2(0, 12), new Vector2(30, 16), UiPalette.Gold.WithAlpha(0.8f), Sprite.Pill);
    }

    static void Part(SceneObject touch, string name, Vector2 position, Vector2 size, Sprite shape)
    {
        UiStyle.Picture(touch, name + " outline", UiStyle.Centre, position, size + new Vector2(10, 10), UiPalette.Ink, shape);
        UiStyle.Picture(touch, name, UiStyle.Centre, position, size, UiPalette.Text, shape);
    }
}
