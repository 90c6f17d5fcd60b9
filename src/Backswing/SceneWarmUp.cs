using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Builds the game's scene once more as the window builds it (the window's advert player, the
/// desktop's device services, with a browser that never opens), headless, with no data folder
/// and thrown away, and plays its first two frames, on a worker while the window opens
/// (StartupWork). The first build of a level and its first frame spend most of their time
/// loading the game's types and preparing its code, not building; paid here, beside the window's
/// opening, the player's own scene builds and starts in about half the time (some 50 ms sooner
/// to the first frame at 540 x 960, more on a busy machine). Scenes share no play state, so the
/// player's plays exactly as it would without this one.
/// </summary>
internal static class SceneWarmUp
{
    public static void Run()
    {
        var host = new HeadlessHost(0, strict: false, device: new DesktopDevice(new RecordingLog(), launch: static _ => false));
        AppScene.Build(host.Scene, new CommandLineOptions());
        host.RunFrames(2);
    }
}
