/*
 * Records runs of the game and plays them back, mostly through the program's command line, and
 * checks that the replay ends as the recording did or is refused with one clear line. Most tests
 * start from Recorded, which leaves a replay and the report a.json in the test's folder; a replay
 * then writes b.json, and Report cuts both down to the comparable figures. Others damage the
 * replay's text first, or use the recorder, reader and playback directly. The class runs in the
 * collection that is not run in parallel, because one test weighs the whole heap.
 */
using System.Text.Json;
using Backswing;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.App;

/// <summary>--record and --replay through the program itself, as a player reporting a fault would use them.</summary>
[Collection(HeapMeasuring.Name)]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Only figures a replay must reproduce belong here. Timings such as wallSeconds, which the
    /// report also holds, differ between equal runs and would break the comparison.
    /// </summary>
    static readonly string[] Totals = ["frames", "score", "ballsSpawned", "hits", "perfectHits", "boyHits", "levelsPassed", "level", "stateHash"];

    readonly TempFolder folder = new();
    readonly StringWriter stdout = new();
    readonly StringWriter stderr = new();

    int Run(params string[] args) => Program.Run(args, stdout, stderr);

    string At(string name) => folder.Combine(name);

    Dictionary<string, string> Report(string name)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(At(name)));
        // Numbers and strings are both taken as text, so one dictionary holds them all; a figure
        // missing from the report throws here.
        return Totals.ToDictionary(k => k, k => json.RootElement.GetProperty(k).ToString());
    }

    /// <summary>A bot's run of a level from a saved record at level 3, recorded.</summary>
    string Recorded(int frames = 900)
    {
        // The saved record has to be in place before the program starts, since the run takes its
        // level from it.
        var data = At("D");
        Directory.CreateDirectory(Path.Combine(data, "data"));
        File.WriteAllText(Path.Combine(data, "data", "USER_DATA.json"), """{"dataVersion":3,"level":3,"sound":true,"vibration":true,"session":2,"bestScore":40,"onBoardingPassed":true}""");
        // The report comes from the same run as the replay, so a test can hold a replay's report
        // against it without playing the run again.
        Assert.Equal(0, Run("--headless", "--autoplay", "--frames", $"{frames}", "--seed", "4", "--data-dir", data, "--record", At("run.replay"), "--report", At("a.json")));
        return At("run.replay");
    }

    [Fact]
    public void AReplay_PlaysTheRecordedRunAgain_FromItsOwnRecord_ToTheSameEnd()
    {
        var replay = Recorded();

        // No seed or autoplay is given and folder E is new, so what the run needs has to come out
        // of the replay file.
        Assert.Equal(0, Run("--headless", "--replay", replay, "--data-dir", At("E"), "--report", At("b.json")));

        var recorded = Report("a.json");
        Assert.Equal(recorded, Report("b.json"));
        // Level 3 came from the record the run started from, which the replay carried into E.
        Assert.Equal("3", recorded["level"]);
        Assert.True(int.Parse(recorded["hits"], System.Globalization.CultureInfo.InvariantCulture) > 0, "the bot struck nothing: a poor run to compare");
    }

    [Fact]
    public void AReplay_SoundsExactlyLikeTheRecordedRun()
    {
        var data = At("S");
        Assert.Equal(0, Run("--headless", "--autoplay", "--frames", "600", "--seed", "4", "--data-dir", data, "--record", At("s.replay"), "--sound-out", At("run.wav")));

        Assert.Equal(0, Run("--headless", "--replay", At("s.replay"), "--data-dir", At("T"), "--sound-out", At("again.wav")));

        Assert.Equal(File.ReadAllBytes(At("run.wav")), File.ReadAllBytes(At("again.wav")));
        // Two silent files would be equal as well, so the peak shows that there was sound to
        // compare.
        Assert.True(Engine.Loudness.Peak(MixFile.Read(At("again.wav"))) > 0.05f, "the run was silent");
    }

    [Fact]
    public void WithoutADataFolder_AReplayPlaysInATemporaryOne_AndLeavesThePlayersAlone()
    {
        var replay = Recorded(300);

        Assert.Equal(0, Run("--headless", "--replay", replay, "--report", At("b.json")));

        Assert.Equal(Report("a.json"), Report("b.json"));
        // The report names the folder the replay played in; other runs may be using folders of
        // their own in the same temporary folder at the same time, so only this one is looked at.
        using var json = JsonDocument.Parse(File.ReadAllText(At("b.json")));
        var used = json.RootElement.GetProperty("dataFolder").GetString();
        Assert.StartsWith(Path.GetTempPath(), used, StringComparison.Ordinal);
        // The folder has to be gone by the time Run returns, not at some later clean-up.
        Assert.False(Directory.Exists(used), $"the replay left its folder {used} behind");
    }

    [Fact]
    public void AFolderAGameIsPlayingFrom_IsNotReplayedInto()
    {
        var replay = Recorded(60);
        var played = At("in play");
        Directory.CreateDirectory(played);

        // The test itself holds the lock while the program runs, as another game would. This
        // refusal exits with 1, whereas a replay that cannot be used exits with 2.
        using (DataFolderLock.Take(played))
            Assert.Equal(1, Run("--headless", "--replay", replay, "--data-dir", played));

        Assert.Contains("another Backswing is already playing from", stderr.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(played, "data", "USER_DATA.json")), "the replay put its record into a folder in play");
    }

    [Fact]
    public void AFolderHoldingAnotherRecord_IsRefused_AndKeepsItsRecord()
    {
        var replay = Recorded(60);
        var other = At("other");
        Directory.CreateDirectory(Path.Combine(other, "data"));
        var record = Path.Combine(other, "data", "USER_DATA.json");
        // Level 17 cannot match the level 3 record that the replay carries, so playing here would
        // mean overwriting a different record.
        File.WriteAllText(record, """{"dataVersion":3,"level":17}""");

        Assert.Equal(2, Run("--headless", "--replay", replay, "--data-dir", other));

        Assert.Contains("differs from the one the replay starts from", stderr.ToString(), StringComparison.Ordinal);
        Assert.Equal("""{"dataVersion":3,"level":17}""", File.ReadAllText(record));
    }

    /// <summary>
    /// Each row pairs the name of a damage, which the test's switch turns into an edit, with a part
    /// of the message it must give. A new row needs its own edit, or the replay stays whole and the
    /// run exits with 0.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "not a replay", "is not a Backswing replay" },
        { "another format", "is of format 9" },
        { "a broken header", "its header cannot be read" },
        { "a broken frame", "is damaged: line 40" },
        { "a wrong end", "does not match" },
        { "a line after the end", "comes after its end" },
        { "other inputs", "records the inputs" },
        { "a clock thrown past the year 9999", "is damaged: line 41 (the clock moves by" },
        { "a clock thrown before the year 1", "past the ends of the calendar" },
        { "cut to its first line", "is damaged: it stops inside its header" },
        { "cut inside its first line", "is damaged: it stops inside its header" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignReplay_GivesOneClearLine_AndExit2(string damage, string said)
    {
        var lines = File.ReadAllLines(Recorded(120)).ToList();
        switch (damage)
        {
            case "not a replay": lines = ["{\"level\":3}"]; break;
            case "another format": lines[0] = "backswing-replay 9"; break;
            // The first 20 characters stay, so the header line is there but breaks off in the
            // middle.
            case "a broken header": lines[1] = lines[1][..20]; break;
            // There are still six fields, as in a good frame line, so only the third one, with its
            // x, can be at fault.
            case "a broken frame": lines[39] = "= = x,1 = = ="; break;
            // The line still has the form of an end, but its frame count of 7 cannot be right for
            // 120 frames.
            case "a wrong end": lines[^1] = "end 7 abc"; break;
            case "a line after the end": lines.Add("= = = = = ="); break;
            case "other inputs": lines[1] = lines[1].Replace("\"gamepad\"", "\"joystick\"", StringComparison.Ordinal); break;
            // Half of long.MaxValue is about 4.6e18, while DateTime stops near 3.2e18 ticks. Added
            // to a present-day time it still fits in a long, so only a check against the
            // calendar's own limits catches it.
            case "a clock thrown past the year 9999": lines[40] = $"= {long.MaxValue / 2} = = = ="; break;
            // The smallest long has no positive counterpart, so code that negates it or takes its
            // absolute value would overflow.
            case "a clock thrown before the year 1": lines[40] = $"= {long.MinValue} = = = ="; break;
            case "cut to its first line": lines = [lines[0]]; break;
        }
        // WriteAllLines would end the line with a newline and make it complete. WriteAllText
        // leaves it open, as a file cut inside its first line would be.
        if (damage == "cut inside its first line") File.WriteAllText(At("damaged.replay"), lines[0]);
        else File.WriteAllLines(At("damaged.replay"), lines);

        Assert.Equal(2, Run("--headless", "--replay", At("damaged.replay")));

        var error = stderr.ToString().TrimEnd('\n');
        Assert.Single(error.Split('\n'));
        Assert.Contains(said, error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AReplayFromAPipe_IsRefusedInOneLine_NotMistakenForAChangedFile()
    {
        // What `--replay <(zcat run.replay.gz)` hands the game: a pipe, whose lines come only once.
        if (!OperatingSystem.IsLinux()) return;
        var bytes = File.ReadAllBytes(Recorded(60));
        var pipe = At("piped.replay");
        using (var p = System.Diagnostics.Process.Start("mkfifo", pipe)) p.WaitForExit();
        // Opening a pipe for writing waits until someone opens it for reading, so the writer needs
        // a task of its own or the test would stop here.
        var writer = Task.Run(() => File.WriteAllBytes(pipe, bytes));

        // Bounded: a game that opens the pipe a second time waits there for a writer that is gone.
        Assert.Equal(2, await Task.Run(() => Run("--headless", "--replay", pipe)).WaitAsync(TimeSpan.FromSeconds(60)));

        var error = stderr.ToString().TrimEnd('\n');
        Assert.Single(error.Split('\n'));
        Assert.Contains("is a pipe or a device, not a replay file", error, StringComparison.Ordinal);
        // The game never opened it: take the writer's lines so that it ends.
        if (!writer.IsCompleted) await Task.Run(() => File.ReadAllBytes(pipe)).WaitAsync(TimeSpan.FromSeconds(30));
        // Awaiting the writer also brings up any exception it met, and the limit keeps a stuck
        // pipe from hanging the test run.
        await writer.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void AReplayDamagedAnywhere_NeverCrashes_ItPlaysOrSaysWhyInOneLine()
    {
        var original = File.ReadAllBytes(Recorded(90));
        // The fixed seed gives the same sequence of damage each time, so a failure can be
        // repeated.
        var dice = new Random(16);
        for (var i = 0; i < 40; i++)
        {
            var bytes = (byte[])original.Clone();
            // The upper bound of Next is exclusive, so one to three bytes are overwritten. A new
            // value may equal the old one, which is why a clean run is allowed below.
            for (var flips = dice.Next(1, 4); flips > 0; flips--) bytes[dice.Next(bytes.Length)] = (byte)dice.Next(256);
            File.WriteAllBytes(At("fuzzed.replay"), bytes);
            // All passes share one writer, so without this the lines of earlier replays would be
            // counted against the present one.
            stderr.GetStringBuilder().Clear();

            var exit = Run("--headless", "--replay", At("fuzzed.replay"));

            // An exception out of the program would fail the test before this line; here any of
            // the three known exit codes will do.
            Assert.True(exit is 0 or 1 or 2, $"exit {exit}");
            // Silence splits into one empty piece, so a replay that plays without complaint passes
            // as well.
            Assert.True(stderr.ToString().TrimEnd('\n').Split('\n').Length <= 1, stderr.ToString());
        }
    }

    [Theory]
    [InlineData("--report")]
    [InlineData("--sound-out")]
    public void AnOutputNamingTheReplayItself_IsRefused_AndTheReplayKept(string option)
    {
        var replay = Recorded(60);
        var before = File.ReadAllText(replay);

        Assert.Equal(2, Run("--headless", "--replay", replay, option, replay));

        Assert.Contains($"{option} and --replay name the same file", stderr.ToString(), StringComparison.Ordinal);
        // Opening the replay as an output would already empty it, so the exit code alone would not
        // show that the refusal came in time.
        Assert.Equal(before, File.ReadAllText(replay));
    }

    [Fact]
    public void AReplayWhoseInputsWereChanged_SaysItPlayedDifferently_AndExits1()
    {
        // The file has 604 lines: three before the frames, 600 frames and the end. Indexes 301 to
        // 602 get a new fourth field; index 603 keeps the recorded end, which the changed run is
        // then held against.
        var lines = File.ReadAllLines(Recorded(600));
        // Move the finger somewhere else for the second half: the run can no longer end where it did.
        var tampered = lines.Select((l, i) => i > 300 && i < lines.Length - 1 ? string.Join(' ', l.Split(' ').Select((t, c) => c == 3 ? "1,5,5" : t)) : l);
        File.WriteAllLines(At("tampered.replay"), tampered);

        Assert.Equal(1, Run("--headless", "--replay", At("tampered.replay")));

        Assert.Contains("the run played differently", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ALongReplay_IsCheckedAndPlayedFromTheDisk_HoldingNoneOfItsFramesInMemory()
    {
        var lines = File.ReadAllLines(Recorded(60));
        const int frames = 2_000_000;
        using (var w = new StreamWriter(At("long.replay")) { NewLine = "\n" })
        {
            // The last line is the recorded end and is left out, so that more frames can follow.
            // For 60 frames the file has 64 lines and 63 are copied; the loop then adds 1,999,939,
            // which makes 1,999,999 frames, or frames - 1.
            foreach (var l in lines[..^1]) w.WriteLine(l);
            // Frames of standing still: every input the same as the frame before.
            for (var i = lines.Length - 3; i < frames; i++) w.WriteLine("= = = = = =");
        }
        // Collecting first keeps the garbage from building the file out of the starting figure.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var replay = ReplayFile.Read(At("long.replay"));
        // The difference can be negative if the second collection frees more than the reader
        // holds, so the check below sets no real lower bound.
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // Two million frame lines kept as strings would hold over a hundred megabytes.
        Assert.InRange(held, long.MinValue, 40L << 20);
        Assert.Equal(frames - 1, replay.FrameCount);
        using var played = replay.OpenFrames();
        var given = 0;
        while (played.TryNext(out _)) given++;
        // The count found while reading the file and the frames handed out while playing it come
        // from separate passes, and must agree.
        Assert.Equal(replay.FrameCount, given);
        GC.KeepAlive(replay);
    }

    [Fact]
    public void ARunCutShort_StillPlaysTheFramesItHas()
    {
        var text = File.ReadAllText(Recorded(300));
        // Cutting the text in half loses the end line, so there is no recorded end to compare with
        // and the run can exit with 0.
        File.WriteAllText(At("cut.replay"), text[..(text.Length / 2)]);

        Assert.Equal(0, Run("--headless", "--replay", At("cut.replay"), "--report", At("b.json")));

        // Frame lines differ in length, so half the text is not exactly half of the 300 frames;
        // the upper bound of 299 shows that some were lost.
        Assert.InRange(int.Parse(Report("b.json")["frames"], System.Globalization.CultureInfo.InvariantCulture), 100, 299);
    }

    [Fact]
    public void AReplay_CanBePlayedInATest_UpToTheFrameWhereSomethingHappens()
    {
        var replay = ReplayFile.Read(Recorded());
        using var played = new TempFolder();
        // The files have to be in the folder before the playback starts, or the game would not
        // begin at the recorded level 3. A null result means that nothing stopped the restore.
        Assert.Null(StartingFiles.Restore(played.Path, replay.Header.Files));
        var playback = ReplayPlayback.Start(replay, played.Path);
        var data = playback.Scene.FindObjectOfType<GameData>()!;

        // The moment of the first strike, as a test of a reported fault would stop at it.
        Assert.True(playback.PlayUntil(() => data.HitCount > 0), "the recorded run never struck a ball");
        Assert.Equal(3, data.Level);
        // The strike has to come before the last frame, so that PlayToEnd really continues from a
        // stop in the middle.
        Assert.True(playback.FramesLeft > 0);

        playback.PlayToEnd();
        Assert.Equal(replay.EndHash, PlayStateHash.Of(playback.Scene));
    }

    [Fact]
    public void ALostFocus_KeysAndAGamepad_AreRecorded_AndPlayBackToTheSameEnd()
    {
        var path = At("host.replay");
        var options = new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = 6, Record = path };
        string recordedHash;
        bool pausedByTheFocus;
        using (var recorder = ReplayRecorder.For(options, 6, "headless", Engine.HeadlessHost.DefaultStartUtc, At("R"), new Engine.RecordingLog())!)
        {
            var host = ReplayRecorder.NewHeadlessHost(recorder, 6, At("R"), null);
            AppScene.Build(host.Scene, options);
            // The recorder is attached once the scene is built but before the first frame, so the
            // replay covers the run from its start.
            recorder.Attach(host.Scene);
            host.RunFrames(400);
            host.Scene.HasFocus = false;
            host.RunFrames(60);
            // This is read while the focus is still away, because the inputs that follow may
            // change the pause.
            pausedByTheFocus = host.Scene.WorldPause.IsPaused;
            host.Scene.HasFocus = true;
            host.Keys.Press(Engine.Key.P);
            // The key is down for exactly one frame, so its press and its release fall on
            // different frames of the recording.
            host.RunFrame();
            host.Keys.Release(Engine.Key.P);
            host.Gamepad.Tilt(-1f);
            host.RunFrames(90);
            // The gamepad goes away while its stick is still tilted, so the loss itself is an
            // input that the replay has to repeat.
            host.Gamepad.Unplug();
            host.RunFrames(200);
            recordedHash = PlayStateHash.Of(host.Scene);
            // The same hash goes into the replay as its end and is kept for the comparison with
            // the replay's report.
            recorder.Finish(recordedHash);
        }

        Assert.True(pausedByTheFocus, "losing the focus did not pause the world: the recording would prove nothing");
        Assert.Equal(0, Run("--headless", "--replay", path, "--report", At("b.json")));
        Assert.Equal(recordedHash, Report("b.json")["stateHash"]);
    }

    public void Dispose() => folder.Dispose();
}
