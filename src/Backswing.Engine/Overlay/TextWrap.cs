namespace Backswing.Engine;

/// <summary>
/// Breaks a text into lines no wider than a width: between words, and a word wider than the
/// whole width (a long folder path) after a slash where it can, else between any two letters,
/// so no line ever runs off the edge and no letter is lost.
/// </summary>
public static class TextWrap
{
    public static IReadOnlyList<string> Lines(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (measure(joined) <= width)
                {
                    line = joined;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = BreakLongWord(word, width, measure, lines);
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Adds the full-width pieces of a word to the lines and returns what is left of it, to go on the next line.</summary>
    static string BreakLongWord(string word, float width, Func<string, float> measure, List<string> lines)
    {
        while (word.Length > 1 && measure(word) > width)
        {
            var fits = Fitting(word, width, measure);
            var slash = word.LastIndexOfAny(['/', '\\'], fits - 1, fits);
            var cut = slash > 0 ? slash + 1 : fits;
            lines.Add(word[..cut]);
            word = word[cut..];
        }
        return word;
    }

    /// <summary>How many letters from the start fit the width; at least one, so a line always moves on.</summary>
    static int Fitting(string word, float width, Func<string, float> measure)
    {
        var n = 1;
        while (n < word.Length && measure(word[..(n + 1)]) <= width) n++;
        return n;
    }
}
