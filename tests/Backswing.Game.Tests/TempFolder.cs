namespace Backswing.Game.Tests;

/// <summary>A fresh folder under the temp directory (or another root), removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// A memory-backed root where the machine has one: every save flushes to disk, and tests that
    /// save thousands of files would spend their time waiting on the disk rather than testing.
    /// </summary>
    public static readonly string InMemoryIfAvailable = Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();

    public TempFolder() : this(System.IO.Path.GetTempPath())
    {
    }

    public TempFolder(string root)
    {
        Path = System.IO.Path.Combine(root, "backswing-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
