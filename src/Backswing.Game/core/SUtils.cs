namespace Backswing.Game.Core;

/// <summary>Date helpers for the play clocks.</summary>
public static class SUtils
{
    /// <summary>The date as seconds since the start of year 1 (its tick count as a time span).</summary>
    public static double GetSeconds(DateTime date) => TimeSpan.FromTicks(date.Ticks).TotalSeconds;
}
