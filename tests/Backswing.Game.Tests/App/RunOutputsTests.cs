/*
 * Checks the files a run leaves when something goes wrong around it. The tests inside this process
 * build a host with a recorder on a small disk or with a background save queue, while the signal
 * tests start the real program, wait for a file that shows how far it has got, and send it a
 * signal with kill. The device test calls Program.Run on nodes made with mknod. Several tests
 * return at once on systems other than Linux.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json;
using Backswing;
using Backswing.Engine;
using Backswing.Engine.Tests.Audio;

namespace Backswing.Game.Tests.App;

/// <summary>
/// What a run leaves behind when the edges give way: a disk that fills under the recording, a
/// signal in the middle of play, outputs aimed at devices. Every output is finished or refused
/// with one line, play goes on where it can, and nothing is left half written.
/// </summary>
public sealed class RunOutputsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter stderr = new();

    public void Dispose() => folder.Dispose();

    string At(string name) => folder.Combine(name);

    [Fact]
    public void ARecordingOntoADiskThatFills_StopsWithOneWarning_WhilePlayGoesOn_AndSaysItIsIncomplete()
    {
        var options = new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = 6, Record = At("run.replay") };
        var log = new RecordingLog();
        // The recorder's file is wrapped in a stream with room for 12,000 bytes, which must run
        // out before the 1200 frames are over.
        using var recorder = ReplayRecorder.For(options, 6, "headless", HeadlessHost.DefaultStartUtc, At("D"), log, disk: s => new FullDiskStream(s, 12_000))!;
        var host = ReplayRecorder.NewHeadlessHost(recorder, 6, At("D"), null);
        AppScene.Build(host.Scene, options);
        recorder.Attach(host.Scene);
        host.RunFrames(1200);
        var problem = recorder.Finish(PlayStateHash.Of(host.Scene));

        Assert.Equal(1200, host.FramesRun);
        // Each frame after the disk has filled would fail in the same way, so one warning means
        // that the recorder stopped trying.
        Assert.Single(log.Warnings);
        Assert.Contains("is incomplete", problem, StringComparison.Ordinal);
        // What fitted is a replay cut short: it plays the frames it has.
        var cut = ReplayFile.Read(At("run.replay"));
        Assert.False(cut.IsComplete);
        // At least one frame was kept and at least one was lost, so the cut fell inside the
        // frames.
        Assert.InRange(cut.FrameCount, 1, 1199);
    }

    [Fact]
    public void SavesWrittenOffTheFrame_LeaveTheRecordAndPreferencesTheGameHolds_OnceFlushed()
    {
        using var saves = new SaveQueue(background: true);
        var host = new HeadlessHost(4, At("D"), strict: false, saves: saves);
        AppScene.Build(host.Scene, new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = 4 });
        host.RunFrames(1800);
        // Saves are written in the background, so the files may lag behind the game until the
        // queue is flushed; reading them earlier would be a race.
        saves.Flush();

        var data = host.Scene.FindObjectOfType<Game.Core.GameData>()!;
        // This shows that the run changed the record, so the comparison below is not made on an
        // untouched one.
        Assert.True(data.Session > 0);
        Assert.Equal(Game.Core.SettingsUtils.ToJson(data.userData), File.ReadAllText(Game.Core.SettingsUtils.FilePath(At("D"), Game.Core.UserData.USER_DATA_KEY)));
        var stored = new PreferenceStore(At("D"), new RecordingLog());
        // A second store on the same folder knows only what is on the disk, so this compares the
        // stored preferences with those in memory.
        Assert.Equal(host.Scene.Preferences.ToString(), stored.ToString());
        Assert.Null(saves.FirstFailure);
    }

    /// <summary>
    /// The exit code is 128 plus the signal's number, as shells report it: HUP is 1, INT is 2 and
    /// TERM is 15, which gives 129, 130 and 143.
    /// </summary>
    [Theory]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    [InlineData("HUP", 129)]
    public void ASignalMidRun_FinishesEveryOutput_AndExitsWithTheSignalsStatus(string signal, int exitCode)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The frame count is far too large to be reached, so only the signal can end the run
        // within the test's time.
        using var run = ProgramProcess.Start("--headless", "--autoplay", "--frames", "100000000", "--seed", "3", "--data-dir", At("D"),
            "--sound-out", At("mix.wav"), "--record", At("run.replay"), "--report", At("report.json"));
        WaitForFrames(run, At("run.replay"), 300);
        using (var kill = Process.Start("sh", ["-c", $"kill -{signal} {run.Id}"])) kill.WaitForExit();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the run did not stop");

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains($"stopped by SIG{signal}", run.StandardError.ReadToEnd(), StringComparison.Ordinal);
        var replay = ReplayFile.Read(At("run.replay"));
        Assert.True(replay.IsComplete);
        using var report = JsonDocument.Parse(File.ReadAllText(At("report.json")));
        // The replay and the report are written separately, so equal frame counts and hashes show
        // that both stopped at the same frame.
        Assert.Equal(replay.FrameCount, report.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(replay.EndHash, report.RootElement.GetProperty("stateHash").GetString());
        var wav = File.ReadAllBytes(At("mix.wav"));
        // The length at offset 40 has to match the samples that follow the 44-byte header, which
        // shows that the header was completed after the last sample.
        Assert.Equal(wav.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // One second of 16-bit mono sound at 44,100 samples a second is 88,200 bytes, so the file
        // has to be longer than 88,244.
        Assert.True(wav.Length > 44 + 2 * 44100);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public async Task ARunStuckBeforeItsFirstFrame_IsEndedByOneSignal()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A replay aimed at a FIFO nothing reads: opening it waits for a reader, before any frame.
        using (var fifo = Process.Start("mkfifo", At("nobody-reads")))
            fifo.WaitForExit();
        using var run = ProgramProcess.Start("--headless", "--frames", "60", "--data-dir", At("D"), "--record", At("nobody-reads"));
        // Reading starts before the wait, so the program cannot block on a full error pipe.
        var errors = run.StandardError.ReadToEndAsync();
        // No frame will reach the recording to be counted, so the lock file serves as the sign
        // that the program is under way.
        WaitForFile(At("D/backswing.lock"));
        using (var kill = Process.Start("sh", ["-c", $"kill -TERM {run.Id}"])) kill.WaitForExit();

        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "one signal did not end a stuck run");
        Assert.Equal(143, run.ExitCode);
        Assert.Contains("after SIGTERM; ending now", await errors, StringComparison.Ordinal);
    }

    static void WaitForFile(string path)
    {
        // 1200 tries of 100 ms make a limit of about two minutes.
        for (var tries = 0; tries < 1200 && !File.Exists(path); tries++) Thread.Sleep(100);
        Assert.True(File.Exists(path), path + " never came");
    }

    [Fact]
    public void OutputsAimedAtDeviceNodes_AreWrittenInPlace_OrRefusedWithOneLine_AndStayDevices()
    {
        // Device nodes can only be made by root; a FIFO stands for them elsewhere (see the storage tests).
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        MakeNode("null", "1 3");
        // Linux's full device fails each write with no space left, where the null device accepts
        // everything.
        MakeNode("full", "1 7");
        Assert.Equal(0, Run("--report", At("null"), "--sound-out", At("null2")));
        var exit = Run("--report", At("report.json"), "--sound-out", At("full"));
        Assert.Equal(1, exit);
        // Both runs write to the same stderr, so a single line also shows that the first run was
        // silent.
        Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.Contains("cannot write the sound", stderr.ToString(), StringComparison.Ordinal);
        // The run's other outputs are still finished.
        Assert.True(File.Exists(At("report.json")));
        // Writing to a temporary file and renaming it over the target would have turned the node
        // into a plain file.
        foreach (var node in new[] { "null", "null2", "full" }) Assert.Equal(FileKind.Special, PosixFiles.KindOf(At(node)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    int Run(params string[] outputs)
    {
        // Run is called twice in one test, and mknod fails on a name that exists, so the second
        // call has to accept the node from the first.
        MakeNode("null2", "1 3", mayExist: true);
        return Program.Run(["--headless", "--frames", "120", "--data-dir", At("D"), .. outputs], TextWriter.Null, stderr);
    }

    void MakeNode(string name, string numbers, bool mayExist = false)
    {
        if (mayExist && File.Exists(At(name))) return;
        using var p = Process.Start("mknod", $"{At(name)} c {numbers}");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Waits until the recording holds this many frames: by then the run is well into play.</summary>
    static void WaitForFrames(Process run, string replay, int frames)
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (DateTime.UtcNow < deadline && !run.HasExited)
        {
            // Three lines come before the frames, so for 300 frames the file must have more than
            // 303 complete lines.
            if (File.Exists(replay) && CountLines(replay) > frames + 3) return;
            Thread.Sleep(50);
        }
        Assert.Fail("the run never got going");
    }

    static int CountLines(string path)
    {
        // The program still has the file open for writing, so the reader has to allow that in its
        // sharing mode.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var count = 0;
        // Counting newline bytes leaves out a last line that is only partly written.
        int b;
        while ((b = stream.ReadByte()) >= 0) if (b == '\n') count++;
        return count;
    }
}
