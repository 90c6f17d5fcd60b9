namespace Backswing.Game.Services;

/// <summary>
/// When an interstitial may show: not before the first delay after the start; after that, once
/// the delay between breaks has passed or the maximum number of games has been played since the last.
/// </summary>
public sealed record InterstitialConditions(double DelayBeforeFirst, double DelayBetween, int MaxGamesBetween)
{
    /// <summary>No pacing: every request shows a break.</summary>
    public static readonly InterstitialConditions None = new(0, 0, 0);

    public bool Allow(double secondsSinceStart, double? secondsSinceLast, int gamesSinceLast)
    {
        if (secondsSinceStart < DelayBeforeFirst) return false;
        if (secondsSinceLast is not { } since) return true;
        return since >= DelayBetween || (MaxGamesBetween > 0 && gamesSinceLast >= MaxGamesBetween);
    }
}
