using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The display over the play field: the level progress bar (a stage per zone of the course, two
/// on early levels), the onboarding bar, the score, the lives and the best score. In a wide
/// window (about 5:4 and wider) the score, the lives and the best score move to a column at the
/// top right, beside the bar, where they leave the ships in sight.
/// </summary>
public static class HudLayout
{
    public const int MaxLives = 5;
    const float Heart = 56f;
    const float HeartGap = 12f;
    static readonly Vector2 TopRight = new(1f, 1f);
    public const float BarY = -120f;
    const float EndCircle = 124f;
    const float EndX = 380f;
    const float StripeHeight = 30f;
    const float Dot = 46f;
    const float DotGap = 10f;

    public static LevelProgressUI LevelProgress(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "LevelProgressUI");
        var normal = ProgressBar(holder, "Level progress", 3);
        var easy = ProgressBar(holder, "Level progress easy", 2);
        var byZones = new[] { ProgressBar(holder, "Level progress 2 zones", 2), normal, ProgressBar(holder, "Level progress 4 zones", 4) };
        return holder.AddComponent<LevelProgressUI>(ui =>
        {
            ui.levelProgressTab = normal.Tab;
            ui.currentLevelText = normal.Current;
            ui.nextLevelText = normal.Next;
            ui.progressStripes = normal.Stripes;
            ui.progressPoints = normal.Points;
            ui.levelProgressEasyTab = easy.Tab;
            ui.currentEasyLevelText = easy.Current;
            ui.nextEasyLevelText = easy.Next;
            ui.progressEasyStripes = easy.Stripes;
            ui.progressEasyPoints = easy.Points;
            ui.normalBarsByZones = [.. byZones.Select(AsBar)];
        });
    }

    static LevelProgressBar AsBar(ProgressBarParts parts) => new()
    {
        tab = parts.Tab,
        currentLevelText = parts.Current,
        nextLevelText = parts.Next,
        stripes = parts.Stripes,
        points = parts.Points,
    };

    /// <summary>
    /// The training course's bar sits low on the screen: the level bar still shows at the top over
    /// the running training, so the two must not share a place.
    /// </summary>
    public static OnBoardingBar OnBoarding(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "OnBoardingBar");
        var tab = UiStyle.Tab(holder, "Onboarding bar");
        UiStyle.Label(tab, "Caption", UiTexts.Training, UiStyle.Bottom, new Vector2(0, 215), new Vector2(600, 70), 54, UiPalette.Gold);
        UiStyle.Picture(tab, "Track", UiStyle.Bottom, new Vector2(0, 140), new Vector2(760, 44), UiPalette.Track, Sprite.Pill);
        var stripe = UiStyle.Picture(tab, "Stripe", UiStyle.Bottom, new Vector2(0, 140), new Vector2(760, 44), UiPalette.Gold, Sprite.Pill);
        stripe.FillAmount = 0f;
        return holder.AddComponent<OnBoardingBar>(b =>
        {
            b.onBoardingBarTab = tab;
            b.progressStripe = stripe;
        });
    }

    public static ScoreUI Score(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "ScoreUI");
        var tab = UiStyle.Tab(holder, "Score panel");
        var scoreLine = Ui.Element(tab, "Score line", UiStyle.Top, new Vector2(0, -290), new Vector2(700, 150));
        Wide(scoreLine, -130, 360);
        var score = UiStyle.Label(scoreLine, "Score", "", UiStyle.Centre, Vector2.Zero, new Vector2(700, 150), 140);
        var perfectLine = Ui.Element(tab, "Perfect line", UiStyle.Top, new Vector2(0, -400), new Vector2(400, 90));
        Wide(perfectLine, -330, 240);
        var perfect = UiStyle.Label(perfectLine, "Multiplier", "", UiStyle.Centre, Vector2.Zero, new Vector2(400, 90), 84, UiPalette.Gold);
        // The best-score pill below says "NEW BEST!" at the same moment, so the record line only
        // turns the score gold rather than saying it a second time.
        var recordLine = Ui.Element(tab, "New record line", UiStyle.Top, new Vector2(0, -290), new Vector2(800, 150), active: false);
        Wide(recordLine, -130, 360);
        var record = UiStyle.Label(recordLine, "Record score", "0", UiStyle.Centre, Vector2.Zero, new Vector2(800, 150), 140, UiPalette.Gold);
        return holder.AddComponent<ScoreUI>(s =>
        {
            s.scoreTab = tab;
            s.levelScore = score;
            s.perfectMod = perfect;
            s.newRecordScore = record;
            s.perfectText = perfectLine;
            s.scoreText = scoreLine;
            s.newRecordText = recordLine;
        });
    }

    public static BestScoreUI BestScore(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "BestScoreUI");
        var tab = UiStyle.Tab(holder, "Best score panel");
        var best = Ui.Element(tab, "Best line", UiStyle.Top, new Vector2(0, -500), new Vector2(460, 96));
        Wide(best, -250);
        UiStyle.Panel(best, "Backing", UiStyle.Centre, Vector2.Zero, new Vector2(460, 96), UiPalette.Panel, 1f).RaycastTarget = false;
        UiStyle.Picture(best, "Crown", new Vector2(0f, 0.5f), new Vector2(62, 2), new Vector2(60, 60), UiPalette.Gold, new Sprite("star", SpriteShape.Star));
        UiStyle.Label(best, "Caption", UiTexts.Best, new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(140, 70), 50, UiPalette.TextSoft);
        var value = UiStyle.Label(best, "Best score", "0", new Vector2(1f, 0.5f), new Vector2(-120, 0), new Vector2(220, 80), 64, UiPalette.Gold);
        var record = Ui.Element(tab, "New best line", UiStyle.Top, new Vector2(0, -500), new Vector2(460, 96), active: false);
        Wide(record, -250);
        UiStyle.Panel(record, "Backing", UiStyle.Centre, Vector2.Zero, new Vector2(460, 96), UiPalette.Gold, 1f).RaycastTarget = false;
        UiStyle.Label(record, "Caption", UiTexts.NewBest, UiStyle.Centre, Vector2.Zero, new Vector2(440, 80), 62);
        return holder.AddComponent<BestScoreUI>(b =>
        {
            b.bestScoreTab = tab;
            b.bestScoreObj = best;
            b.newRecordObj = record;
            b.bestScoreText = value;
        });
    }

    /// <summary>
    /// A heart per life in the top right corner: clear of the ships and of the score in a portrait
    /// window, under the score in a landscape one. Lost lives stay as hollow rings, so the row
    /// says at a glance how many are left of how many.
    /// </summary>
    public static LivesUI Lives(SceneObject canvas)
    {
        var holder = UiStyle.Holder(canvas, "LivesUI");
        var tab = UiStyle.Tab(holder, "Lives panel");
        var width = MaxLives * Heart + (MaxLives - 1) * HeartGap;
        var row = Ui.Element(tab, "Lives row", TopRight, new Vector2(-60 - width * 0.5f, -300), new Vector2(width, Heart));
        Wide(row, -245);
        var pips = new UiImage[MaxLives];
        for (var i = 0; i < MaxLives; i++)
        {
            // The first heart is the rightmost, so the row keeps its right edge whatever the number of lives.
            var x = width * 0.5f - Heart * 0.5f - i * (Heart + HeartGap);
            pips[i] = UiStyle.Picture(row, $"Life {i}", UiStyle.Centre, new Vector2(x, 0), new Vector2(Heart, Heart), UiPalette.Coral, LifeSprite);
        }
        return holder.AddComponent<LivesUI>(l =>
        {
            l.livesTab = tab;
            l.pips = pips;
            l.fullSprite = LifeSprite;
            l.emptySprite = LostLifeSprite;
            l.fullColor = UiPalette.Coral;
            l.emptyColor = UiPalette.TextSoft.WithAlpha(0.7f);
        });
    }

    static readonly Sprite LifeSprite = new("life", SpriteShape.Heart);
    static readonly Sprite LostLifeSprite = new("lost life", SpriteShape.Ring, Thickness: 0.25f);

    /// <summary>In a wide window the element moves to the column at the top right, at this height; the width is what its text needs there.</summary>
    static void Wide(SceneObject element, float y, float width = 0f) => element.AddComponent<WidePlacement>(w =>
    {
        w.wideY = y;
        w.wideWidth = width;
    });

    /// <summary>
    /// On the main screen the ships lie in the band under the level bar where the pill sits on the
    /// other screens: there the pill goes down under the title and its line.
    /// </summary>
    public static void LowerBestUnderTitle(BestScoreUI best, MainUI main) =>
        best.bestScoreTab?.AddComponent<OffsetWhileShown>(o =>
        {
            o.companion = main.mainTab;
            o.offset = new Vector2(0, -430);
        });

    /// <summary>
    /// [current] ==== o ==== o ==== [next]: a stripe per stage with a dot after each but the last,
    /// whose point is the ring round the next level's number.
    /// </summary>
    static ProgressBarParts ProgressBar(SceneObject holder, string name, int stages)
    {
        var tab = UiStyle.Tab(holder, name);
        UiStyle.Picture(tab, "Current circle", UiStyle.Top, new Vector2(-EndX, BarY), new Vector2(EndCircle, EndCircle), UiPalette.Gold, Sprite.Circle);
        var current = UiStyle.Label(tab, "Current level", "1", UiStyle.Top, new Vector2(-EndX, BarY), new Vector2(EndCircle, EndCircle), 62);
        var span = 2f * (EndX - EndCircle * 0.5f - DotGap);
        var stripeLength = (span - (stages - 1) * (Dot + 2f * DotGap)) / stages;
        var stripes = new UiImage[stages];
        var points = new UiImage[stages];
        var x = -span * 0.5f;
        for (var i = 0; i < stages; i++)
        {
            var centre = new Vector2(x + stripeLength * 0.5f, BarY);
            UiStyle.Picture(tab, $"Track {i}", UiStyle.Top, centre, new Vector2(stripeLength, StripeHeight), UiPalette.Track, Sprite.Pill);
            stripes[i] = UiStyle.Picture(tab, $"Stripe {i}", UiStyle.Top, centre, new Vector2(stripeLength, StripeHeight), UiPalette.Gold, Sprite.Pill);
            x += stripeLength + DotGap;
            if (i < stages - 1)
            {
                var at = new Vector2(x + Dot * 0.5f, BarY);
                UiStyle.Picture(tab, $"Dot track {i}", UiStyle.Top, at, new Vector2(Dot, Dot), UiPalette.Track, Sprite.Circle);
                points[i] = UiStyle.Picture(tab, $"Point {i}", UiStyle.Top, at, new Vector2(Dot, Dot), UiPalette.Gold, Sprite.Circle);
                x += Dot + DotGap;
            }
        }
        UiStyle.Picture(tab, "Next circle track", UiStyle.Top, new Vector2(EndX, BarY), new Vector2(EndCircle, EndCircle), UiPalette.Track, Sprite.Circle);
        points[stages - 1] = UiStyle.Picture(tab, $"Point {stages - 1}", UiStyle.Top, new Vector2(EndX, BarY), new Vector2(EndCircle, EndCircle), UiPalette.Gold, Sprite.Circle);
        points[stages - 1].FillMethod = FillMethod.Radial;
        var next = UiStyle.Label(tab, "Next level", "2", UiStyle.Top, new Vector2(EndX, BarY), new Vector2(EndCircle, EndCircle), 62);
        foreach (var image in stripes.Concat(points)) image.FillAmount = 0f;
        return new ProgressBarParts(tab, current, next, stripes, points);
    }
}
