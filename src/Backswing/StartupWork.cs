using Backswing.Content.Sounds;

namespace Backswing;

/// <summary>
/// Start-up work that needs neither the window nor the scene, begun on a worker thread the moment
/// the program starts, so it runs while the window opens and the level is built instead of before
/// them: the game's clips are synthesised (about a tenth of a second), and in the window the
/// contact and trigger code is compiled by a throwaway scene. Nothing waits for it: a clip the
/// scene asks for first is made then (or waited for, if the worker is at it), and a contact that
/// comes before the warm-up ends only costs the stall the warm-up would have saved.
/// </summary>
internal static class StartupWork
{
    public static void Begin(bool window)
    {
        Queue(SynthesiseClips);
        if (window) Queue(PhysicsWarmUp.Run);
    }

    /// <summary>A failure here is not the worker's to report: the scene meets the same one when it asks for the thing, as it would have without the worker.</summary>
    static void Queue(Action work) => ThreadPool.UnsafeQueueUserWorkItem(static w =>
    {
        try
        {
            w();
        }
        catch (Exception)
        {
            // Left for the scene to meet (see above).
        }
    }, work, preferLocal: false);

    static void SynthesiseClips()
    {
        foreach (var _ in GameSounds.All) { }
    }
}
