using System.Globalization;

namespace Backswing;

/// <summary>The closing line of a run that did not end as asked: a signal, a goal not met, an output that could not be written.</summary>
internal static class RunEnding
{
    /// <summary>Null when nothing went amiss; otherwise every reason, in one line.</summary>
    public static string? Shortfall(StopSignals stop, int frames, string? goal, params string?[] outputs)
    {
        var reasons = new List<string>();
        if (stop.Name is { } signal) reasons.Add(string.Create(CultureInfo.InvariantCulture, $"stopped by {signal} after {frames} frames"));
        else if (goal != null) reasons.Add(goal);
        reasons.AddRange(outputs.OfType<string>());
        return reasons.Count == 0 ? null : string.Join("; ", reasons);
    }
}
