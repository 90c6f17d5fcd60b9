namespace Backswing.Engine;

/// <summary>Keeps every line so tests can read what the game logged.</summary>
public sealed class RecordingLog : ILog
{
    readonly List<string> infos = [];
    readonly List<string> warnings = [];

    public IReadOnlyList<string> Infos => infos;

    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Also pass lines on to another log (the console, in a headless run of the program).</summary>
    public ILog? Forward { get; set; }

    public void Info(string line)
    {
        infos.Add(line);
        Forward?.Info(line);
    }

    public void Warn(string line)
    {
        warnings.Add(line);
        Forward?.Warn(line);
    }
}
