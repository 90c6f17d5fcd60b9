using Backswing.Engine;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>
/// Whatever the tester broke into, closing the console (or resetting the data) leaves a game a
/// player can play on: the main screen of a start, with nothing playing under it and PLAY taking
/// him into a level he can pass, or the training course running again by itself.
/// </summary>
public sealed class ConsoleResetTests
{
    public static TheoryData<string, int, bool> Cases => new()
    {
        { "in play", 12, true },
        { "crossing", 12, true },
        { "game over", 12, true },
        { "reset data", 12, true },
        { "training", 1, false },
        { "training, no onboarding", 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AfterTheConsole_TheGameCanBePlayedOn(string brokenInto, int level, bool onBoardingPassed)
    {
        using var s = new ConsoleScene(level: level, configure: d => d.userData.onBoardingPassed = onBoardingPassed);
        BreakInto(s, brokenInto);
        s.Console.OpenTab();
        s.Host.RunFrames(ConsoleScene.SettleFrames);
        if (brokenInto == "training, no onboarding") s.Console.Toggle_noOnboarding(true);
        if (brokenInto == "reset data") s.Console.ResetData();
        s.Console.CloseTab();
        s.Host.RunFrame();

        var training = brokenInto is "training" or "reset data";
        Assert.Equal(training, s.Data.isOnBoardingLevel);
        if (training) AssertTrainingRunsAgain(s);
        else AssertStillOnTheMainScreen(s);
        PlayALevel(s);
    }

    static void BreakInto(ConsoleScene s, string state)
    {
        if (!s.Data.isOnBoardingLevel) s.Game.Click(Content.UI.UiNames.PlayButton);
        s.Host.RunSeconds(3f);
        Assert.True(s.Data.BoyIsPlaying);
        if (state == "game over")
        {
            s.Core.BombBoyHit();
            s.Host.RunSeconds(1f);
        }
        if (state == "crossing")
        {
            var course = s.Data.CurrentLevel!;
            for (var i = 0; i < 100 && course.CurrentZoneNeedBalls > 0; i++) course.BallHitted();
            Assert.True(s.Host.RunUntil(() => Footsteps(s), 60 * 10), "the boy never set off over the bridge");
        }
    }

    /// <summary>The course starts itself, as on a first launch: balls come and the boy is steered.</summary>
    static void AssertTrainingRunsAgain(ConsoleScene s)
    {
        Assert.True(s.Data.BoyIsPlaying);
        Assert.DoesNotContain("main", s.Game.Shown());
        var x = s.Data.Boy!.Transform.Position.X;
        HoldRight(s, 1f);
        Assert.NotEqual(x, s.Data.Boy!.Transform.Position.X);
    }

    /// <summary>The main screen as a start shows it, for 3 seconds: PLAY up, no ball, the boy not steered, no footsteps.</summary>
    static void AssertStillOnTheMainScreen(ConsoleScene s)
    {
        Assert.Contains("main", s.Game.Shown());
        Assert.Equal(ScreenKind.Main, s.Scene.FindObjectOfType<ScreenRule>()!.Screen);
        Assert.False(s.Data.BoyIsPlaying);
        var x = s.Data.Boy!.Transform.Position.X;
        HoldRight(s, 1f);
        s.Host.RunSeconds(2f);
        Assert.Equal(x, s.Data.Boy!.Transform.Position.X);
        Assert.Equal(0, s.Data.BallsSpawned + s.Data.BombsSpawned);
        Assert.False(Footsteps(s));
        Assert.Contains("main", s.Game.Shown());
    }

    /// <summary>The --autoplay bots press what a player would press (PLAY first, where it is up) and steer, until a level is passed.</summary>
    static void PlayALevel(ConsoleScene s)
    {
        s.Scene.Add(new SceneObject("Buttons")).AddComponent(new AutoplayButtons());
        s.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer());
        var passed = s.Core.Statistics.LevelsPassed;
        Assert.True(s.Host.RunUntil(() => s.Core.Statistics.LevelsPassed > passed, 60 * 60 * 4),
            $"no level passed in four minutes: playing {s.Data.BoyIsPlaying}, shown {string.Join(", ", s.Game.Shown())}, launched {s.Data.BallsSpawned}");
    }

    static void HoldRight(ConsoleScene s, float seconds)
    {
        s.Host.Keys.Press(Key.Right);
        s.Host.RunSeconds(seconds);
        s.Host.Keys.Release(Key.Right);
        s.Host.RunFrame();
    }

    static bool Footsteps(ConsoleScene s) => s.Scene.FindObjectOfType<AudioManager>()!.IsPlayingFootsteps;
}
