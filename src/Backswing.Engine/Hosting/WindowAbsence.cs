namespace Backswing.Engine;

/// <summary>
/// Tells the scene when the player was away from the window. A minimised window stops the frame
/// loop until it is restored (Raylib waits for its events, or the driver holds the picture of a
/// window nobody sees), so the focus it lost and won back meanwhile may change between two frames
/// and play would never see it go: the boy would play on through the restore, the world leaping
/// ahead.
/// A frame that starts minimised, and one that comes after the loop stood still a second or more
/// (minimised, a laptop asleep, a window held by the desktop while it is dragged), therefore
/// counts as one without the focus, so play pauses as for any focus lost; and the time away is no
/// play time: that frame takes one ordinary step. The gap after the window's first frame is the
/// time that frame took to make its first picture, not time away: a slow machine's first launch
/// opens on the training, not on a pause.
/// </summary>
public sealed class WindowAbsence
{
    /// <summary>A gap between two frames this long is no frame anyone played through: the picture stood still all that while.</summary>
    public const double StallSeconds = 1.0;

    int frames;
    bool gapForgiven;

    /// <summary>The focus the scene gets this frame.</summary>
    public bool Focus { get; private set; } = true;

    /// <summary>The time step the scene gets this frame, in seconds.</summary>
    public double Delta { get; private set; }

    /// <summary>
    /// The next frame follows a stop the program made itself (a benchmark drawing its own loop
    /// between the game's turns): that gap is no time away, so play neither pauses nor leaps.
    /// </summary>
    public void ForgiveGap() => gapForgiven = true;

    /// <summary>Takes the window's state at the start of a frame, the real time since the last one and the step of an ordinary frame.</summary>
    public void Next(bool focused, bool minimised, double measuredDelta, double ordinaryDelta)
    {
        var stalled = measuredDelta >= StallSeconds && frames >= 2 && !gapForgiven;
        if (frames < 2) frames++;
        Focus = focused && !minimised && !stalled;
        Delta = stalled || gapForgiven ? ordinaryDelta : measuredDelta;
        gapForgiven = false;
    }
}
