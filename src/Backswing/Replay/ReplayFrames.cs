namespace Backswing;

/// <summary>
/// A checked replay's lines read again from the disk as they are played: the build line, then
/// one frame at a time, never more than the file held when it was checked (a recording still
/// being written may have grown since). The file is closed once the last frame is given.
/// </summary>
internal sealed class ReplayFrames : IDisposable
{
    readonly ReplayLineReader lines;
    readonly int frameCount;

    public ReplayFrames(string path, int frameCount)
    {
        this.frameCount = frameCount;
        lines = new ReplayLineReader(path);
        // The format line and the header were read when the file was checked.
        if (!lines.TryRead(out _) || !lines.TryRead(out _) || !lines.TryRead(out var build)) throw Changed();
        BuildLine = build;
    }

    /// <summary>The inputs' answers while the scene was being built, before the first frame.</summary>
    public string BuildLine { get; }

    public int FramesGiven { get; private set; }

    public int FramesLeft => frameCount - FramesGiven;

    /// <summary>The next frame's line; false when all the checked frames have been given.</summary>
    public bool TryNext(out string line)
    {
        line = "";
        if (FramesGiven >= frameCount)
        {
            lines.Dispose();
            return false;
        }
        if (!lines.TryRead(out line)) throw Changed();
        FramesGiven++;
        return true;
    }

    static ReplayFileException Changed() => new("the replay changed on the disk while it was played");

    public void Dispose() => lines.Dispose();
}
