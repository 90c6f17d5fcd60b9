using Backswing.Engine;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>
/// A recorded run played again in a headless host, one frame at a time. It is how --replay
/// --headless plays, and how a fault a player sent in becomes a test: play the replay up to the
/// moment the fault shows, then look at the scene.
/// </summary>
internal sealed class ReplayPlayback : IDisposable
{
    readonly ReplayFrames frames;
    readonly ReplayChannels channels;

    ReplayPlayback(ReplayFrames frames, ReplayChannels channels, HeadlessHost host)
    {
        this.frames = frames;
        this.channels = channels;
        Host = host;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public int FramesLeft => frames.FramesLeft;

    /// <summary>
    /// Builds the recorded run's scene over the data folder (which already holds the replay's
    /// starting files, see ReplayFolder); <paramref name="beforeBuild"/> may hook the host up first
    /// (a sound file, say). Nothing has run yet when it returns.
    /// </summary>
    public static ReplayPlayback Start(ReplayFile replay, string? dataFolder, ILog? log = null, Action<HeadlessHost>? beforeBuild = null)
    {
        var header = replay.Header;
        var channels = new ReplayChannels(header.ClockStartUtc);
        var host = new HeadlessHost(header.Seed, dataFolder, strict: false, forwardLog: log, clock: channels.Clock, device: channels.Device);
        beforeBuild?.Invoke(host);
        channels.PlayInto(host.Scene);
        var frames = replay.OpenFrames();
        Give(channels, frames.BuildLine);
        // The size and focus the scene had while it was built (a window's first size comes with its first frame).
        channels.Host.ApplyTo(host.Scene);
        AppScene.Build(host.Scene, RunOptions(header));
        return new ReplayPlayback(frames, channels, host);
    }

    /// <summary>The options the recorded run had, as far as they shape play. No bot: what the bots did is in the recording.</summary>
    public static CommandLineOptions RunOptions(ReplayHeader h) => new()
    {
        Headless = h.Mode == "headless",
        Seed = h.Seed,
        Cohort = h.Cohort,
        Console = h.Console,
        Ads = h.Ads == null ? null : AdsOption.Parse(h.Ads) ?? AdOutcome.Completed,
        Width = h.Width,
        Height = h.Height,
    };

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool Step()
    {
        if (!frames.TryNext(out var line)) return false;
        Give(channels, line);
        channels.Host.ApplyTo(Host.Scene);
        Host.FrameTime = channels.Host.Delta;
        Host.RunFrame();
        return true;
    }

    /// <summary>Plays frames until the condition holds (checked before each frame) or the recording ends; whether it held.</summary>
    public bool PlayUntil(Func<bool> condition)
    {
        while (!condition())
            if (!Step()) return condition();
        return true;
    }

    public void PlayToEnd()
    {
        while (Step())
        {
        }
    }

    public void Dispose() => frames.Dispose();

    /// <summary>Feeds one line to the channels; the file was checked line by line when it was read, so a failure here is a fault of ours.</summary>
    public static void Give(ReplayChannels channels, string line)
    {
        if (!channels.TryGiveLine(line, out var error)) throw new InvalidOperationException("a checked replay line failed: " + error);
    }
}
