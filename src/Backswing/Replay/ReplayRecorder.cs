using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// For --record FILE: writes the header before the scene is built, then, as each frame begins,
/// the line of the frame before it (every channel's token); at the end the last line and the
/// closing line with the state the run ended in. The file is written as the run goes and
/// flushed every second of frames, so a run that is killed still leaves all but its last moments.
/// A disk that fills stops the recording with one warning; the run plays on, the file keeps
/// the frames that fitted, and Finish says the recording is incomplete.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    const int FlushEvery = 60;

    readonly StreamWriter writer;
    readonly string path;
    readonly ILog log;
    Scene? scene;
    int frames;
    bool finished;
    string? failure;

    ReplayRecorder(string path, StreamWriter writer, ReplayChannels channels, ILog log)
    {
        this.path = path;
        this.writer = writer;
        this.log = log;
        Channels = channels;
    }

    public ReplayChannels Channels { get; }

    /// <summary>
    /// For a run asked to --record: the header of this run (its seed, host, options and the data
    /// folder's files as they are now, so call it before the scene is built, or pass the files
    /// read earlier) and the channels;
    /// null when the run records nothing.
    /// </summary>
    /// <param name="disk">Stands between the recording and its file (a test's disk that fills).</param>
    public static ReplayRecorder? For(CommandLineOptions options, int seed, string mode, DateTime clockStartUtc, string? dataFolder, ILog log,
        IReadOnlyDictionary<string, string?>? files = null, Func<Stream, Stream>? disk = null)
    {
        if (options.Record == null) return null;
        var channels = new ReplayChannels(clockStartUtc);
        var header = new ReplayHeader
        {
            Game = ReplayFile.GameVersion,
            Seed = seed,
            Mode = mode,
            ClockStartUtc = clockStartUtc,
            Cohort = options.Cohort,
            Ads = mode == "headless" ? AdsOption.Name(options.Ads ?? Game.Services.AdOutcome.Completed) : null,
            Console = options.Console,
            Width = options.Width,
            Height = options.Height,
            Autoplay = options.Autoplay.ToString().ToLowerInvariant(),
            Frames = options.Frames,
            Levels = options.Levels,
            Channels = channels.Names,
            Files = files ?? StartingFiles.Snapshot(dataFolder),
        };
        return Start(options.Record, header, channels, log, disk);
    }

    /// <summary>A headless host for a run, its clock and device seen through the recorder's channels when there is one; it passes sounds and lines on and keeps none, so a run of any length holds no more than a short one.</summary>
    public static HeadlessHost NewHeadlessHost(ReplayRecorder? recorder, int seed, string? dataFolder, ILog? log, SaveQueue? saves = null)
    {
        var host = new HeadlessHost(seed, dataFolder, strict: false, forwardLog: log, clock: recorder?.Channels.Clock, device: recorder?.Channels.Device, saves: saves)
        {
            KeepsRecords = false,
        };
        if (recorder == null) return host;
        recorder.Channels.Clock.Inner = host.Clock;
        recorder.Channels.Device.Inner = host.Device;
        return host;
    }

    /// <summary>Opens the file and writes its header; a file that cannot be made is a RunFailedException.</summary>
    public static ReplayRecorder Start(string path, ReplayHeader header, ReplayChannels channels, ILog log, Func<Stream, Stream>? disk = null)
    {
        StreamWriter writer;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Stream file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(disk?.Invoke(file) ?? file, new UTF8Encoding(false)) { NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RunFailedException($"cannot record to {Quote.Clip(path)}: {e.Message}");
        }
        var recorder = new ReplayRecorder(path, writer, channels, log);
        recorder.Write($"{ReplayFile.Magic} {ReplayFile.FormatVersion}");
        recorder.Write(JsonSerializer.Serialize(header with { Channels = channels.Names }, ReplayJson.Default.ReplayHeader));
        return recorder;
    }

    /// <summary>The scene is built: what its inputs answered so far is the build line; from now on each frame is recorded.</summary>
    public void Attach(Scene built)
    {
        scene = built;
        Channels.Wrap(built);
        Channels.Host.Capture(0f, built);
        Write(Channels.TakeLine());
        built.FrameBeginning += FrameBeginning;
    }

    void FrameBeginning(float delta)
    {
        if (frames > 0) Write(Channels.TakeLine());
        frames++;
        Channels.Host.Capture(delta, scene!);
        Channels.Clock.BeginFrame();
    }

    /// <summary>Writes the last frame and the closing line with the state the run ended in; null, or why the recording is incomplete.</summary>
    public string? Finish(string stateHash)
    {
        if (finished) return failure;
        finished = true;
        if (scene != null) scene.FrameBeginning -= FrameBeginning;
        if (frames > 0) Write(Channels.TakeLine());
        Write($"end {frames} {stateHash}");
        Guard(writer.Flush);
        return failure;
    }

    void Write(string line)
    {
        if (failure != null) return;
        Guard(() =>
        {
            writer.WriteLine(line);
            if (frames % FlushEvery == 0) writer.Flush();
        });
    }

    void Guard(Action write)
    {
        if (failure != null) return;
        try
        {
            write();
        }
        catch (IOException e)
        {
            failure = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"the recording {Quote.Clip(path)} is incomplete: it stopped at frame {frames} ({e.Message})");
            log.Warn($"Cannot record to {Quote.Clip(path)} any more ({e.Message}); the run plays on unrecorded from frame {frames}");
        }
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // What did not fit was reported when the recording stopped.
        }
    }
}
