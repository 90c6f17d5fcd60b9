namespace Backswing.Engine;

/// <summary>Whether a recording holds the mix (see RecordingMatch), and the lines that say how it compared, second by second.</summary>
public sealed record RecordingMatchResult(bool Agrees, string Report);
