using Backswing.Content.Sounds;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Start-up work that needs neither the window nor the scene, done on worker threads so it runs
/// beside the window opening and the level being built instead of before them. In the window,
/// the moment the program starts, the overlay font's atlas is made, the window's icon is painted, the contact and trigger code is
/// compiled by a throwaway scene, and the game's own scene is built and started once, thrown
/// away, so the player's builds and starts sooner; the game's clips (about a tenth of a second of
/// synthesis) are made once the run knows its sound goes somewhere, a device or a sound file.
/// Nothing waits for the warm-ups or the clips: a clip played before the worker has made it is
/// made then (or waited for, if the worker is at it), and a contact that comes before the warm-up
/// ends only costs the stall the warm-up would have saved. A silent run makes no clip at all.
/// </summary>
internal static class StartupWork
{
    public static void Begin(bool window)
    {
        if (!window) return;
        RaylibOverlayPainter.PrepareFont();
        WindowIcon.BeginPainting();
        Queue(PhysicsWarmUp.Run);
        Queue(SceneWarmUp.Run);
    }

    /// <summary>Makes every clip on the worker when <paramref name="output"/> will play them.</summary>
    public static void MakeSounds(IAudioOutput? output)
    {
        if (output is { Available: true }) Queue(SynthesiseClips);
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
        foreach (var clip in GameSounds.All) _ = clip.Samples;
    }
}
