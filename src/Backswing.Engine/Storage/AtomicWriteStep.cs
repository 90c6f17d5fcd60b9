namespace Backswing.Engine;

/// <summary>The points of an atomic write where a crash leaves a different file behind.</summary>
public enum AtomicWriteStep
{
    /// <summary>The temporary file holds the text and is about to be synced to the disk (a disk that fails here keeps the old file).</summary>
    Syncing,

    /// <summary>The temporary file is on disk, the old file not yet replaced.</summary>
    Written,

    /// <summary>The new file has replaced the old one.</summary>
    Replaced,
}
