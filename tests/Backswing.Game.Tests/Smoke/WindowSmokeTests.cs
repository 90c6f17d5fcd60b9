using System.Diagnostics;
using Raylib_cs;

namespace Backswing.Game.Tests.Smoke;

/// <summary>
/// Opens the real program in a window (under Xvfb when there is no display), lets it run a couple
/// of seconds of frames and checks the screenshot shows a picture, not an empty or one-colour frame.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-smoke-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void TheWindowOpens_RunsFrames_AndDrawsAPicture()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(string.IsNullOrEmpty(display) && xvfb == null, "no display and no xvfb-run: install Xvfb (CI does) to run the window smoke test");

        var screenshot = Path.Combine(folder, "smoke.png");
        var program = Path.Combine(AppContext.BaseDirectory, "Backswing.dll");
        var args = new List<string> { program, "--frames", "120", "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "data") };
        var start = string.IsNullOrEmpty(display) ? new ProcessStartInfo(xvfb!) : new ProcessStartInfo("dotnet");
        if (string.IsNullOrEmpty(display))
        {
            // xvfb-run -a alone starts every search at :99, so runs started together can collide;
            // starting this one's search elsewhere keeps parallel runs (other checkouts, other tests) apart.
            var firstDisplay = (100 + Environment.ProcessId % 5000 + Random.Shared.Next(1000)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", firstDisplay, "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the program did not finish its frames");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}{stdout.Result}");
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        Assert.True(CountColours(screenshot) > 64, "the screenshot is blank or nearly one colour");
    }

    static int CountColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 7)
                for (var x = 0; x < image.Width; x += 7)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add(c.R >> 3 << 10 | c.G >> 3 << 5 | c.B >> 3);
                }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
