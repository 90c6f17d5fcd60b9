using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Checks a file the run is to write at its end (the screenshot, the report) before the run
/// starts: a long run that cannot deliver what it was asked for should say so at once, not after.
/// A folder that does not exist yet is fine as long as it can be made where it would go.
/// </summary>
internal static class OutputTarget
{
    /// <summary>The formats the window can save a picture in, told by the file's extension.</summary>
    public static readonly string[] PictureExtensions = [".png", ".bmp", ".jpg", ".jpeg", ".qoi"];

    /// <summary>Throws a CommandLineException naming the option when the file cannot be written there.</summary>
    public static void Check(string option, string path, bool picture = false)
    {
        var problem = Problem(path, picture);
        if (problem != null) throw new CommandLineException($"{option} {Quote.Clip(path)}: {problem}");
    }

    /// <summary>Throws a CommandLineException naming the option when the folder cannot be made there or takes no files (the gallery's pictures).</summary>
    public static void CheckFolder(string option, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{option} {Quote.Clip(path)}: not a usable folder name");
        }
        var problem = FolderProblem(full);
        if (problem != null) throw new CommandLineException($"{option} {Quote.Clip(path)}: {problem}");
    }

    static string? Problem(string path, bool picture)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "not a usable file name";
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return "that is a folder, not a file";
        if (picture && !PictureExtensions.Contains(Path.GetExtension(full).ToLowerInvariant()))
            return $"the picture's name must end in {string.Join(", ", PictureExtensions)}";
        // A device or a FIFO is written where it is: nothing is made beside it.
        if (PosixFiles.KindOf(full) == FileKind.Special) return picture ? "a picture is saved as a file, not into a device or a FIFO" : null;
        try
        {
            return FolderProblem(Path.GetDirectoryName(AtomicFile.LinkTarget(full)));
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    // Walks up to the nearest folder that exists: everything below it will be made, so it must take new files.
    static string? FolderProblem(string? folder)
    {
        while (folder != null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        return folder == null ? "its folder cannot be found" : WriteProblem(folder);
    }

    static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, TemporaryName.For("probe", Environment.ProcessId, Guid.NewGuid()));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system's own message would name the probe, a file the user never asked about.
            return $"cannot write in {folder} ({(e is UnauthorizedAccessException ? "no permission" : "it takes no new files")})";
        }
    }
}
