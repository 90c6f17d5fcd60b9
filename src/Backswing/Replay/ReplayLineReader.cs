using System.Text;

namespace Backswing;

/// <summary>
/// Reads a replay one finished line at a time, holding no more of the file than the line it is
/// on: a recording of days of play costs no more memory than one of a minute. A piece after the
/// last newline is a line the run never finished writing (it was killed) and is not given.
/// </summary>
internal sealed class ReplayLineReader : IDisposable
{
    /// <summary>A header carries the saved files and a frame a few dozen characters; a longer line is not one of ours.</summary>
    public const int MaxLineChars = 16 * 1024 * 1024;

    readonly StreamReader reader;
    readonly StringBuilder line = new();
    readonly char[] buffer = new char[1 << 16];
    int next;
    int filled;

    public ReplayLineReader(string path) =>
        reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16), new UTF8Encoding(false, true), false, 1 << 16);

    /// <summary>What followed the last newline, once the end is reached: a line never finished.</summary>
    public string Unfinished { get; private set; } = "";

    /// <summary>The lines given so far.</summary>
    public int LinesRead { get; private set; }

    /// <summary>The next finished line without its line break; false at the end. A DecoderFallbackException for bytes that are not text, an InvalidDataException for a line too long.</summary>
    public bool TryRead(out string text)
    {
        line.Clear();
        while (true)
        {
            if (next == filled && !Refill())
            {
                Unfinished = line.ToString();
                text = "";
                return false;
            }
            var waiting = buffer.AsSpan(next, filled - next);
            var end = waiting.IndexOf('\n');
            var piece = end < 0 ? waiting : waiting[..end];
            if (line.Length + piece.Length > MaxLineChars) throw new InvalidDataException("a line is too long");
            next += end < 0 ? piece.Length : end + 1;
            if (end >= 0) return Finish(piece, out text);
            line.Append(piece);
        }
    }

    bool Finish(ReadOnlySpan<char> piece, out string text)
    {
        LinesRead++;
        if (line.Length == 0) text = new string(piece.EndsWith('\r') ? piece[..^1] : piece);
        else
        {
            line.Append(piece);
            if (line[^1] == '\r') line.Length--;
            text = line.ToString();
        }
        return true;
    }

    bool Refill()
    {
        filled = reader.Read(buffer, 0, buffer.Length);
        next = 0;
        return filled > 0;
    }

    public void Dispose() => reader.Dispose();
}
