using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The notice that this launch saves nothing, in its two places, both hidden until a save fails:
/// at the foot of the main screen (inside its tab, so it goes with it), and at the foot of play,
/// lower, under the training's bar, for a launch whose first screen is play. The play one is
/// drawn under the cards and end screens, so any of them covers it.
/// </summary>
public static class SavingNoticeLayout
{
    public static SavingNotice Build(SceneObject canvas, MainUI main)
    {
        var holder = UiStyle.Holder(canvas, "SavingNotice");
        var onMain = Spot(main.mainTab!, "Saving notice", 110, 56, 40, 60, 48, 30);
        var inPlay = Spot(holder, "Saving notice in play", 88, 52, 40, 42, 42, 30);
        return holder.AddComponent<SavingNotice>(n =>
        {
            n.notice = onMain.Spot;
            n.noticeText = onMain.Folder;
            n.playNotice = inPlay.Spot;
            n.playNoticeText = inPlay.Folder;
            n.mainUI = main;
        });
    }

    /// <summary>The title over the folder's line, centred at the foot of the screen, at the heights given.</summary>
    static (SceneObject Spot, UiText Folder) Spot(SceneObject parent, string name, float titleY, float titleHeight, float titleSize, float folderY, float folderHeight, float folderSize)
    {
        var spot = UiStyle.Holder(parent, name);
        UiStyle.Label(spot, name + " title", SavingNotice.Title, UiStyle.Bottom, new Vector2(0, titleY), new Vector2(1000, titleHeight), titleSize, UiPalette.Coral);
        var folder = UiStyle.Label(spot, name + " folder", "", UiStyle.Bottom, new Vector2(0, folderY), new Vector2(1000, folderHeight), folderSize, UiPalette.TextSoft);
        spot.SetActive(false);
        return (spot, folder);
    }
}
