namespace Backswing.Engine;

/// <summary>What stands at a path an output is to be written to, its links followed.</summary>
public enum FileKind
{
    Missing,

    /// <summary>A plain file: replaced whole through a temporary file beside it.</summary>
    Regular,

    Folder,

    /// <summary>A device, a FIFO or a socket: written in place, never renamed over.</summary>
    Special,
}
