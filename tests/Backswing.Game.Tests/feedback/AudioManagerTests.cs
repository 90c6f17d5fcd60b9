/*
 * Calls the audio manager's play, start and stop methods and checks, by clip name, what reached
 * the output, at what volume and after how many frames. Each test builds its own FeedbackScene,
 * acts on its Audio, moves time on with Host.RunFrame or RunFrames, then reads PlayedNames or the
 * running Loops. PlayedNames covers everything since the scene was built, so later checks in a
 * test count earlier sounds too. The OneShots table serves the per-effect theory, the sound-off
 * test and FeedbackScene.PlayEverySound.
 */
using Backswing.Game.Feedback;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Feedback;

/// <summary>
/// A row of OneShots pairs clips and volumes by position, in the order they start. The 17 rows
/// start 19 clips, as the last two start two each; GameSoundsTests expects that 19, so a new row
/// has to raise it there as well.
/// </summary>
public class AudioManagerTests
{
    // Volume factors above 1 reach the output as they are: the mix keeps the headroom for them.
    public static TheoryData<string, Action<AudioManager>, string[], float[]> OneShots => new()
    {
        { "tap", a => a.PlayTap(), ["tap"], [1f] },
        { "bit hit", a => a.PlayBitHit(), ["bitHit"], [1.3f] },
        { "male hurt", a => a.PlayMaleHurt(), ["maleHurt"], [0.6f] },
        { "target attack", a => a.PlayTargetAttack(), ["targetAttack"], [0.5f] },
        { "target hit", a => a.PlayTargetHit(), ["targetHit"], [0.3f] },
        { "ship sinking", a => a.PlayShipSinking(), ["shipSinking"], [0.8f] },
        { "stage raise", a => a.PlayStageRaise(), ["stageRaise"], [0.7f] },
        { "bridge fall", a => a.PlayBridgeFall(), ["bridgeFall"], [0.8f] },
        { "coin", a => a.PlayCoinCollect(), ["coinCollect"], [0.85f] },
        { "perfect", a => a.PlayPerfect(), ["perfect"], [0.8f] },
        { "power-up", a => a.PlayPowerUp(), ["powerUp"], [1.3f] },
        { "power-up over", a => a.PlayPowerUpOver(), ["powerUpOver"], [1.3f] },
        { "bomb", a => a.PlayBombExplosion(), ["bombExplosion"], [0.5f] },
        { "unlocking", a => a.PlayUnlockingCharacter(), ["unlockingCharacter"], [2f] },
        { "back hit", a => a.PlayBackHit(), ["backHit"], [0.5f] },
        { "skin unlocked", a => a.PlaySkinUnlocked(), ["skinUnlocked", "levelPassed1"], [1.3f, 0.9f] },
        { "level passed", a => a.PlayLevelPassed(), ["levelPassed2", "levelPassed1"], [1.3f, 1.2f] },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void EachEffect_PlaysItsClips_AndReadsTheSettingAtEveryCall(string effect, Action<AudioManager> play, string[] clips, float[] volumes)
    {
        var scene = new FeedbackScene();

        play(scene.Audio);
        Assert.Equal(clips, scene.PlayedNames);
        Assert.Equal(volumes, scene.PlayedVolumes);

        // A clip starts at most once a frame, so each call gets a frame of its own.
        scene.Host.RunFrame();
        // The flag is set straight on the data with no call to the manager, so the next play
        // passes only if the manager reads the setting itself.
        scene.Game.Data.Sound = false;
        play(scene.Audio);
        // The list still holds the first round, so silence shows as an unchanged count, not as an
        // empty list.
        Assert.True(clips.Length == scene.PlayedNames.Count, $"{effect} played with sound off");

        scene.Host.RunFrame();
        scene.Game.Data.Sound = true;
        play(scene.Audio);
        // Two rounds of clips, not three: the call made with sound off must not be caught up on
        // once sound returns.
        Assert.Equal(clips.Concat(clips), scene.PlayedNames);
    }

    [Fact]
    public void SoundOff_PlaysNothing_AndStartsNoLoop()
    {
        var scene = new FeedbackScene();
        scene.Game.Data.Sound = false;

        foreach (var play in OneShots.Select(row => (Action<AudioManager>)row[1])) play(scene.Audio);
        scene.Audio.PlayLevelPassedDelayed();
        scene.Audio.StartPlayFootstep();
        scene.Audio.StartPlayWoosh();
        // Long enough for the delayed stings, due by frame 25, and for several footsteps at 24
        // frames apart, had any of them been started.
        scene.Host.RunFrames(120);

        Assert.Empty(scene.Host.Audio.Played);
        Assert.False(scene.Audio.IsPlayingFootsteps);
        Assert.False(scene.Audio.IsPlayingWoosh);
    }

    [Fact]
    public void Variants_AreDrawnFromTheWholeSet()
    {
        var scene = new FeedbackScene(variants: 3);

        // With three variants, 60 plays give about 20 each. The range of 8 to 35 leaves room for
        // chance but fails a draw that strongly favours one clip.
        for (var i = 0; i < 60; i++)
        {
            scene.Audio.PlayBitHit();
            scene.Host.RunFrame();
        }

        Assert.Equal(["bitHit0", "bitHit1", "bitHit2"], scene.PlayedNames.Distinct().Order());
        Assert.All(scene.PlayedNames.GroupBy(n => n), g => Assert.InRange(g.Count(), 8, 35));
    }

    [Fact]
    public void AnEmptyVariantSet_PlaysNothing()
    {
        var scene = new FeedbackScene();
        // Replaces the one-clip set the scene filled in, so the draw has nothing to choose from
        // and has to end without a sound or an exception.
        scene.Audio.targetHit = [];

        scene.Audio.PlayTargetHit();

        Assert.Empty(scene.Host.Audio.Played);
    }

    [Fact]
    public void LevelPassed_AlsoGivesTheLevelPassedVibration_WithItsInterstitial()
    {
        var scene = new FeedbackScene();

        scene.Audio.PlayLevelPassed();

        // No frame runs after the call, so both the vibration and the advert request must come
        // from within PlayLevelPassed itself.
        Assert.Equal(1, scene.Host.Device.Vibrations);
        Assert.Equal([AdBreakKind.Interstitial], scene.Game.Ads.Shown);
    }

    [Fact]
    public void LevelPassedDelayed_PlaysBothStingsAfterTheDelay_WithoutAVibration()
    {
        var scene = new FeedbackScene();

        scene.Audio.PlayLevelPassedDelayed();
        // Silence through frame 23 and both stings by frame 25 pin the delay to 24 or 25 frames.
        scene.Host.RunFrames(23);
        Assert.Empty(scene.Host.Audio.Played);

        scene.Host.RunFrames(2);
        Assert.Equal(["levelPassed2", "levelPassed1"], scene.PlayedNames);
        Assert.Equal(0, scene.Host.Device.Vibrations);
    }

    [Fact]
    public void LevelPassedDelayed_SoundSwitchedOffDuringTheDelay_StaysSilent()
    {
        var scene = new FeedbackScene();

        scene.Audio.PlayLevelPassedDelayed();
        // Sound was on when the delay began, so only a second look at the setting when the delay
        // ends keeps this silent.
        scene.Game.Data.Sound = false;
        scene.Host.RunFrames(60);

        Assert.Empty(scene.Host.Audio.Played);
    }

    [Fact]
    public void Footsteps_AlternateEveryPause_UntilStopped()
    {
        var scene = new FeedbackScene();

        scene.Audio.StartPlayFootstep();
        // The first step comes after a pause, not at the start: steps fall near frames 24, 48 and
        // 72, so 73 frames hold three.
        scene.Host.RunFrames(24 * 3 + 1);
        Assert.Equal(["footstep1", "footstep2", "footstep1"], scene.PlayedNames);

        scene.Audio.StopPlayFootstep();
        scene.Host.RunFrames(120);
        Assert.Equal(3, scene.Host.Audio.Played.Count);
        Assert.False(scene.Audio.IsPlayingFootsteps);
    }

    [Fact]
    public void Footsteps_StartedAgain_ReplaceTheRunningLoop()
    {
        var scene = new FeedbackScene();

        scene.Audio.StartPlayFootstep();
        scene.Host.RunFrames(12);
        scene.Audio.StartPlayFootstep();
        // A surviving first loop would step about 12 frames after the restart and the new one
        // about 24 after it, giving two sounds; one footstep1 shows that the restart also resets
        // the pause and the foot.
        scene.Host.RunFrames(25);

        Assert.Equal(["footstep1"], scene.PlayedNames);
    }

    /// <summary>
    /// One woosh a swing: at the first move, not again while the finger keeps on, nor at the stops
    /// and starts of one drag; again after a stillness, or when the boy turns the other way.
    /// Steps: frames to wait, then what the finger does (+1/-1 start a move, 0 stops it, T+1/T-1
    /// turns in mid-move), and the wooshes heard by then.
    /// </summary>
    [Theory]
    [InlineData("0:+1=1 60:=1 0:0=1 4:+1=1")]
    [InlineData("0:+1=1 10:0=1 30:+1=2")]
    [InlineData("0:+1=1 30:T-1=2 5:T+1=2 30:T-1=3")]
    [InlineData("0:+1=1 30:0=1 2:-1=2 2:0=2 2:+1=2")]
    public void TheWoosh_ComesOncePerSwing(string steps)
    {
        var scene = new FeedbackScene();
        foreach (var step in steps.Split(' '))
        {
            // A step reads wait:act=heard, so "30:T-1=2" waits 30 frames, calls TurnSwing(-1) and
            // expects two wooshes since the scene began. An empty act, as in "60:=1", only waits
            // and checks.
            var (wait, rest) = (int.Parse(step[..step.IndexOf(':')]), step[(step.IndexOf(':') + 1)..]);
            var (act, heard) = (rest[..rest.IndexOf('=')], int.Parse(rest[(rest.IndexOf('=') + 1)..]));
            scene.Host.RunFrames(wait);
            if (act == "0") scene.Audio.StopPlayWoosh();
            else if (act.StartsWith('T')) scene.Audio.TurnSwing(float.Parse(act[1..]));
            else if (act.Length > 0) scene.Audio.StartPlayWoosh(float.Parse(act));
            // Counted before another frame runs, so a woosh has to start inside the call that
            // causes it.
            Assert.True(heard == scene.PlayedNames.Count(n => n == "woosh"), $"after {step} in {steps}: {scene.PlayedNames.Count(n => n == "woosh")} wooshes");
        }
    }

    [Fact]
    public void TheWoosh_FollowsTheSetting_AndStops()
    {
        var scene = new FeedbackScene();
        scene.Game.Data.Sound = false;
        scene.Audio.StartPlayWoosh(1f);
        scene.Audio.TurnSwing(-1f);
        Assert.Empty(scene.PlayedNames);

        scene.Game.Data.Sound = true;
        scene.Audio.StartPlayWoosh(1f);
        Assert.True(scene.Audio.IsPlayingWoosh);
        scene.Audio.StopPlayWoosh();
        Assert.False(scene.Audio.IsPlayingWoosh);
    }

    /// <summary>The chime climbs one step per perfect in a row (the multiplier before the hit), stays on the top step, and starts low again with the streak.</summary>
    [Theory]
    [InlineData(1, "perfect")]
    [InlineData(2, "perfect2")]
    [InlineData(4, "perfect4")]
    [InlineData(9, "perfect4")]
    public void ThePerfectChime_ClimbsWithTheStreak(int multiplier, string heard)
    {
        var scene = new FeedbackScene();

        // The multiplier is set before the call because it picks the clip: 1 gives the plain
        // chime, 2 the first of the three streak clips, 4 the last, and 9 stays on that last one.
        scene.Game.Data.Perfect = multiplier;
        scene.Audio.PlayPerfect();

        Assert.Equal([heard], scene.PlayedNames);
    }

    /// <summary>Coins close together climb a step each (and stay on the top one); a pause of more than the gap starts low again.</summary>
    [Theory]
    [InlineData("0 10 10 10 10", "coinCollect coinCollect2 coinCollect3 coinCollect3 coinCollect3")]
    [InlineData("0 10 60 10", "coinCollect coinCollect2 coinCollect coinCollect2")]
    public void ARunOfCoins_Climbs(string framesApart, string heard)
    {
        var scene = new FeedbackScene();
        // The scene leaves this run unset. With two clips after the plain coin there are three
        // steps, so the fourth and fifth coins of the first row repeat the third.
        scene.Audio.coinRun = [FeedbackScene.Clip("coinCollect2"), FeedbackScene.Clip("coinCollect3")];
        foreach (var wait in framesApart.Split(' ').Select(int.Parse))
        {
            scene.Host.RunFrames(wait);
            scene.Audio.PlayCoinCollect();
        }

        Assert.Equal(heard.Split(' '), scene.PlayedNames);
    }

    /// <summary>The sounds that choose by their own draws (a sinking, a turn of the swing) leave the game's random source where it was.</summary>
    [Fact]
    public void TheSinkingsAndTheTurns_NeverMoveTheGamesDraws()
    {
        // Both scenes must start from the same random state and use the same variant count, or the
        // final comparison means nothing.
        var quiet = new FeedbackScene(variants: 3);
        var busy = new FeedbackScene(variants: 3);

        for (var i = 0; i < 30; i++)
        {
            busy.Audio.PlayShipSinking();
            busy.Audio.TurnSwing(i % 2 == 0 ? 1f : -1f);
            busy.Host.RunFrames(20);
        }
        // Matches the busy scene's 30 rounds of 20 frames, so draws made by the frames themselves
        // are equal on both sides.
        quiet.Host.RunFrames(600);

        // Shows that the sinkings really did vary; without it the test would also pass if no
        // choice were made. Equal next draws then prove that neither source moved ahead.
        Assert.Equal(["shipSinking0", "shipSinking1", "shipSinking2"], busy.PlayedNames.Where(n => n.StartsWith("ship", StringComparison.Ordinal)).Distinct().Order());
        Assert.Equal(quiet.Game.Scene.Random.NextUInt(), busy.Game.Scene.Random.NextUInt());
    }

    [Fact]
    public void TheSea_PlaysWhileItsSwitchAndTheSoundAreOn()
    {
        var scene = new FeedbackScene();
        // The same collection is read throughout and follows the output as loops start and stop,
        // so it is fetched once.
        var loops = scene.Host.Audio.Loops;
        scene.Host.RunFrames(2);
        Assert.Empty(loops);

        scene.SwitchSea();
        Assert.Equal(["sea"], loops.Keys.Select(c => c.Name));
        Assert.Equal(SoundVolumes.Sea, loops.Values.Single());

        // Unlike SwitchSea, this does not call SettingsChanged; the loop has to stop, and later
        // return, through the frame update alone.
        scene.Game.Data.Sound = false;
        scene.Host.RunFrame();
        Assert.Empty(loops);
        scene.Game.Data.Sound = true;
        scene.Host.RunFrame();
        Assert.Single(loops);

        scene.SwitchSea();
        Assert.Empty(loops);
    }

    [Fact]
    public void Stops_WithoutARunningLoop_DoNothing()
    {
        var scene = new FeedbackScene();

        scene.Audio.StopPlayFootstep();
        scene.Audio.StopPlayWoosh();
        scene.Host.RunFrames(2);

        Assert.Empty(scene.Host.Audio.Played);
    }
}
