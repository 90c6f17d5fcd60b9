using System.Globalization;
using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// A replay file, checked line by line before anything is played and then played from the disk
/// a line at a time, so a recording of any length plays in the same little memory. The format (version 1):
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

    readonly string path;

    ReplayFile(string path, ReplayHeader header, int frameCount, string? endHash)
    {
        this.path = path;
        Header = header;
        FrameCount = frameCount;
        EndHash = endHash;
    }

    public ReplayHeader Header { get; }

    /// <summary>The frames recorded after the build line.</summary>
    public int FrameCount { get; }

    /// <summary>Where the recorded run ended, when the file has its closing line (which also counts the frames: as many as the lines before it).</summary>
    public string? EndHash { get; }

    public bool IsComplete => EndHash != null;

    public static string GameVersion => Backswing.GameVersion.Text;

    /// <summary>Reads and checks the file; anything wrong is a ReplayFileException with one line that says what.</summary>
    public static ReplayFile Read(string path)
    {
        var name = Quote.Clip(path);
        if (!File.Exists(path)) throw new ReplayFileException(Directory.Exists(path) ? $"{name} is a folder, not a replay" : $"there is no replay at {name}");
        // A replay is read twice, checked through and then played: a pipe gives its lines only once
        // (and one no program writes into would be waited on for ever).
        if (PosixFiles.KindOf(Path.GetFullPath(path)) == FileKind.Special)
            throw new ReplayFileException($"{name} is a pipe or a device, not a replay file: save the replay to a file and play that");
        try
        {
            using var lines = new ReplayLineReader(path);
            var header = ReadHeader(name, lines);
            var (frames, endHash) = CheckFrames(name, lines, header);
            return new ReplayFile(path, header, frames, endHash);
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFileException($"{name} is not a Backswing replay (it is not text)");
        }
        catch (InvalidDataException)
        {
            throw new ReplayFileException($"{name} is not a Backswing replay (a line is far too long)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"cannot read the replay {name}: {e.Message}");
        }
    }

    /// <summary>The recorded lines from the disk, for playing: the build line, then the frames checked when the file was read.</summary>
    public ReplayFrames OpenFrames() => new(path, FrameCount);

    static ReplayHeader ReadHeader(string name, ReplayLineReader lines)
    {
        var ours = $"{Magic} {FormatVersion}";
        if (!lines.TryRead(out var first))
        {
            if (lines.Unfinished == ours) throw new ReplayFileException($"the replay {name} is damaged: it stops inside its header");
            throw new ReplayFileException(NotOurs(name, lines.Unfinished));
        }
        if (first != ours) throw new ReplayFileException(NotOurs(name, first));
        if (!lines.TryRead(out var header)) throw new ReplayFileException($"the replay {name} is damaged: it stops inside its header");
        return ParseHeader(name, header);
    }

    /// <summary>Hands every line to a spare set of channels, so a damaged line is found before the run starts, not in its middle.</summary>
    static (int Frames, string? EndHash) CheckFrames(string name, ReplayLineReader lines, ReplayHeader header)
    {
        var channels = new ReplayChannels(header.ClockStartUtc);
        foreach (var channel in channels.All) channel.StartPlayback();
        var given = 0;
        string? endHash = null;
        while (lines.TryRead(out var line))
        {
            if (endHash != null) throw new ReplayFileException($"the replay {name} is damaged: line {lines.LinesRead} comes after its end");
            if (line.StartsWith("end ", StringComparison.Ordinal))
            {
                endHash = ParseEnd(name, lines.LinesRead, line, given - 1);
                continue;
            }
            if (!channels.TryGiveLine(line, out var error))
                throw new ReplayFileException($"the replay {name} is damaged: line {lines.LinesRead} ({Quote.Clip(error ?? "")})");
            given++;
        }
        if (given == 0) throw new ReplayFileException($"the replay {name} is damaged: it stops before its first line of inputs");
        return (given - 1, endHash);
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
}
