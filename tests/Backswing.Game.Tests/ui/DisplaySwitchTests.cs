/*
 * Starts the UI with debug switches set on GameData and checks which displays Shown() reports
 * after the Show calls. DEBUG_noUI suppresses the in-game displays and the next character bar,
 * while the level passed, continue and game over panels still open. The other switches each remove
 * their own display and must leave the neighbouring ones alone.
 */
using Backswing.Game.Core;

namespace Backswing.Game.Tests.UI;

/// <summary>The debug switches that gate the display: no UI at all, and each optional display on its own.</summary>
public sealed class DisplaySwitchTests
{
    [Fact]
    public void NoUI_ShowsNoBarHintOrScore_ButStillSwitchesTheScreenPanels()
    {
        using var game = new UiScene(level: 4, configure: d => d.DEBUG_noUI = true).Started();
        var ui = game.UI;
        ui.DEBUG_HideInGameUI();
        ui.ShowInGameUI();
        Assert.DoesNotContain("hint", game.Shown());
        Assert.DoesNotContain("score", game.Shown());
        ui.ShowLevelPassed();
        ui.ShowNextSkinWinsBar();
        Assert.Contains("level passed", game.Shown());
        Assert.DoesNotContain("next character", game.Shown());
        ui.ShowContinue();
        Assert.Contains("continue", game.Shown());
        ui.ShowGameOver();
        Assert.Contains("game over", game.Shown());
    }

    [Theory]
    [InlineData("score")]
    [InlineData("levelBar")]
    [InlineData("perfects")]
    public void EachDisplaySwitch_KeepsItsOwnDisplayAway(string which)
    {
        // The switch is set while the scene is configured, before Started runs. The best score of
        // 30 gives the "best" display something to show, so its absence in the score case points
        // to the switch.
        using var game = new UiScene(bestScore: 30, configure: d => Switch(d, which)).Started();
        var ui = game.UI;
        ui.DEBUG_HideInGameUI();
        ui.ShowMainScreen();
        ui.ShowInGameUI();
        // Two snapshots are needed, because score and perfects are checked during play, but the
        // best score and level bar on the level passed screen.
        var inPlay = game.Shown();
        ui.ShowLevelPassed();
        var passed = game.Shown();
        // The cases also check displays that must remain, so a switch that hid everything would
        // fail. The score switch covers two displays: the score in play and the best score
        // afterwards.
        switch (which)
        {
            case "score":
                Assert.DoesNotContain("score", inPlay);
                Assert.DoesNotContain("best", passed);
                Assert.Contains("perfects", inPlay);
                break;
            case "levelBar":
                Assert.DoesNotContain("level bar", passed);
                Assert.Contains("score", inPlay);
                break;
            case "perfects":
                Assert.DoesNotContain("perfects", inPlay);
                Assert.Contains("score", inPlay);
                Assert.Contains("level bar", passed);
                break;
        }
    }

    /// <summary>
    /// An unknown name changes nothing here and matches no case in the test, which would then pass
    /// without checking anything. A new InlineData value needs a case in both places.
    /// </summary>
    static void Switch(GameData data, string which)
    {
        switch (which)
        {
            case "score": data.DEBUG_showScore = false; break;
            case "levelBar": data.DEBUG_showLevelBar = false; break;
            case "perfects": data.DEBUG_showPerfects = false; break;
        }
    }
}
