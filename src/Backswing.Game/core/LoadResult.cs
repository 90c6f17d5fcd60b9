namespace Backswing.Game.Core;

/// <summary>A loaded record, or why there is none.</summary>
public readonly record struct LoadResult<T>(LoadStatus Status, T? Record, string? Problem) where T : class;
