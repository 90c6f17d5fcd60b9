using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The white flash over everything; it lets presses through, so a flash never swallows a tap.</summary>
public static class FlashLayout
{
    public static FlashUI Build(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "FlashUI");
        var flashObj = Ui.Stretched(holder, "Flash", active: false);
        var image = flashObj.AddComponent<UiImage>(i =>
        {
            i.Color = UiPalette.FlashStart;
            i.RaycastTarget = false;
        });
        flashObj.AddComponent<Flash>(f =>
        {
            f.flash = image;
            f.startColor = UiPalette.FlashStart;
            f.finishColor = UiPalette.FlashEnd;
        });
        return holder.AddComponent<FlashUI>(f => f.flash = flashObj);
    }
}
