using Backswing.Game.Services;

namespace Backswing;

/// <summary>
/// The words for how a headless advert break ends: what --ads takes and what a replay's header
/// keeps, one table, so a recording always names its breaks as the command line does.
/// </summary>
internal static class AdsOption
{
    public static string Name(AdOutcome outcome) => outcome switch
    {
        AdOutcome.Skipped => "skip",
        AdOutcome.Failed => "fail",
        _ => "complete",
    };

    /// <summary>The outcome a word names; null for a word that names none.</summary>
    public static AdOutcome? Parse(string text) => text switch
    {
        "complete" => AdOutcome.Completed,
        "skip" => AdOutcome.Skipped,
        "fail" => AdOutcome.Failed,
        _ => null,
    };
}
