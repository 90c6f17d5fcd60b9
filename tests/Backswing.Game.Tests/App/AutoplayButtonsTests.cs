/*
 * Plays the game without a window and checks that AutoplayButtons gets through its screens by
 * pressing buttons. Run builds the scene with a chosen level, onboarding state and ad outcome, and
 * adds the presser and, if asked, an AutoPlayer that steers. Tests then run the host until a
 * condition holds, and compare the presser's Pressed list with the clicks the buttons counted and
 * with the state in GameCore and GameData. Deaths are caused by calling GameCore.GameOver
 * directly, so those runs need no steering.
 */
using Backswing.Content;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.Services;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.App;

/// <summary>The --autoplay button presser plays whole runs through the overlay's hit testing: each press is a pointer press on a button's rectangle.</summary>
public sealed class AutoplayButtonsTests : IDisposable
{
    /// <summary>
    /// Each test case has its own save folder, so progress from one run cannot change the start of
    /// another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    (HeadlessHost Host, AutoplayButtons Presser, GameCore Core, GameData Data) Run(bool steer, int level = 1, bool onBoardingPassed = false, float rewardedTimer = 30f, AdOutcome ads = AdOutcome.Completed)
    {
        var host = new HeadlessHost(5, folder.Path);
        // The scene comes first, since the game objects looked up at the end are made here.
        // Configure sets the starting level and onboarding state in place of earlier play.
        GameScene.Build(host.Scene, new GameSceneSettings
        {
            AdPresenter = new HeadlessAdPresenter { Outcome = ads },
            Configure = d =>
            {
                d.userData.level = level;
                d.userData.onBoardingPassed = onBoardingPassed;
                d.rewardedTimer = rewardedTimer;
            },
        });
        var presser = host.Scene.Add(new SceneObject("Autoplay")).AddComponent(new AutoplayButtons());
        if (steer) host.Scene.Add(new SceneObject("Autoplay steering")).AddComponent(new AutoPlayer());
        return (host, presser, host.Scene.FindObjectOfType<GameCore>()!, host.Scene.FindObjectOfType<GameData>()!);
    }

    [Fact]
    public void FromTheFirstLaunch_ThroughLevelFour_EveryScreenIsLeftByAPress()
    {
        var (host, presser, core, data) = Run(steer: true);
        // Both conditions count: the fifth pass alone could stop the run on a screen still waiting
        // for a press. The limit ends a run that gets stuck, and the message tells how far it
        // came.
        Assert.True(host.RunUntil(() => core.Statistics.LevelsPassed >= 5 && data.BoyIsPlaying, 60 * 60 * 20), $"only {core.Statistics.LevelsPassed} levels passed");
        Assert.True(data.Level >= 5);
        Assert.Contains(UiNames.NextLevelButton, presser.Pressed);
        Assert.Contains(UiNames.UnlockButton, presser.Pressed);
        // Inactive buttons are included because a screen that has been left hides its buttons, and
        // their clicks would be missed. Equal totals mean that no press landed beside a button or
        // on one that was not ready.
        var clicks = host.Scene.FindObjectsOfType<UiButton>(includeInactive: true).Sum(b => b.Clicks);
        Assert.Equal(presser.Pressed.Count, clicks);
    }

