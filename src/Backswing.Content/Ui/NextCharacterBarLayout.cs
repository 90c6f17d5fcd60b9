using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The countdown to the next character under the level-passed cheer: "NEW CHARACTER IN 3 WINS"
/// and a row of points, one per level of the gap, ending in a padlock for the unlock itself.
/// Row i serves a gap of i + 2 levels and has i + 1 points.
/// </summary>
public static class NextCharacterBarLayout
{
    const float PointSize = 84f;
    const float PointStep = 128f;
    const float RowY = -80f;

    public static NextCharacterBarUI Build(SceneObject canvas, IReadOnlyList<int> unlockLevels)
    {
        var holder = UiStyle.Holder(canvas, "NextCharacterBarUI");
        var tab = Ui.Element(holder, "Next character tab", UiStyle.Centre, new Vector2(0, -60), new Vector2(940, 360), active: false);
        // Beside the boy in a wide window, under the level-passed panel it belongs to.
        tab.AddComponent<WideSideShift>(w => w.contentWidth = 940f);
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, Vector2.Zero, new Vector2(940, 360), UiPalette.Panel, 0.35f).RaycastTarget = false;
        tab.AddComponent<AnimationHelperNextSkinBar>();
        var one = Caption(tab, "One win", UiTexts.Win);
        var many = Caption(tab, "Many wins", UiTexts.Wins);
        var rows = new NextCharacterNeedLevelBar[RowCount(unlockLevels)];
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(tab, i);
        return holder.AddComponent<NextCharacterBarUI>(b =>
        {
            b.nextCharacterTab = tab;
            b.pointsBars = rows;
            b.needWin = [one.Count, many.Count];
            b.newCharacterInXWins = [one.Caption, many.Caption];
        });
    }

    /// <summary>Rows up to the widest gap of the table, so every gap has its row.</summary>
    public static int RowCount(IReadOnlyList<int> unlockLevels)
    {
        var widest = 0;
        for (var i = 1; i < unlockLevels.Count; i++) widest = Math.Max(widest, unlockLevels[i] - unlockLevels[i - 1]);
        return Math.Max(0, widest - 1);
    }

    static (UiText Count, SceneObject Caption) Caption(SceneObject tab, string name, string word)
    {
        var caption = Ui.Element(tab, name + " caption", UiStyle.Centre, new Vector2(0, 60), new Vector2(900, 200));
        UiStyle.Label(caption, "Heading", UiTexts.NewCharacterIn, UiStyle.Top, new Vector2(0, -40), new Vector2(880, 70), 54, UiPalette.TextSoft);
        UiStyle.Label(caption, "Word", word, UiStyle.Centre, new Vector2(85, -30), new Vector2(240, 100), 72, UiPalette.Text, TextAlignment.Left);
        // A word space between the number and its word, which the number's pulse must not close.
        var count = UiStyle.Label(tab, name + " count", "", UiStyle.Centre, new Vector2(-150, 30), new Vector2(140, 120), 104, UiPalette.Gold, TextAlignment.Right);
        return (count, caption);
    }

    static NextCharacterNeedLevelBar Row(SceneObject tab, int index)
    {
        var pointCount = index + 1;
        var row = Ui.Element(tab, $"Points row {index}", UiStyle.Centre, new Vector2(0, RowY), new Vector2(900, 110), active: false);
        var left = -(pointCount * PointStep) * 0.5f;
        var points = new UiImage[pointCount];
        for (var i = 0; i < pointCount; i++)
        {
            var at = new Vector2(left + i * PointStep, 0);
            UiStyle.Picture(row, $"Slot {i}", UiStyle.Centre, at, new Vector2(PointSize, PointSize), UiPalette.Slot, Sprite.Circle);
            points[i] = UiStyle.Picture(row, $"Point {i}", UiStyle.Centre, at, new Vector2(PointSize, PointSize), UiPalette.Gold, new Sprite("star", SpriteShape.Star));
        }
        var lockAt = new Vector2(left + pointCount * PointStep, 0);
        UiStyle.Picture(row, "Unlock disc", UiStyle.Centre, lockAt, new Vector2(PointSize * 1.2f, PointSize * 1.2f), UiPalette.Orange, Sprite.Circle);
        UiStyle.Picture(row, "Unlock", UiStyle.Centre, lockAt, new Vector2(PointSize * 0.7f, PointSize * 0.7f), UiPalette.Text, new Sprite("lock", SpriteShape.Lock));
        return row.AddComponent<NextCharacterNeedLevelBar>(b =>
        {
            b.points = points;
            b.pointDefaultColor = UiPalette.Gold;
            b.animateStartColor = Color.White;
            b.animateSizeFinishColor = UiPalette.Orange;
            b.pointDefaultScale = Vector3.One;
        });
    }
}
