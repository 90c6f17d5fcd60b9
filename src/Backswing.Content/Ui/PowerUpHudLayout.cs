using System.Numerics;
using Backswing.Content.PowerUps;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The running powers on the display: a column of lines in the top left corner, across from the
/// lives, each a pill in the pick-up's own colour with a ring of time left round the seconds and
/// the power's name. In a wide window the column moves under the lives at the top right.
/// </summary>
public static class PowerUpHudLayout
{
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 LineSize = new(330f, 96f);
    const float Ring = 82f;

    public static PowerUpTimersUI Build(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "PowerUpTimersUI");
        var tab = UiStyle.Tab(holder, "Power-ups panel");
        var column = Ui.Element(tab, "Power-ups column", TopLeft, new Vector2(40 + LineSize.X * 0.5f, -300), LineSize);
        column.AddComponent<WidePlacement>(w =>
        {
            w.wideY = -520f;
            w.wideWidth = LineSize.X;
        });
        PowerUpTimerBadge[] badges =
        [
            Line(column, PowerUpKind.SuperBit, UiTexts.BigBat, PowerUpTemplates.BigBatColor),
            Line(column, PowerUpKind.SuperSpin, UiTexts.Spin, PowerUpTemplates.SpinColor),
            Line(column, PowerUpKind.Clones, UiTexts.Clones, PowerUpTemplates.ClonesColor),
        ];
        return holder.AddComponent<PowerUpTimersUI>(p =>
        {
            p.powerUpsTab = tab;
            p.badges = badges;
            p.lineSpacing = LineSize.Y + 16f;
        });
    }

    static PowerUpTimerBadge Line(SceneObject column, PowerUpKind kind, string name, Color color)
    {
        var line = Ui.Element(column, name + " line", UiStyle.Centre, Vector2.Zero, LineSize, active: false);
        UiStyle.Panel(line, "Backing", UiStyle.Centre, Vector2.Zero, LineSize, UiPalette.Panel, 1f).RaycastTarget = false;
        var ringAt = new Vector2(-LineSize.X * 0.5f + LineSize.Y * 0.5f, 0);
        UiStyle.Picture(line, "Disc", UiStyle.Centre, ringAt, new Vector2(Ring, Ring), color * 0.55f, Sprite.Circle);
        var ring = UiStyle.Picture(line, "Time ring", UiStyle.Centre, ringAt, new Vector2(Ring, Ring), color, new Sprite("time ring", SpriteShape.Ring, Thickness: 0.22f));
        ring.FillMethod = FillMethod.Radial;
        var seconds = UiStyle.Label(line, "Seconds", "", UiStyle.Centre, ringAt, new Vector2(Ring, Ring), 44);
        UiStyle.Label(line, "Name", name, UiStyle.Centre, new Vector2(LineSize.Y * 0.5f, 2), new Vector2(LineSize.X - LineSize.Y - 10, 70), 46, color, TextAlignment.Center);
        return new PowerUpTimerBadge { kind = kind, line = line, timeRing = ring, secondsLeft = seconds };
    }
}
