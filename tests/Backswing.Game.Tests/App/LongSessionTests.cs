/*
 * Plays the whole game headless for thousands of frames and then looks at what its lists still
 * hold. Each test builds the scene with seed 1 in a temporary folder, and checks that enough
 * happened to give the result meaning before it checks that nothing finished was kept.
 */
using Backswing;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.App;

/// <summary>
/// A long session holds no more than a short one: what the game keeps in lists for the balls in
/// play stays the size of what is in play, however many frames go by.
/// </summary>
public sealed class LongSessionTests
{
    const int Frames = 12_000;

    [Fact]
    public void APlayerWhoNeverSwings_LeavesNoEndedBallInTheSpawnersList()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(1, folder.Path);
        var options = CommandLineParser.Parse(["--headless", "--autoplay", "idle", "--seed", "1"]);
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        host.RunFrames(Frames);

        var spawner = host.Scene.FindObjectOfType<BallSpawner>()!;
        var totals = RunTotals.Of(host.Scene);
        Assert.True(totals.BallsSpawned > 20, $"only {totals.BallsSpawned} balls came in {Frames} frames");
        // A listed ball whose scene object no longer exists has ended without being taken off the
        // list; a single one fails the test.
        var ended = spawner.balls.Count(b => !b.SceneObject.Exists);
        Assert.True(ended == 0, $"{ended} of the {spawner.balls.Count} listed balls have ended, of {totals.BallsSpawned} spawned in {Frames} frames");
    }

    [Fact]
    public void TheProgramsHeadlessRun_KeepsNoneOfTheSoundsOrLinesItPassesOn()
    {
        using var folder = new TempFolder();
        var console = new RecordingLog();
        var host = ReplayRecorder.NewHeadlessHost(null, 1, folder.Path, console);
        var heard = new RecordingAudio();
        // This has to be in place before the run: it receives the sounds the host passes on, and
        // so gives the number to hold the host's own list against.
        host.Audio.Next = heard;
        var options = CommandLineParser.Parse(["--headless", "--autoplay", "--seed", "1"]);
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        host.RunFrames(Frames);

        Assert.True(heard.Played.Count > 100 && console.Infos.Count > 10, $"the run passed on only {heard.Played.Count} sounds and {console.Infos.Count} lines in {Frames} frames");
        // The host may keep up to 16 sounds, a bound that does not grow with the frames, but no
        // log line at all, since those go to the console log given above.
        Assert.True(host.Audio.Played.Count <= 16 && host.Log.Infos.Count == 0,
            $"after {Frames} frames the host still holds {host.Audio.Played.Count} of {heard.Played.Count} sounds and {host.Log.Infos.Count} of {console.Infos.Count} lines");
    }
}
