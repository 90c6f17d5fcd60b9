namespace Backswing.Engine;

/// <summary>One save waiting for the writer: the file, its bytes, whether they are added at its end, and who wants to hear how it went.</summary>
internal sealed record SaveJob(string Path, byte[] Bytes, bool Append, IReadOnlyList<Action<string?>> Done)
{
    public SaveJob(string path, byte[] bytes, bool append, Action<string?>? done)
        : this(path, bytes, append, done == null ? [] : [done])
    {
    }

    /// <summary>A newer save of the same file: its bytes win, and everyone waiting on either hears the outcome.</summary>
    public SaveJob Newer(SaveJob newer) => this with { Bytes = newer.Bytes, Done = [.. Done, .. newer.Done] };
}
