using System.Text;

namespace Backswing.Engine;

/// <summary>
/// A small log file that rolls: past MaxBytes it becomes NAME.1 (dropping the one before) and a
/// new one starts, so years of play keep at most two small files. Every line is flushed as it is
/// written, so a crash right after a warning still leaves the warning on disk. A file that cannot
/// be written (a full disk, a folder taken away) stops the logging, never the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MaxBytes = 256 * 1024;

    readonly string path;
    readonly Lock gate = new();
    StreamWriter? writer;
    long length;

    LogFile(string path, StreamWriter writer, long length)
    {
        this.path = path;
        this.writer = writer;
        this.length = length;
    }

    public string Path => path;

    /// <summary>Opens the file to append to (rolling it first when it is already full); null and the reason when it cannot be written.</summary>
    public static LogFile? Open(string path, out string? problem)
    {
        problem = null;
        if (PosixFiles.IsPipe(System.IO.Path.GetFullPath(path)))
        {
            // Opened to write, a pipe nobody reads holds the start up for ever.
            problem = $"{path} is a pipe or a socket, not a file";
            return null;
        }
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length >= MaxBytes) Roll(path);
            var writer = Append(path);
            return new LogFile(path, writer, writer.BaseStream.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                if (length >= MaxBytes) RollNow();
                writer.WriteLine(line);
                length += Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Close();
            }
        }
    }

    void RollNow()
    {
        Close();
        Roll(path);
        writer = Append(path);
        length = 0;
    }

    static void Roll(string path) => File.Move(path, path + ".1", overwrite: true);

    // Shared for reading and writing: a player may read the log while the game plays, and a
    // second game refused at the data folder's lock still says why in it.
    static StreamWriter Append(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), new UTF8Encoding(false)) { AutoFlush = true };

    void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost with the file; the game plays on.
        }
        writer = null;
    }

    public void Dispose()
    {
        lock (gate) Close();
    }
}
