/*
 * Decides whether closing a break early ends it Skipped (Rewarded) or Completed.
 */
namespace Backswing.Game.Services;

public enum AdBreakKind
{
    Interstitial,
    Rewarded,
}
