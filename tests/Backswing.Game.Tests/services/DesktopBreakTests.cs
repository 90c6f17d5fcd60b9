using System.Globalization;
using System.Text;
using Backswing.Content;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.Services;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Services;

/// <summary>
/// The desktop's own breaks in the real game: interstitials answered at once with nothing shown,
/// and a rewarded tip card under which the world stands still and then goes on as if it had not
/// been there.
/// </summary>
public sealed class DesktopBreakTests : IDisposable
{
    readonly List<TempFolder> folders = [];

    public void Dispose()
    {
        foreach (var f in folders) f.Dispose();
    }

    sealed record Game(HeadlessHost Host, AdBreakPlayer Player, GameData Data, GameCore Core, GameInput Input)
    {
        public Scene Scene => Host.Scene;

        public AdManager Ads => AdManager.AdInstanceIn(Scene)!;

        public AdBreakView View => Scene.FindObjectOfType<AdBreakView>()!;
    }

    Game Start(int level, int seed = 4, float rewardedTimer = 30f)
    {
        var folder = new TempFolder();
        folders.Add(folder);
        var host = new HeadlessHost(seed, folder.Path);
        var player = new AdBreakPlayer();
        GameScene.Build(host.Scene, new GameSceneSettings
        {
            AdPresenter = player,
            Configure = d =>
            {
                d.userData.level = level;
                d.userData.onBoardingPassed = true;
                d.rewardedTimer = rewardedTimer;
            },
        });
        host.RunFrame();
        // The controller paces interstitials when it starts; these tests see every request.
        Marrowkit.StateOf(host.Scene).Conditions = InterstitialConditions.None;
        var game = new Game(host, player, host.Scene.FindObjectOfType<GameData>()!, host.Scene.FindObjectOfType<GameCore>()!, host.Scene.FindObjectOfType<GameInput>()!);
        game.Input.PlayButtonPressed();
        return game;
    }

