using System.Text;

namespace Backswing.Engine;

/// <summary>
/// The text being edited in a field and the caret in it. Typing and pasting insert at the caret;
/// control characters (a pasted line break, a tab) are dropped, so a field stays one line; the
/// text never grows past MaxLength, and a pair of surrogates (a character from beyond the basic
/// plane) is never split, by a cut at the limit, a deletion or a caret step.
/// </summary>
public sealed class TextEditBuffer
{
    readonly StringBuilder text = new();

    public TextEditBuffer(int maxLength = 64) => MaxLength = Math.Max(1, maxLength);

    public int MaxLength { get; }

    public string Text => text.ToString();

    /// <summary>The caret sits before the character at this index (the length: after the last).</summary>
    public int Caret { get; private set; }

    /// <summary>Starts over with the given text, the caret at its end.</summary>
    public void Reset(string? value)
    {
        text.Clear();
        Caret = 0;
        Insert(value);
    }

    public void Insert(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                if (text.Length + 2 > MaxLength) return;
                text.Insert(Caret, typed.AsSpan(i, 2));
                Caret += 2;
                i++;
                continue;
            }
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            if (text.Length + 1 > MaxLength) return;
            text.Insert(Caret, c);
            Caret++;
        }
    }

    /// <summary>Removes the character before the caret.</summary>
    public void Backspace()
    {
        if (Caret == 0) return;
        var width = PairEndsAt(Caret) ? 2 : 1;
        text.Remove(Caret - width, width);
        Caret -= width;
    }

    /// <summary>Removes the character after the caret.</summary>
    public void Delete()
    {
        if (Caret >= text.Length) return;
        text.Remove(Caret, PairStartsAt(Caret) ? 2 : 1);
    }

    public void Left()
    {
        if (Caret > 0) Caret -= PairEndsAt(Caret) ? 2 : 1;
    }

    public void Right()
    {
        if (Caret < text.Length) Caret += PairStartsAt(Caret) ? 2 : 1;
    }

    public void Home() => Caret = 0;

    public void End() => Caret = text.Length;

    /// <summary>The text with a caret mark at the caret, for drawing the field while it is being edited.</summary>
    public string WithCaret(char mark = '|') => text.ToString().Insert(Caret, mark.ToString());

    bool PairEndsAt(int index) => index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]);

    bool PairStartsAt(int index) => index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]);
}
