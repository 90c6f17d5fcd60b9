namespace Backswing.Engine;

/// <summary>Keeps every line so tests can read what the game logged.</summary>
public sealed class RecordingLog : ILog
{
    readonly List<string> infos = [];
    readonly List<string> warnings = [];

    public IReadOnlyList<string> Infos => infos;

    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>
    /// False in a run of the program, where nobody reads the lines back: they go on to Forward
    /// only, so a run of any length holds none of them. Warnings are always kept (they are counted).
    /// </summary>
    public bool KeepsInfos { get; set; } = true;

    /// <summary>Also pass lines on to another log (the console, in a headless run of the program).</summary>
    public ILog? Forward { get; set; }

    public void Info(string line)
    {
        if (KeepsInfos) infos.Add(line);
        Forward?.Info(line);
    }

    public void Warn(string line)
    {
        warnings.Add(line);
        Forward?.Warn(line);
    }
}