    /// <summary>Every moving body, the score and the counters, and the world's clock.</summary>
    static string World(Game game)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"t {game.Scene.Time.ElapsedAsDouble} score {game.Data.Score} balls {game.Data.BallsSpawned} hits {game.Data.HitCount} boy {game.Data.UserHitCount}\n");
        foreach (var obj in game.Scene.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroying || obj.GetComponent<Rigidbody>() is not { } body) continue;
            text.Append(CultureInfo.InvariantCulture, $"{obj.Name} {obj.Transform.Position} {obj.Transform.Rotation} {body.Velocity}\n");
        }
        return text.ToString();
    }

    [Fact]
    public void UnderARewardedBreak_TheWorldStandsStill_AndGoesOnExactlyAsWithoutIt()
    {
        var watched = Start(6);
        var twin = Start(6);
        watched.Host.RunSeconds(8f);
        twin.Host.RunSeconds(8f);
        Assert.Equal(World(twin), World(watched));
        Assert.NotEmpty(watched.Scene.FindObjectsOfType<Ball>());

        var before = World(watched);
        watched.Ads.showRewardVideo(isContinue: false);
        watched.Host.RunSeconds(2f);
        Assert.True(watched.View.IsShown);
        Assert.True(watched.Scene.WorldPause.IsPaused);
        Assert.Equal(before, World(watched));
        Assert.True(watched.Host.RunUntil(() => !watched.Scene.WorldPause.IsPaused, 60 * 5), "the break never ended");

        watched.Host.RunSeconds(6f);
        twin.Host.RunSeconds(6f);
        Assert.NotEqual(before, World(watched));
        Assert.Equal(World(twin), World(watched));
    }

    /// <summary>"PLAY ON" asks for a break and starts the next level: the level waits under the card, ships and all.</summary>
    [Fact]
    public void PlayOnAfterAnUnlock_TheNextLevelWaitsUnderTheBreak()
    {
        var game = Start(3);
        game.Host.RunSeconds(1f);
        game.Core.LevelPassed();
        var unlock = game.Scene.FindObjectOfType<GameUI>()!.unlockedCharacterScreenUI!;
        Assert.True(game.Host.RunUntil(() => unlock.unlockedCharacterScteenUI!.ActiveSelf, 60 * 5));
        Assert.True(game.Host.ClickButton(OverlayClicks.FindButton(game.Scene, UiNames.UnlockButton)!));

        Assert.Equal(4, game.Data.Level);
        Assert.NotNull(game.Player.Current);
        var under = World(game);
        game.Host.RunSeconds(3f);
        Assert.Equal(under, World(game));
        Assert.False(game.Data.TargetsReadyToShot);
        Assert.Equal(0, game.Data.BallsSpawned);

        Assert.True(game.Host.RunUntil(() => game.Player.Current == null, 60 * 5), "the break never ended");
        Assert.True(game.Host.RunUntil(() => game.Data.BallsSpawned > 0, 60 * 10), "play never began after the break");
    }

    /// <summary>A passed level and a lost run each ask for an interstitial; each is answered in the call, and play is never held.</summary>
    [Fact]
    public void TheInterstitialsOfAPassAndOfALostRun_AreAnsweredAtOnce()
    {
        var game = Start(2);
        game.Host.RunSeconds(1f);
        game.Core.LevelPassed();
        Assert.Equal(1, game.Player.InterstitialsAnswered);
        Assert.Null(game.Player.Current);
        game.Host.RunFrame();
        Assert.False(game.View.IsShown);
        Assert.False(game.Scene.WorldPause.IsPaused);

        Assert.True(game.Host.ClickButton(OverlayClicks.FindButton(game.Scene, UiNames.NextLevelButton)!));
        game.Host.RunSeconds(1f);
        game.Core.BombBoyHit();
        Assert.Equal(2, game.Player.InterstitialsAnswered);
        Assert.Null(game.Player.Current);
        Assert.False(game.Scene.WorldPause.IsPaused);
    }

    /// <summary>The continue offer counts real seconds: a world held still (a pause) does not hold the offer open.</summary>
    [Fact]
    public void TheContinueOffer_RunsOutInRealTime_EvenWhileTheWorldStandsStill()
    {
        var game = Start(6, rewardedTimer: 0f);
        game.Host.RunSeconds(1f);
        game.Core.BombBoyHit();
        var offer = game.Scene.FindObjectOfType<ContinueTabScript>()!;
        Assert.True(offer.IsCountingDown);
        var reason = new object();
        game.Scene.WorldPause.Hold(reason);
        game.Host.RunSeconds(offer.continueTimer + 0.5f);
        Assert.False(offer.IsCountingDown);
        Assert.Contains("ActivateGameOverTab", game.Host.Log.Infos);
        game.Scene.WorldPause.Release(reason);
    }

    /// <summary>
    /// A player who looks away under the tip card (another window takes the focus) does not come
    /// back to play that went on without them: the continue, or the next level after PLAY ON,
    /// begins paused while the window still has no focus, and waits for the player.
    /// </summary>
    [Theory]
    [InlineData("continue")]
    [InlineData("play on")]
    public void PlayThatResumesAfterTheTipCard_WhileTheWindowHasNoFocus_ComesBackPaused(string card)
    {
        var game = Start(card == "continue" ? 6 : 3, rewardedTimer: 0f);
        game.Host.RunSeconds(1f);
        if (card == "continue")
        {
            game.Core.BombBoyHit();
            game.Input.RewardedVideoButton();
        }
        else
        {
            game.Core.LevelPassed();
            var unlock = game.Scene.FindObjectOfType<GameUI>()!.unlockedCharacterScreenUI!;
            Assert.True(game.Host.RunUntil(() => unlock.unlockedCharacterScteenUI!.ActiveSelf, 60 * 5));
            Assert.True(game.Host.ClickButton(OverlayClicks.FindButton(game.Scene, UiNames.UnlockButton)!));
        }
        Assert.NotNull(game.Player.Current);
        game.Host.RunFrame();
        game.Scene.HasFocus = false;
        Assert.True(game.Host.RunUntil(() => game.Player.Current == null, 60 * 5), "the break never ended");
        game.Host.RunFrames(2);
        var pause = game.Scene.FindObjectOfType<PauseUI>()!;
        Assert.True(pause.IsPaused, "play went on in a window with no focus");
        var stood = World(game);
        game.Host.RunSeconds(3f);
        Assert.Equal(stood, World(game));
        game.Scene.HasFocus = true;
        game.Host.RunFrames(2);
        Assert.True(pause.IsPaused);
    }

    /// <summary>Esc on the tip card is its SKIP: the card goes, the reward with it, and the game does not pause behind it.</summary>
    [Fact]
    public void Escape_SkipsTheTipCard_WithoutPausingBehindIt()
    {
        var game = Start(6, rewardedTimer: 0f);
        game.Host.RunSeconds(1f);
        game.Core.BombBoyHit();
        game.Input.RewardedVideoButton();
        Assert.NotNull(game.Player.Current);
        game.Host.Keys.Press(Key.Escape);
        game.Host.RunFrame();
        game.Host.Keys.Release(Key.Escape);
        game.Host.RunFrames(2);

        Assert.Null(game.Player.Current);
        Assert.False(game.Scene.WorldPause.IsPaused);
        Assert.False(game.Scene.FindObjectOfType<PauseUI>()!.IsPaused);
        Assert.False(game.Data.ContinueUsed);
        Assert.False(game.Data.boyIsAlive);
    }
}
