using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The start screen: the title over the course and a big play button within the thumb's reach.</summary>
public static class MainScreenLayout
{
    public static MainUI Build(SceneObject canvas, ScreenButtonHandlers handlers)
    {
        var holder = UiStyle.Holder(canvas, "MainUI");
        var tab = UiStyle.Tab(holder, "Main tab");
        var title = UiStyle.Label(tab, "Title", UiTexts.Title, UiStyle.Top, new Vector2(0, -700), new Vector2(1000, 190), 170, UiPalette.Text);
        title.OutlineWidth = 14;
        title.SceneObject.AddComponent<ArrowsAnim>(a =>
        {
            a.timer = 1.2f;
            a.scaleModifier = 0.02f;
            a.upMoveModifier = 14f;
        });
        UiStyle.Label(tab, "Tagline", UiTexts.Tagline, UiStyle.Top, new Vector2(0, -820), new Vector2(960, 70), 48, UiPalette.TextSoft);
        // The button and its hints go beside the boy in a wide window, so he stays in sight.
        var lower = Ui.Stretched(tab, "Play group");
        lower.AddComponent<WideSideShift>(w => w.contentWidth = 1000f);
        var play = UiStyle.Button(lower, UiNames.PlayButton, UiTexts.Play, UiStyle.Bottom, new Vector2(0, 400), new Vector2(640, 210), UiPalette.Go, SpriteShape.Play);
        play.OnClick = () => handlers.Play?.Invoke();
        UiStyle.Beat(play);
        UiStyle.Main(play);
        UiStyle.Label(lower, "Steer hint", UiTexts.SteerHint + " " + UiTexts.SteerHintSmall, UiStyle.Bottom, new Vector2(0, 240), new Vector2(1000, 60), 40, UiPalette.TextSoft);
        UiStyle.Label(lower, "Keys hint", UiTexts.KeysHint, UiStyle.Bottom, new Vector2(0, 180), new Vector2(1000, 56), 36, UiPalette.TextSoft);
        return holder.AddComponent<MainUI>(m => m.mainTab = tab);
    }
}
