/*
 * Checks the notice shown when the save queue refuses to save. The tests pass a SaveQueue with a
 * Refusal into UiScene, run frames and watch the two objects of SavingNotice: notice on the main
 * screen and playNotice during training. Whichever comes first must name the data folder and then
 * stay away for the rest of the launch. The helpers at the end look for either notice over a span
 * of frames and compare screen rectangles.
 */
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>A launch that saves nothing says so on the first screen the player meets, naming the folder, once.</summary>
public sealed class SavingNoticeTests
{
    /// <summary>
    /// Setting this on the queue is what makes a launch count as one that saves nothing; the test
    /// without a notice starts its scene with no such queue.
    /// </summary>
    const string Refusal = "the data folder is not locked for this run";

    static SavingNotice Notice(UiScene game) => game.Scene.FindObjectOfType<SavingNotice>()!;

    [Fact]
    public void ALaunchThatSavesNothing_SaysSoOnTheMainScreen_UntilPlayStarts_AndNotAgain()
    {
        // Declared before the scene, so it is disposed after it: using declarations are released
        // in reverse order, and the queue outlives the game that holds it.
        using var saves = new SaveQueue(background: false) { Refusal = Refusal };
        using var game = new UiScene(saves: saves).Started();
        game.Host.RunFrame();
        var notice = Notice(game).notice!;

        Assert.True(notice.ActiveInHierarchy);
        AssertNamesTheFolder(game, notice);

        game.Click(UiNames.PlayButton);
        game.Host.RunFrame();
        Assert.False(notice.ActiveInHierarchy);
        Assert.False(SeenWithin(game, 60 * 20), "the notice came again in play");
        game.UI.ShowMainScreen();
        game.Host.RunFrames(30);
        // The parent is active again while the notice's own switch is off. Without this check, a
        // notice hidden merely because the main screen is hidden would pass too.
        Assert.True(notice.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// A first launch goes straight into the training, with no main screen: the notice lies at the
    /// foot of play for its first seconds, clear of the training's bar, its hint and the boy, at
    /// every window shape, and comes no more that launch (not over the next level, nor on a main
    /// screen the tester's console brings).
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(1280, 720)]
    public void AFirstLaunchThatSavesNothing_SaysSoAtTheFootOfTheTraining_ForItsFirstSeconds_Once(int width, int height)
    {
        using var saves = new SaveQueue(background: false) { Refusal = Refusal };
        using var game = new UiScene(level: 1, onBoardingPassed: false, width: width, height: height, saves: saves).Started();
        game.Host.RunFrame();
        var notice = Notice(game).playNotice!;

        Assert.True(game.Data.isOnBoardingLevel && game.Data.BoyIsPlaying);
        Assert.True(notice.ActiveInHierarchy);
        AssertNamesTheFolder(game, notice);
        AssertClearOfTheTraining(game, notice);
        // Looks on both sides of the time limit: one second before PlaySeconds is up the notice
        // still shows, and 1.5 seconds later, half a second past the limit, it is gone.
        game.Host.RunSeconds(SavingNotice.PlaySeconds - 1f);
        Assert.True(notice.ActiveInHierarchy);
        game.Host.RunSeconds(1.5f);
        Assert.False(notice.ActiveInHierarchy);

        // These two components play the training through without a tester, so that the change to
        // the next level can be watched for a second notice.
        game.Scene.Add(new SceneObject("Buttons")).AddComponent(new AutoplayButtons());
        game.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer());
        var seen = false;
        var core = game.Scene.FindObjectOfType<Backswing.Game.Core.GameCore>()!;
        // The condition also gathers evidence: it notes a notice seen at any check, even one gone
        // again before the end. It waits for play to resume and not just for the pass, so the
        // start of the next level is covered, within 14,400 frames.
        Assert.True(game.Host.RunUntil(() =>
        {
            seen |= Notice(game).notice!.ActiveInHierarchy || notice.ActiveInHierarchy;
            return core.Statistics.LevelsPassed >= 1 && game.Data.BoyIsPlaying;
        }, 60 * 60 * 4), "the training was not passed and the next level started");
        Assert.False(seen, "the notice came again");
        game.UI.ShowMainScreen();
        game.Host.RunFrames(30);
        Assert.False(Notice(game).notice!.ActiveInHierarchy);
    }

    [Fact]
    public void ALaunchThatSaves_ShowsNoNotice()
    {
        using var game = new UiScene().Started();
        Assert.False(SeenWithin(game, 30));
        game.Click(UiNames.PlayButton);
        Assert.False(SeenWithin(game, 60 * 5));
    }

    /// <summary>
    /// Gives true as soon as either notice is visible and false once the frames run out, so callers
    /// expecting no notice pay for the whole span.
    /// </summary>
    static bool SeenWithin(UiScene game, int frames)
    {
        var notice = Notice(game);
        return game.Host.RunUntil(() => notice.notice!.ActiveInHierarchy || notice.playNotice!.ActiveInHierarchy, frames);
    }

    static void AssertNamesTheFolder(UiScene game, SceneObject notice)
    {
        // The title must be a text of its own, while the folder may stand inside a longer
        // sentence.
        var words = notice.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains(SavingNotice.Title, words);
        Assert.Contains(words, w => w.Contains(game.Scene.DataFolder!, StringComparison.Ordinal));
    }

    /// <summary>Every box of the notice lies inside the window, below the boy, and touches nothing the training shows.</summary>
    static void AssertClearOfTheTraining(UiScene game, SceneObject notice)
    {
        var boxes = Boxes(notice);
        var training = Boxes(game.UI.onBoardingBar.onBoardingBarTab!).Concat(Boxes(game.UI.onBoardingUI.onBoarding!)).ToList();
        // Guards the loop below: with no training boxes the overlap checks would pass without
        // comparing anything.
        Assert.NotEmpty(training);
        var boy = Camera.Main(game.Scene)!.WorldToScreenPoint(game.Data.Boy!.Transform.Position);
        foreach (var box in boxes)
        {
            Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= game.Scene.ScreenSize.X && box.Y + box.Height <= game.Scene.ScreenSize.Y, $"{box} leaves the window");
            // Screen Y grows downwards, so a box whose top edge has a larger Y than the boy lies
            // below him.
            Assert.True(box.Y > boy.Y, $"{box} lies over the boy at {boy}");
            foreach (var other in training)
                Assert.False(Overlap(box, other), $"{box} covers the training's {other}");
        }
    }

    /// <summary>
    /// Leaves out inactive graphics, whose rectangles cover nothing the player can see.
    /// </summary>
    static List<Rect> Boxes(SceneObject obj) =>
        [.. obj.GetComponentsInChildren<UiGraphic>().Where(g => g.SceneObject.ActiveInHierarchy).Select(g => g.Rect.ScreenRect)];

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: if one ends at
    /// X 10 and the other begins at 10, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
