namespace Backswing.Game.Tests.Smoke;

/// <summary>
/// Opens the real program in a window (under Xvfb when there is no display), lets it run a couple
/// of seconds of frames and checks the screenshot shows a picture, not an empty or one-colour frame,
/// drawn with the scene's own shaders.
/// </summary>
[Collection(WindowProgram.Collection)]
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-smoke-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void TheWindowOpens_RunsFrames_AndDrawsAPicture()
    {
        var why = WindowProgram.WhyNoWindow();
        Skip.If(why != null, why);

        var screenshot = Path.Combine(folder, "smoke.png");
        var (exit, output) = WindowProgram.Run(["--frames", "120", "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(exit == 0, $"exit code {exit}: {output}");
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        Assert.True(WindowProgram.CountColours(screenshot) > 64, "the screenshot is blank or nearly one colour");
        // A scene shader that fails to build still draws, in flat colours: only the log tells.
        Assert.DoesNotContain("shader did not compile", output, StringComparison.Ordinal);
    }
}