    [Fact]
    public void ADeath_IsAnsweredByTheContinueVideo_WhichRevivesTheBoyWithHisScore()
    {
        var (host, presser, core, data) = Run(steer: false, level: 6, onBoardingPassed: true, rewardedTimer: 0f);
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 60 * 10), "play was never pressed");
        host.RunSeconds(1f);
        // Set just before the death, so that 40 afterwards shows the score was carried over the
        // revival and not reset.
        data.Score = 40;
        core.GameOver();
        Assert.True(host.RunUntil(() => core.Statistics.Continues == 1 && data.BoyIsPlaying, 60 * 20), $"pressed only {string.Join(", ", presser.Pressed)}");
        // The exact list also rules out extra presses, such as a restart after the continue.
        Assert.Equal([UiNames.PlayButton, UiNames.ContinueButton], presser.Pressed);
        Assert.Equal(40, data.Score);
    }

    /// <summary>An impatient presser still waits for each button to take presses: none of its presses is lost.</summary>
    [Fact]
    public void WithNoPause_EveryPressWaitsForTheButtonToArm_AndEveryPressClicks()
    {
        var (host, presser, core, data) = Run(steer: true, level: 3, onBoardingPassed: true);
        presser.pause = 0f;
        Assert.True(host.RunUntil(() => core.Statistics.LevelsPassed >= 1 && data.BoyIsPlaying, 60 * 60 * 5), $"pressed only {string.Join(", ", presser.Pressed)}");
        // Passing this level brings up the unlock screen, so the run without pauses covers that
        // button too.
        Assert.Contains(UiNames.UnlockButton, presser.Pressed);
        var clicks = host.Scene.FindObjectsOfType<UiButton>(includeInactive: true).Sum(b => b.Clicks);
        Assert.Equal(presser.Pressed.Count, clicks);
    }

    [Theory]
    [InlineData(AdOutcome.Skipped)]
    [InlineData(AdOutcome.Failed)]
    public void AVideoThatDoesNotPayOut_IsFollowedBySkip_ThenRestart(AdOutcome outcome)
    {
        var (host, presser, core, data) = Run(steer: false, level: 6, onBoardingPassed: true, rewardedTimer: 0f, ads: outcome);
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 60 * 10), "play was never pressed");
        host.RunSeconds(1f);
        core.GameOver();
        // The restart press is recorded before the new run is under way, so the test also waits
        // for the boy to play before it reads the score.
        Assert.True(host.RunUntil(() => presser.Pressed.Contains(UiNames.RestartButton) && data.BoyIsPlaying, 60 * 20), $"pressed only {string.Join(", ", presser.Pressed)}");
        // The continue button is tried once. With no reward from the video, the presser skips and
        // restarts, so no continue is counted and the score starts again from 0.
        Assert.Equal([UiNames.PlayButton, UiNames.ContinueButton, UiNames.SkipButton, UiNames.RestartButton], presser.Pressed);
        Assert.Equal(0, core.Statistics.Continues);
        Assert.Equal(0, data.Score);
    }

    /// <summary>
    /// A window run whose focus goes (another window in front, the window minimised, a long stall)
    /// pauses; the presser leaves the pause alone while the window is away and presses RESUME once
    /// it is back, lifting the steering finger the pause cut short, so the run goes on instead of
    /// standing paused for the rest of its frames.
    /// </summary>
    [Fact]
    public void PlayPausedByTheWindowLeft_IsResumedOnlyOnceTheWindowIsBack()
    {
        var (host, presser, _, data) = Run(steer: true, level: 3, onBoardingPassed: true);
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 60 * 10), "play was never pressed");
        host.RunSeconds(5f);
        var pause = host.Scene.FindObjectOfType<PauseUI>()!;

        // The five seconds give the presser ample time to press RESUME wrongly. The pause must
        // hold, with no such press, until focus returns.
        host.Scene.HasFocus = false;
        host.RunSeconds(5f);
        Assert.True(pause.IsPaused);
        Assert.DoesNotContain(UiNames.ResumeButton, presser.Pressed);

        host.Scene.HasFocus = true;
        host.RunSeconds(3f);
        Assert.False(pause.IsPaused);
        // RESUME is the last entry, so play went on with nothing else to press; the click total
        // below shows that this press reached its button too.
        Assert.Equal(UiNames.ResumeButton, presser.Pressed[^1]);
        var clicks = host.Scene.FindObjectsOfType<UiButton>(includeInactive: true).Sum(b => b.Clicks);
        Assert.Equal(presser.Pressed.Count, clicks);
    }
}
