using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// For --record FILE: writes the header before the scene is built, then, as each frame begins,
/// the line of the frame before it (every channel's token); at the end the last line and the
/// closing line with the state the run ended in. The file is written as the run goes and
/// flushed every second of frames, so a run that is killed still leaves all but its last moments.
/// </summary>
internal sealed class ReplayRecorder : IDisposable
{
    const int FlushEvery = 60;

    readonly StreamWriter writer;
    readonly string path;
    Scene? scene;
    int frames;
    bool finished;

    ReplayRecorder(string path, StreamWriter writer, ReplayChannels channels)
    {
        this.path = path;
        this.writer = writer;
        Channels = channels;
    }

    public ReplayChannels Channels { get; }

    /// <summary>
    /// For a run asked to --record: the header of this run (its seed, host, options and the data
    /// folder's files as they are now, so call it before the scene is built, or pass the files
    /// read earlier) and the channels;
    /// null when the run records nothing.
    /// </summary>
    public static ReplayRecorder? For(CommandLineOptions options, int seed, string mode, DateTime clockStartUtc, string? dataFolder, IReadOnlyDictionary<string, string?>? files = null)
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
        return Start(options.Record, header, channels);
    }

    /// <summary>A headless host for a run, its clock and device seen through the recorder's channels when there is one.</summary>
    public static HeadlessHost NewHeadlessHost(ReplayRecorder? recorder, int seed, string? dataFolder, ILog? log)
    {
        var host = new HeadlessHost(seed, dataFolder, strict: false, forwardLog: log, clock: recorder?.Channels.Clock, device: recorder?.Channels.Device);
        if (recorder == null) return host;
        recorder.Channels.Clock.Inner = host.Clock;
        recorder.Channels.Device.Inner = host.Device;
        return host;
    }

    /// <summary>Opens the file and writes its header; a file that cannot be made is a RunFailedException.</summary>
    public static ReplayRecorder Start(string path, ReplayHeader header, ReplayChannels channels)
    {
        StreamWriter writer;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            writer = new StreamWriter(full, false, new UTF8Encoding(false)) { NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RunFailedException($"cannot record to {Quote.Clip(path)}: {e.Message}");
        }
        writer.WriteLine($"{ReplayFile.Magic} {ReplayFile.FormatVersion}");
        writer.WriteLine(JsonSerializer.Serialize(header with { Channels = channels.Names }, ReplayJson.Default.ReplayHeader));
        return new ReplayRecorder(path, writer, channels);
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

    /// <summary>Writes the last frame and the closing line with the state the run ended in.</summary>
    public void Finish(string stateHash)
    {
        if (finished) return;
        finished = true;
        if (scene != null) scene.FrameBeginning -= FrameBeginning;
        if (frames > 0) Write(Channels.TakeLine());
        writer.WriteLine($"end {frames} {stateHash}");
        writer.Flush();
    }

    void Write(string line)
    {
        try
        {
            writer.WriteLine(line);
            if (frames % FlushEvery == 0) writer.Flush();
        }
        catch (IOException e)
        {
            throw new RunFailedException($"cannot record to {Quote.Clip(path)}: {e.Message}");
        }
    }

    public void Dispose() => writer.Dispose();
}
