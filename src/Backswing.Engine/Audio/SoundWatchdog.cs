namespace Backswing.Engine;

/// <summary>
/// Notices a sound device that went quiet for good. The device's own thread asks for the next
/// stretch of the mix every few milliseconds while it plays; when its sound server goes away (it
/// was killed, or restarted under the game) the thread waits on the dead server and asks for
/// nothing ever again, and nothing else says so. Counted on the main thread, a second of play
/// without one request means the device is gone: the player is told instead of playing on in a
/// silence nobody explains.
/// </summary>
internal sealed class SoundWatchdog
{
    /// <summary>The play with no request that means the device is gone: far longer than any device's wait between requests.</summary>
    public const float QuietLimit = 1f;

    /// <summary>
    /// The most one frame counts: a frame that came long after the last (the window minimised, the
    /// machine asleep, the program stopped) stood still for the device's thread too, and a device
    /// that is well asks again at once; only a run of ordinary frames adds up to the limit.
    /// </summary>
    public const float LongestFrame = 0.1f;

    long lastRequests;
    float quiet;

    /// <summary>True once the device was found gone; it stays so.</summary>
    public bool Lost { get; private set; }

    /// <summary>
    /// After each frame, with the device's count of requests so far and the frame's real length;
    /// true on the one frame the device is found gone. Only a device that has asked once is
    /// watched: a sound server can take seconds to start a new stream (a busy machine, a server
    /// just started), and a device that never played has lost nothing.
    /// </summary>
    public bool Observe(long requests, float realSeconds)
    {
        if (Lost || requests == 0) return false;
        if (requests != lastRequests)
        {
            lastRequests = requests;
            quiet = 0f;
            return false;
        }
        if (!(realSeconds > 0f) || !float.IsFinite(realSeconds)) return false;
        quiet += Math.Min(realSeconds, LongestFrame);
        if (quiet < QuietLimit) return false;
        Lost = true;
        return true;
    }
}
