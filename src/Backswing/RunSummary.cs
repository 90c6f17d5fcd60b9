namespace Backswing;

/// <summary>What a finished run reports: how far it got and how fast.</summary>
internal sealed record RunSummary
{
    public required string Mode { get; init; }

    public required int Frames { get; init; }

    /// <summary>Unscaled seconds the scene lived through (frames times the frame time, headless).</summary>
    public required double SimulatedSeconds { get; init; }

    public required double WallSeconds { get; init; }

    public required int Seed { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Window frame figures; null headless.</summary>
    public Engine.FrameTimeStats? FrameTimes { get; init; }

    public int Warnings { get; init; }

    /// <summary>Start-up, allocation and memory figures of the run.</summary>
    public Engine.RunMeter? Meter { get; init; }

    /// <summary>The game's totals over the run; null when the scene had no game in it.</summary>
    public RunTotals? Game { get; init; }

    /// <summary>Why the run ended before the goal it was given (--levels), in one line; null when it got there.</summary>
    public string? Shortfall { get; init; }

    /// <summary>The exit status the run asks for instead of the usual one (a signal stopped it); null for the usual.</summary>
    public int? ExitCode { get; init; }

    /// <summary>Frames per second of wall time, waits included (in a window, the paced rate).</summary>
    public double FramesPerWallSecond => WallSeconds > 0 ? Frames / WallSeconds : 0;
}
