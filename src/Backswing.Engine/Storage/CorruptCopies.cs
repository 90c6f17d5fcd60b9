namespace Backswing.Engine;

/// <summary>
/// The damaged copies set aside beside a saved file. The newest always sits at NAME.corrupt; an
/// older one moves up to NAME.corrupt.1, .2 and so on, so a file damaged twice keeps both damaged
/// copies (the older may hold the progress a player wants back) and a file damaged at every start
/// cannot fill the disk.
/// </summary>
public static class CorruptCopies
{
    /// <summary>How many older copies are kept besides the newest.</summary>
    public const int OlderKept = 4;

    /// <summary>
    /// Moves the copies already at <paramref name="newest"/> and beyond one place up, dropping the
    /// oldest. Only plain files move: a link or a device at NAME.corrupt is left where it is, and
    /// the new copy is written through or into it. A copy that cannot move stays, to be replaced.
    /// </summary>
    public static void MakeRoom(string newest)
    {
        if (!IsPlainFile(newest)) return;
        try
        {
            for (var place = OlderKept - 1; place >= 1; place--)
            {
                var from = Older(newest, place);
                if (IsPlainFile(from) && IsFreeOrPlain(Older(newest, place + 1))) File.Move(from, Older(newest, place + 1), overwrite: true);
            }
            if (IsFreeOrPlain(Older(newest, 1))) File.Move(newest, Older(newest, 1), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy that did not move is replaced by the newest, as before there were older copies.
        }
    }

    public static string Older(string newest, int place) => newest + "." + place.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static bool IsPlainFile(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget == null && PosixFiles.KindOf(Path.GetFullPath(path)) == FileKind.Regular;
    }

    static bool IsFreeOrPlain(string path) => (!Path.Exists(path) && new FileInfo(path).LinkTarget == null) || IsPlainFile(path);
}
