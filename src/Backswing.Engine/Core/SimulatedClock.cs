namespace Backswing.Engine;

/// <summary>A clock that starts at a given moment and moves only with the scene's unscaled time.</summary>
public sealed class SimulatedClock(DateTime startUtc) : IClock
{
    public Time? Source { get; set; }

    /// <summary>Extra time added by a test (a day away from the game, say).</summary>
    public TimeSpan Offset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(startUtc, DateTimeKind.Utc) + Offset + TimeSpan.FromSeconds(Source?.UnscaledElapsedAsDouble ?? 0);

    public DateTime Now => UtcNow.ToLocalTime();
}
