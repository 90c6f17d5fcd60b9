/*
 * Checks which clips the audio manager plays, how loudly and when, by reading the record kept by
 * the headless host. The OneShots table pairs an effect's call with its expected clips and
 * volumes, and serves both the theory and the test with sound off. Delays and loops are measured
 * by running a counted number of frames, so the frame counts here depend on the manager's timing
 * and must change with it. FeedbackScene supplies the manager, the game data with the sound
 * setting, and the recorded ads and vibrations.
 */
using Backswing.Game.Feedback;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Feedback;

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
        // The order counts as well as the names: effects with two clips must start them in the
        // order given in the table.
        Assert.Equal(clips, scene.PlayedNames);
        Assert.Equal(volumes, scene.PlayedVolumes);

        // A clip starts at most once a frame, so each call gets a frame of its own.
        scene.Host.RunFrame();
        scene.Game.Data.Sound = false;
        play(scene.Audio);
        // The record is never cleared, so silence shows as a count that has not grown since the
        // first call.
        Assert.True(clips.Length == scene.PlayedNames.Count, $"{effect} played with sound off");

        scene.Host.RunFrame();
        scene.Game.Data.Sound = true;
        play(scene.Audio);
        // Two rounds are expected in total, the first and the third, which proves that turning
        // sound back on takes effect at the next call.
        Assert.Equal(clips.Concat(clips), scene.PlayedNames);
    }

    [Fact]
    public void SoundOff_PlaysNothing_AndStartsNoLoop()
    {
        var scene = new FeedbackScene();
        scene.Game.Data.Sound = false;

        // A row holds its values as plain objects, with the call in second place, hence the cast.
        foreach (var play in OneShots.Select(row => (Action<AudioManager>)row[1])) play(scene.Audio);
        scene.Audio.PlayLevelPassedDelayed();
        scene.Audio.StartPlayFootstep();
        scene.Audio.StartPlayWoosh();
        // 120 frames outlast both the sting's delay and several loop pauses, so anything wrongly
        // scheduled would have played by now.
        scene.Host.RunFrames(120);

        Assert.Empty(scene.Host.Audio.Played);
        Assert.False(scene.Audio.IsPlayingFootsteps);
        Assert.False(scene.Audio.IsPlayingWoosh);
    }

    [Fact]
    public void Variants_AreDrawnFromTheWholeSet()
    {
        var scene = new FeedbackScene(variants: 3);

        for (var i = 0; i < 60; i++)
        {
            scene.Audio.PlayBitHit();
            // A frame per call lets the same variant play twice in a row, so none of the 60 draws
            // is lost.
            scene.Host.RunFrame();
        }

        Assert.Equal(["bitHit0", "bitHit1", "bitHit2"], scene.PlayedNames.Distinct().Order());
        // With 60 draws over 3 variants the average is 20 each. The wide bounds of 8 and 35 leave
        // room for chance but catch a variant that is hardly ever drawn or heavily favoured.
        Assert.All(scene.PlayedNames.GroupBy(n => n), g => Assert.InRange(g.Count(), 8, 35));
    }

    [Fact]
    public void AnEmptyVariantSet_PlaysNothing()
    {
        var scene = new FeedbackScene();
        // With no clips to draw from, the call must return quietly instead of picking an index
        // from an empty array.
        scene.Audio.targetHit = [];

        scene.Audio.PlayTargetHit();

        Assert.Empty(scene.Host.Audio.Played);
    }

    [Fact]
    public void LevelPassed_AlsoGivesTheLevelPassedVibration_WithItsInterstitial()
    {
        var scene = new FeedbackScene();

        scene.Audio.PlayLevelPassed();

        Assert.Equal(1, scene.Host.Device.Vibrations);
        // The single call leads to exactly one vibration and one interstitial, so calling it twice
        // for one level would double both.
        Assert.Equal([AdBreakKind.Interstitial], scene.Game.Ads.Shown);
    }

    [Fact]
    public void LevelPassedDelayed_PlaysBothStingsAfterTheDelay_WithoutAVibration()
    {
        var scene = new FeedbackScene();

        scene.Audio.PlayLevelPassedDelayed();
        // The delay ends between these two checks: nothing has played after 23 frames, and both
        // stings have after 25.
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
        // The setting is changed after the call was accepted, so it has to be read again when the
        // delay runs out.
        scene.Game.Data.Sound = false;
        scene.Host.RunFrames(60);

        Assert.Empty(scene.Host.Audio.Played);
    }

    [Fact]
    public void Footsteps_AlternateEveryPause_UntilStopped()
    {
        var scene = new FeedbackScene();

        scene.Audio.StartPlayFootstep();
        // A step comes every 24 frames and the first one waits a full pause, so 73 frames give
        // three steps. A loop that stepped at once would already have played a fourth.
        scene.Host.RunFrames(24 * 3 + 1);
        Assert.Equal(["footstep1", "footstep2", "footstep1"], scene.PlayedNames);

        scene.Audio.StopPlayFootstep();
        // 120 frames are five pauses long, enough for a loop that was still running to be heard.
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
        // The first loop would have stepped at frame 24, while the new one, started at frame 12,
        // steps at 36. By frame 37 two running loops would have played two steps, so a single one
        // shows that the first was replaced.
        scene.Host.RunFrames(25);

        Assert.Equal(["footstep1"], scene.PlayedNames);
    }

    [Fact]
    public void Woosh_PlaysAtOnce_ThenEveryDelay_AndFollowsTheSetting()
    {
        var scene = new FeedbackScene();

        scene.Audio.StartPlayWoosh();
        // No frame has run yet, so unlike the footsteps the first woosh comes from the call
        // itself.
        Assert.Equal(["woosh"], scene.PlayedNames);
        scene.Host.RunFrames(25);
        Assert.Equal(2, scene.Host.Audio.Played.Count);

        // The loop is already running when sound goes off. The next 25 frames would bring a third
        // woosh, so the setting must be read at each repeat and not only at the start.
        scene.Game.Data.Sound = false;
        scene.Host.RunFrames(25);
        Assert.Equal(2, scene.Host.Audio.Played.Count);

        scene.Audio.StopPlayWoosh();
        Assert.False(scene.Audio.IsPlayingWoosh);
    }

    /// <summary>
    /// Callers may stop a loop that was never started; the call must neither throw nor leave a
    /// sound behind in the following frames.
    /// </summary>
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
