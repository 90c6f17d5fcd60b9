namespace Backswing;

/// <summary>What a replay file says about the run before its frames: enough to set the same run up again.</summary>
internal sealed record ReplayHeader
{
    /// <summary>The version of the game that recorded it; another version may play the frames differently.</summary>
    public required string Game { get; init; }

    public required int Seed { get; init; }

    /// <summary>"window" or "headless": which host recorded it, so the same advert breaks are shown.</summary>
    public required string Mode { get; init; }

    public required DateTime ClockStartUtc { get; init; }

    public string? Cohort { get; init; }

    /// <summary>How a headless run's breaks ended (complete, skip, fail); null when the window's break card was shown.</summary>
    public string? Ads { get; init; }

    /// <summary>The tester's console was open at the start (--console): it takes the screen and its keys.</summary>
    public bool Console { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>For the reader: what drove the run (off, idle, play) and the goals it was given.</summary>
    public string Autoplay { get; init; } = "off";

    public int? Frames { get; init; }

    public int? Levels { get; init; }

    public required IReadOnlyList<string> Channels { get; init; }

    /// <summary>The data folder's saved files as the run found them, by path below the folder; null for a file that was not there.</summary>
    public required IReadOnlyDictionary<string, string?> Files { get; init; }
}
