/*
 * Plays the game's real clips through the mixer and judges the mixed samples, not the list of
 * played clips. Three tests attach a MixBuffer to a scene's host, make the sounds and run frames
 * so that they get mixed; the autoplay test runs the whole program and reads back the file it
 * wrote. The buffer holds only what is mixed after Attach, so it has to be attached before the
 * sounds are triggered.
 */
using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Tests.App;
using Backswing.Game.Tests.Course;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Feedback;

/// <summary>The whole mix as the speakers would get it, at the loudest moments the game makes.</summary>
public sealed class MixTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so a test has its own folder, deleted by
    /// Dispose.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("backswing-mix-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    static FeedbackScene GameSoundsScene()
    {
        var scene = new FeedbackScene();
        GameSounds.Configure(scene.Audio);
        return scene;
    }

    [Fact]
    public void TwentyHitsInOneFrame_StartEachVariantOnce_AndNeverPassFullScale()
    {
        var scene = GameSoundsScene();
        var mix = MixBuffer.Attach(scene.Host);

        // No frame runs inside the loop, so all forty calls fall in the same frame.
        for (var i = 0; i < 20; i++)
        {
            scene.Audio.PlayBitHit();
            scene.Audio.PlayTargetHit();
        }
        scene.Audio.PlayPerfect();
        scene.Host.RunFrames(60);

        Assert.InRange(scene.Host.Audio.Played.Count(p => GameSounds.BitHits.Contains(p.Clip)), 1, 3);
        Assert.True(Loudness.Peak(mix.Samples) <= 1f, $"peak {Loudness.Peak(mix.Samples)}");
    }

    [Fact]
    public void TheLevelPassedFanfareStingAndUnlock_TogetherStayUnderFullScale()
    {
        var scene = GameSoundsScene();
        var mix = MixBuffer.Attach(scene.Host);

        scene.Audio.PlayLevelPassed();
        scene.Audio.PlayUnlockingCharacter();
        scene.Audio.PlaySkinUnlocked();
        scene.Host.RunFrames(120);

        Assert.True(Loudness.Peak(mix.Samples) <= 1f, $"peak {Loudness.Peak(mix.Samples)}");
        Assert.True(Loudness.Peak(mix.Samples) > 0.2f, "the stings were not heard");
    }

    [Fact]
    public void EightLevelsOfAutoplay_NeverPassFullScale_NorPressAgainstIt()
    {
        var wav = Path.Combine(folder, "mix.wav");
        var exit = Program.Run(["--headless", "--autoplay", "--levels", "8", "--seed", "1", "--data-dir", folder, "--sound-out", wav], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exit);
        var mix = MixFile.Read(wav);

        Assert.True(mix.Length > 44100 * 60, "the run was short");
        // A peak of exactly 1 passes here but is caught by the count of pressed stretches below,
        // which starts at 0.99.
        Assert.True(Loudness.Peak(mix) <= 1f);
        // Stretches of 10 ms in which the mix comes within 0.1 dB of full scale: none.
        var pressed = mix.Chunk(441).Count(block => block.Max(MathF.Abs) >= 0.99f);
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void APausedWorld_IsSilentButForTheOverlaysTaps_AndItsSoundsGoOnAfterwards()
    {
        using var game = new CourseScene();
        var mix = MixBuffer.Attach(game.Host);
        // Waits, for at most 1200 frames, until the world is busy; pausing an empty course would
        // prove little about silence.
        Assert.True(game.Host.RunUntil(() => game.Data.BallsSpawned >= 2, 1200), "no balls came");

        // The pause panel, and the vibration toggle on the settings card opened from it.
        var pause = game.Scene.FindObjectOfType<PauseUI>()!;
        pause.Pause();
        game.Host.RunFrames(2);
        // The mark is set two frames after the pause, so whatever was mixed up to then is not held
        // against it.
        var pauseStart = mix.Count;
        pause.ToggleSettings();
        game.Host.RunFrames(60);
        game.Core.VibrationButton();
        game.Host.RunFrames(120);
        var paused = mix.Samples[pauseStart..];
        Assert.True(game.Scene.WorldPause.IsPaused);
        pause.Resume();
        var resumeStart = mix.Count;
        game.Host.RunFrames(300);

        var tap = GameSounds.Tap.Samples;
        var heard = paused.Select((s, i) => (s, i)).Where(p => p.s != 0f).Select(p => p.i).ToList();
        Assert.NotEmpty(heard);
        // Compares the span from the first to the last non-zero sample with one tap's length. With
        // a tap of 2000 samples, sound at 5000 to 6900 passes, but a second sound at 40000 makes
        // the span 35000 and fails.
        Assert.True(heard[^1] - heard[0] < tap.Length, "something besides the tap sounded during the pause");
        Assert.True(Loudness.Peak(mix.Samples.AsSpan(resumeStart)) > 0.01f, "the world stayed silent after the pause");
    }
}
