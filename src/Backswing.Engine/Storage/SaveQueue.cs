using System.Text;

namespace Backswing.Engine;

/// <summary>
/// Where the game's saves go. The caller captures what to save (the bytes of the record, of the
/// preferences, of an analytics line) and the queue writes it, whole-file writes through
/// AtomicFile exactly as before. In the background, a writer thread of its own does the writing
/// in the order the saves were made, and a file saved again before its turn is written once,
/// with the newest bytes, in the newer save's turn: play never waits for a disk, nothing reaches
/// the disk ahead of what was saved before it, and the last state always wins. Flush
/// waits until everything handed in is on the disk (the end of a run, before the program exits).
/// Without the background (headless hosts and tests) each save is written at once, where it is
/// made. A save's outcome is told back on the thread that calls Deliver (the scene's, each frame).
/// </summary>
public sealed class SaveQueue : IDisposable
{
    readonly object gate = new();
    readonly List<SaveJob> pending = [];
    readonly List<(Action<string?> Done, string? Error)> outcomes = [];
    readonly Thread? writer;
    bool writing;
    bool stopping;

    /// <param name="background">Write on a thread of the queue's own instead of where each save is made.</param>
    public SaveQueue(bool background)
    {
        if (!background) return;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Backswing saves" };
        writer.Start();
    }

    /// <summary>Asked before every write, on the thread that writes: a reason why nothing may be written now (the folder's lock is lost), or null.</summary>
    public Func<string?>? Guard { get; set; }

    /// <summary>Set for the whole run when nothing may be written at all (the folder could not be locked): every save fails with it.</summary>
    public string? Refusal { get; set; }

    /// <summary>The first reason a save failed this launch; null while every save went through. Read on the delivering thread.</summary>
    public string? FirstFailure { get; private set; }

    public bool InBackground => writer != null;

    /// <summary>Replaces the file whole with these bytes; a later save of the same file before this one is written takes its place.</summary>
    public void Replace(string path, byte[] bytes, Action<string?>? done = null) => Hand(new SaveJob(path, bytes, false, done));

    public void Replace(string path, string text, Action<string?>? done = null) => Replace(path, Encoding.UTF8.GetBytes(text), done);

    /// <summary>Adds the bytes at the end of the file, after everything appended before.</summary>
    public void Append(string path, byte[] bytes, Action<string?>? done = null) => Hand(new SaveJob(path, bytes, true, done));

    /// <summary>Waits until every save handed in is written, then tells their outcomes.</summary>
    public void Flush()
    {
        if (writer != null)
        {
            lock (gate)
            {
                while (pending.Count > 0 || writing) Monitor.Wait(gate);
            }
        }
        Deliver();
    }

    /// <summary>Tells the outcomes of the saves written since the last call, on the calling thread.</summary>
    public void Deliver()
    {
        (Action<string?> Done, string? Error)[] done;
        lock (gate)
        {
            if (outcomes.Count == 0) return;
            done = [.. outcomes];
            outcomes.Clear();
        }
        foreach (var (callback, error) in done)
        {
            if (error != null) FirstFailure ??= error;
            callback(error);
        }
    }

    void Hand(SaveJob job)
    {
        if (writer == null)
        {
            Finished(job, Write(job));
            Deliver();
            return;
        }
        lock (gate)
        {
            // A file saved again before its turn is written once, with the newest bytes, in the
            // newer save's place in the line: whatever was saved between the two still reaches the
            // disk before it, so no state gets there ahead of one the game made earlier.
            var waiting = job.Append ? -1 : pending.FindIndex(p => !p.Append && p.Path == job.Path);
            if (waiting >= 0)
            {
                job = pending[waiting].Newer(job);
                pending.RemoveAt(waiting);
            }
            pending.Add(job);
            Monitor.PulseAll(gate);
        }
    }

    void WriteLoop()
    {
        while (true)
        {
            SaveJob job;
            lock (gate)
            {
                while (pending.Count == 0 && !stopping) Monitor.Wait(gate);
                if (pending.Count == 0) return;
                job = pending[0];
                pending.RemoveAt(0);
                writing = true;
            }
            var error = Write(job);
            lock (gate)
            {
                Finished(job, error);
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    void Finished(SaveJob job, string? error)
    {
        lock (gate)
        {
            foreach (var done in job.Done) outcomes.Add((done, error));
            if (job.Done.Count == 0 && error != null) outcomes.Add((static _ => { }, error));
        }
    }

    string? Write(SaveJob job)
    {
        var refused = Refusal ?? Guard?.Invoke();
        if (refused != null) return refused;
        try
        {
            if (job.Append) AppendNow(job.Path, job.Bytes);
            else AtomicFile.WriteAllBytes(job.Path, job.Bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Adds the bytes in one write. A line that an earlier crash cut short is closed off first, so
    /// every line still starts on a line of its own.
    /// </summary>
    static void AppendNow(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        var brokenTail = false;
        if (stream.Length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            brokenTail = stream.ReadByte() != '\n';
        }
        stream.Seek(0, SeekOrigin.End);
        if (brokenTail) stream.WriteByte((byte)'\n');
        stream.Write(bytes);
    }

    /// <summary>Writes what is still waiting and stops the writer.</summary>
    public void Dispose()
    {
        Flush();
        if (writer == null) return;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
    }
}
