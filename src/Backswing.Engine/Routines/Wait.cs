namespace Backswing.Engine;

/// <summary>
/// What a routine can yield: null (the next frame), Wait.Seconds (scaled seconds),
/// Wait.RealSeconds (unscaled seconds), Wait.FixedStep (after the next physics step),
/// Wait.EndOfFrame (after this frame's render), another IEnumerator (run inline to its end) or a
/// Routine handle (until that routine ends).
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the first frame at which at least this many scaled seconds have passed since the wait began; 0 or less means the next frame.</summary>
    public static WaitSeconds Seconds(float seconds) => WaitCache<WaitSeconds>.Get(seconds, static s => new WaitSeconds(s));

    /// <summary>Like Seconds, but counts unscaled time, which goes on through slow motion and a world pause.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => WaitCache<WaitRealSeconds>.Get(seconds, static s => new WaitRealSeconds(s));

    public static readonly WaitFixedStep FixedStep = new();

    public static readonly WaitEndOfFrame EndOfFrame = new();
}
