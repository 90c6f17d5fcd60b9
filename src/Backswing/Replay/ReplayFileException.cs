namespace Backswing;

/// <summary>A replay file that cannot be played: damaged, cut in the middle of its header, or not a replay at all. The message is one line.</summary>
internal sealed class ReplayFileException(string message) : Exception(message);
