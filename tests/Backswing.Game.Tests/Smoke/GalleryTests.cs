/*
 * Runs the real program once in gallery mode, then checks the saved pictures against a fixed list
 * of names. The run needs a display or a virtual one, and the test is skipped where neither
 * exists. The output folder is removed after the test.
 */
using System.Security.Cryptography;

namespace Backswing.Game.Tests.Smoke;

/// <summary>The gallery draws every screen of the game in a window: each file written, each a real picture, no two alike.</summary>
[Collection(WindowProgram.Collection)]
public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// Each name is a picture's file name without its extension; a screen missing from this list
    /// goes unchecked.
    /// </summary>
    static readonly string[] Screens =
    [
        "main", "play", "level-passed", "unlock", "continue", "game-over", "settings", "privacy", "pause", "console",
        "pickup-bigbat", "pickup-spin", "pickup-clones", "power-bigbat", "power-spin", "power-clones",
        "quit-question", "main-landscape", "play-400x1000", "training-complete", "pause-over-continue", "focus-lost-game-over",
        "settings-game-over", "privacy-game-over", "level-passed-1280x720", "level-passed-400x1000",
        "game-over-1280x720", "game-over-400x1000",
    ];

    readonly string folder = Directory.CreateTempSubdirectory("backswing-gallery-test-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void TheGallery_WritesEveryScreen_EachAPictureOfItsOwn()
    {
        var why = WindowProgram.WhyNoWindow();
        // Skipping throws, so nothing below runs without a window.
        Skip.If(why != null, why);

        var gallery = Path.Combine(folder, "gallery");
        var (exit, output) = WindowProgram.Run(["--gallery", gallery, "--size", "540x960"]);
        Assert.True(exit == 0, $"exit code {exit}: {output}");
        var digests = new HashSet<string>();
        foreach (var screen in Screens)
        {
            var path = Path.Combine(gallery, screen + ".png");
            Assert.True(File.Exists(path), $"no picture of the {screen} screen");
            Assert.True(WindowProgram.CountColours(path) > 64, $"the {screen} picture is blank or nearly one colour");
            // Add returns false for a digest already in the set. The hash covers the file's bytes,
            // so only identical files count as alike.
            Assert.True(digests.Add(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))), $"the {screen} picture is the same as another");
        }
    }
}
