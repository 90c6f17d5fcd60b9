namespace Backswing.Game.Services;

/// <summary>How an advert break ended.</summary>
public enum AdOutcome
{
    /// <summary>It ran to its end; a rewarded break earns its reward.</summary>
    Completed,

    /// <summary>The player closed it early.</summary>
    Skipped,

    /// <summary>It could not be shown.</summary>
    Failed,
}
