using System.Globalization;
using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// A replay file, read whole and checked before anything is played. The format (version 1):
/// <code>
/// backswing-replay 1
/// {"game":...,"seed":...,"channels":[...],"files":{...},...}   the header, one line of JSON
/// TOKENS...                                                      what the inputs answered while the scene was built
/// TOKENS...                                                      one line per frame, a token per channel, space-separated
/// end FRAMES HASH                                                the frames recorded and the state they ended in
/// </code>
/// A run that stopped without its closing line (the program was killed, the machine crashed)
/// still plays the frames it has.
/// </summary>
internal sealed class ReplayFile
{
    public const string Magic = "backswing-replay";
    public const int FormatVersion = 1;

    /// <summary>Replays of hours of play stay well under this; anything bigger is not one of ours.</summary>
    const long MaxBytes = 512L * 1024 * 1024;

    ReplayFile(ReplayHeader header, List<string> lines, string? endHash)
    {
        Header = header;
        BuildLine = lines[0];
        FrameLines = lines.GetRange(1, lines.Count - 1);
        EndHash = endHash;
    }

    public ReplayHeader Header { get; }

    /// <summary>The inputs' answers while the scene was being built, before the first frame.</summary>
    public string BuildLine { get; }

    public IReadOnlyList<string> FrameLines { get; }

    /// <summary>Where the recorded run ended, when the file has its closing line (which also counts the frames: as many as the lines before it).</summary>
    public string? EndHash { get; }

    public bool IsComplete => EndHash != null;

    public static string GameVersion =>
        typeof(ReplayFile).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Reads and checks the file; anything wrong is a ReplayFileException with one line that says what.</summary>
    public static ReplayFile Read(string path)
    {
        var text = ReadText(path);
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        // The last piece is what follows the last newline: empty, or a line the run never finished writing. Either way it is dropped.
        var count = lines.Length - 1;
        var name = Quote.Clip(path);
        if (lines.Length < 2 || lines[0] != $"{Magic} {FormatVersion}") throw new ReplayFileException(NotOurs(name, lines[0]));
        var header = ParseHeader(name, lines[1]);
        var frames = new List<string>();
        string? endHash = null;
        for (var i = 2; i < count; i++)
        {
            var line = lines[i];
            if (endHash != null) throw new ReplayFileException($"the replay {name} is damaged: line {i + 1} comes after its end");
            if (line.StartsWith("end ", StringComparison.Ordinal)) endHash = ParseEnd(name, i + 1, line, frames.Count - 1);
            else frames.Add(line);
        }
        if (frames.Count == 0) throw new ReplayFileException($"the replay {name} is damaged: it stops before its first line of inputs");
        var file = new ReplayFile(header, frames, endHash);
        file.CheckLines(name);
        return file;
    }

    static string ReadText(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFileException($"there is no replay at {Quote.Clip(path)}");
            if (info.Length > MaxBytes) throw new ReplayFileException($"{Quote.Clip(path)} is too big to be a replay");
            return File.ReadAllText(path, new UTF8Encoding(false, true));
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFileException($"{Quote.Clip(path)} is not a Backswing replay (it is not text)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"cannot read the replay {Quote.Clip(path)}: {e.Message}");
        }
    }

    static string NotOurs(string name, string first)
    {
        var parts = first.Split(' ');
        if (parts.Length == 2 && parts[0] == Magic)
            return $"the replay {name} is of format {Quote.Clip(parts[1])}, and this game plays format {FormatVersion}";
        return $"{name} is not a Backswing replay";
    }

    static ReplayHeader ParseHeader(string name, string line)
    {
        ReplayHeader? header;
        try
        {
            header = JsonSerializer.Deserialize(line, ReplayJson.Default.ReplayHeader);
        }
        catch (JsonException)
        {
            header = null;
        }
        if (header == null || header.Channels == null || header.Files == null || header.Width <= 0 || header.Height <= 0 || header.Mode is not ("window" or "headless"))
            throw new ReplayFileException($"the replay {name} is damaged: its header cannot be read");
        var ours = new ReplayChannels(default).Names;
        if (!header.Channels.SequenceEqual(ours))
            throw new ReplayFileException($"the replay {name} records the inputs {string.Join(",", header.Channels)}; this game replays {string.Join(",", ours)}");
        foreach (var (file, bytes) in header.Files)
        {
            if (!StartingFiles.Known.Contains(file)) throw new ReplayFileException($"the replay {name} is damaged: it brings a file {Quote.Clip(file)} the game does not keep");
            if (bytes != null && !StartingFiles.TryDecode(bytes, out _)) throw new ReplayFileException($"the replay {name} is damaged: its copy of {file} cannot be read");
        }
        return header;
    }

    static string ParseEnd(string name, int lineNumber, string line, int framesSoFar)
    {
        var parts = line.Split(' ');
        if (parts.Length == 3 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames == framesSoFar && parts[2].Length > 0)
            return parts[2];
        throw new ReplayFileException($"the replay {name} is damaged: its end on line {lineNumber} does not match its {framesSoFar} frames");
    }

    /// <summary>Hands every line to a spare set of channels, so a damaged line is found before the run starts, not in its middle.</summary>
    void CheckLines(string name)
    {
        var channels = new ReplayChannels(Header.ClockStartUtc);
        foreach (var channel in channels.All) channel.StartPlayback();
        for (var i = -1; i < FrameLines.Count; i++)
        {
            var line = i < 0 ? BuildLine : FrameLines[i];
            if (!channels.TryGiveLine(line, out var error))
                throw new ReplayFileException($"the replay {name} is damaged: line {i + 4} ({Quote.Clip(error ?? "")})");
        }
    }
}
