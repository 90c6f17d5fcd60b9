namespace Backswing;

/// <summary>What a crash file tells besides the error: how the game was started and where its files are.</summary>
internal sealed record CrashContext(IReadOnlyList<string> Arguments, string? DataFolder, string? Record, string? LogPath, IReadOnlyList<string> LogTail);
