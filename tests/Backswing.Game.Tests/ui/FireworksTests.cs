using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The level-passed fireworks: they restart with every opening, burst in turn, and leaving the screen calls off the rest.</summary>
public sealed class FireworksTests
{
    [Fact]
    public void OpeningTheScreen_SetsOffTheBurstsInTurn_AndClosingItCallsOffTheRest()
    {
        using var game = new UiScene().Started();
        var passed = game.UI.levelPassedUI!;
        var show = passed.fireWorks!.GetComponent<FireworksShow>()!;
        passed.ActivateTab();
        Assert.True(passed.fireWorks.IsPlaying);
        game.Host.RunSeconds(0.45f);
        Assert.True(show.bursts[0].AliveCount > 0);
        Assert.Equal(0, show.bursts[1].AliveCount);
        passed.DeactivateTab();
        game.Host.RunSeconds(1f);
        Assert.Equal(0, show.bursts[1].AliveCount);
        Assert.Equal(0, show.bursts[2].AliveCount);
        passed.ActivateTab();
        game.Host.RunSeconds(1.2f);
        Assert.True(show.bursts[2].AliveCount > 0);
    }
}
