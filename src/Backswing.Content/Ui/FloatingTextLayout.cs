/*
 * Builds the layer in which praise words and floating scores appear, and wires it to a
 * PerfectScoringUI. Layer makes two full-size parents and three marker elements, then hands over
 * their rects together with the two templates. Each template holds a factory that builds a root
 * with one text filling it. The factories share FloatingRoot and Text, so a change there affects
 * both kinds.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The layer of floating scores and praise words, its three spots, and the two templates it copies.</summary>
public static class FloatingTextLayout
{
    /// <summary>The praise word rests above the play field, under the score, and leaves towards the score.</summary>
    public static readonly Vector2 PerfectSpawn = new(0, 330);
    /// <summary>
    /// Measured from the canvas centre like the spawn spot, so a word travels 640 - 330 = 310 units
    /// up.
    /// </summary>
    public static readonly Vector2 PerfectFinish = new(0, 640);

    /// <summary>Floating scores climb to this height (from the canvas centre), whatever height they start at.</summary>
    public static readonly Vector2 ScoreFinish = new(0, 180);

    public static PerfectScoringUI Layer(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "PerfectScoringUI");
        var tab = UiStyle.Tab(holder, "Floating text layer");
        // Scores and praise words get separate parents; the praise parent is added second, so its
        // words draw over the scores.
        var scores = Ui.Stretched(tab, "Scores");
        var perfects = Ui.Stretched(tab, "Perfects");
        // The three spots draw nothing: only their UiRect is used, as a position, so the 10 by 10
        // size does not show.
        var spawn = Ui.Element(tab, "Perfect spawn spot", UiStyle.Centre, PerfectSpawn, new Vector2(10, 10));
        var finish = Ui.Element(tab, "Perfect finish spot", UiStyle.Centre, PerfectFinish, new Vector2(10, 10));
        var flow = Ui.Element(tab, "Score flow finish", UiStyle.Centre, ScoreFinish, new Vector2(10, 10));
        return holder.AddComponent<PerfectScoringUI>(p =>
        {
            p.perfectTab = tab;
            p.perfectPrefab = PerfectTemplate;
            p.scorePrefab = ScoreTemplate;
            p.perfectParent = perfects;
            p.scoreParent = scores;
            p.perfectSpawnSpot = spawn.GetComponent<UiRect>();
            p.perfectFinishSpot = finish.GetComponent<UiRect>();
            p.scoreFlowFinish = flow.GetComponent<UiRect>();
            // The spread makes a new collection, so changing the component's words leaves UiTexts
            // as it was.
            p.perfectWords = [.. UiTexts.PerfectWords];
            p.rectTransform = tab.GetComponent<UiRect>();
        });
    }

    public static readonly Template ScoreTemplate = new("Floating score", () =>
    {
        var root = FloatingRoot("Floating score", new Vector2(360, 110));
        // The score's text is handed to FloatingScore, which needs the reference to it; the praise
        // template below passes none to its script.
        var text = Text(root, 110, UiPalette.Gold);
        root.AddComponent<FloatingScore>(f => f.text = text);
        return root;
    });

    public static readonly Template PerfectTemplate = new("Floating perfect", () =>
    {
        var root = FloatingRoot("Floating perfect", new Vector2(900, 150));
        Text(root, 120, UiPalette.Text);
        root.AddComponent<FloatingPerfect>();
        return root;
    });

    /// <summary>
    /// The root comes back with a size but no parent or position, so whoever uses the template has
    /// to place it.
    /// </summary>
    static SceneObject FloatingRoot(string name, Vector2 size)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>(r => r.SizeDelta = size);
        return root;
    }

    static UiText Text(SceneObject root, float fontSize, Color color)
    {
        var obj = Ui.Stretched(root, "Text");
        return obj.AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.OutlineColor = UiPalette.Ink;
            // The outline grows with the font to look equally heavy on both: 110 gives 8.8 and 120
            // gives 9.6.
            t.OutlineWidth = fontSize * 0.08f;
        });
    }
}
