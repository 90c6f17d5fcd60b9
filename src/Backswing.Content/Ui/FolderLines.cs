using System.Text;

namespace Backswing.Content.UI;

/// <summary>
/// A folder's path broken into lines at its separators, for the privacy card: a long home folder
/// then reads at the card's size over two or three lines instead of being shrunk, on one line, to
/// a streak too small to read. Nothing of the path is dropped or changed: the lines joined again
/// are the path.
/// </summary>
public static class FolderLines
{
    /// <summary>Lines of at most <paramref name="perLine"/> characters where the separators allow; a single longer name keeps its own line.</summary>
    public static string Break(string path, int perLine)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        foreach (var piece in Pieces(path))
        {
            if (line.Length > 0 && line.Length + piece.Length > perLine)
            {
                lines.Append(line).Append('\n');
                line.Clear();
            }
            line.Append(piece);
        }
        return lines.Append(line).ToString();
    }

    /// <summary>The path cut after each separator, so a line ends on one and the next starts with a name.</summary>
    static IEnumerable<string> Pieces(string path)
    {
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            if (path[i] is not ('/' or '\\')) continue;
            yield return path[start..(i + 1)];
            start = i + 1;
        }
        if (start < path.Length) yield return path[start..];
    }
}
