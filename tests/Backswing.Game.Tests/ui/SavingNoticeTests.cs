using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing.Game.Tests.UI;

/// <summary>A launch that saves nothing says so on the main screen, naming the folder, once.</summary>
public sealed class SavingNoticeTests
{
    static SceneObject Notice(UiScene game) => game.UI.SceneObject.Scene!.FindObjectOfType<Backswing.Game.UI.SavingNotice>()!.notice!;

    [Fact]
    public void ALaunchThatSavesNothing_SaysSoOnTheMainScreen_UntilPlayStarts_AndNotAgain()
    {
        using var saves = new SaveQueue(background: false) { Refusal = "the data folder is not locked for this run" };
        using var game = new UiScene(saves: saves).Started();
        game.Host.RunFrame();
        var notice = Notice(game);

        Assert.True(notice.ActiveInHierarchy);
        var words = notice.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains(Backswing.Game.UI.SavingNotice.Title, words);
        Assert.Contains(words, w => w.Contains(game.Scene.DataFolder!, StringComparison.Ordinal));

        game.Click(UiNames.PlayButton);
        game.Host.RunFrame();
        Assert.False(notice.ActiveInHierarchy);
        game.UI.ShowMainScreen();
        game.Host.RunFrames(30);
        Assert.True(notice.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void ALaunchThatSaves_ShowsNoNotice()
    {
        using var game = new UiScene().Started();
        game.Host.RunFrames(30);
        Assert.False(Notice(game).ActiveSelf);
    }
}
