using System.Text;

namespace Backswing;

/// <summary>
/// Standard error as the program writes it, passed on unchanged, keeping the last of the
/// program's own lines (those that begin "backswing: "), so a player with no terminal can be
/// shown the same words.
/// </summary>
internal sealed class LastLineWriter(TextWriter inner) : TextWriter
{
    const string Prefix = "backswing: ";
    readonly StringBuilder line = new();
    readonly Lock gate = new();

    /// <summary>The last line of the program's own, without its "backswing: "; null when none was written.</summary>
    public string? LastLine { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        inner.Write(value);
        lock (gate) Take(value);
    }

    public override void Write(string? value)
    {
        inner.Write(value);
        lock (gate)
            foreach (var c in value ?? "") Take(c);
    }

    public override void WriteLine(string? value)
    {
        inner.WriteLine(value);
        lock (gate)
        {
            foreach (var c in value ?? "") Take(c);
            Take('\n');
        }
    }

    public override void Flush() => inner.Flush();

    void Take(char c)
    {
        if (c == '\r') return;
        if (c != '\n')
        {
            line.Append(c);
            return;
        }
        var done = line.ToString();
        line.Clear();
        if (done.StartsWith(Prefix, StringComparison.Ordinal)) LastLine = done[Prefix.Length..];
    }
}
