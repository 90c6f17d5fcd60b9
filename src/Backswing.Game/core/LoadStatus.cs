namespace Backswing.Game.Core;

/// <summary>How reading a saved record went.</summary>
public enum LoadStatus
{
    /// <summary>No file yet (a first launch).</summary>
    Missing,

    Loaded,

    /// <summary>A record whose damaged members took their defaults; the problem names them.</summary>
    Repaired,

    /// <summary>The file is there but is not a record we can trust.</summary>
    Corrupt,

    /// <summary>The file is there but could not be read at all.</summary>
    Unreadable,
}
