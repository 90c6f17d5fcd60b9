using System.Diagnostics;
using Raylib_cs;

namespace Backswing.Game.Tests.Smoke;

/// <summary>Starts the real program in a window (under Xvfb when there is no display) and reads the pictures it saves.</summary>
internal static class WindowProgram
{
    /// <summary>The window tests run one after another, each on a virtual display of its own.</summary>
    public const string Collection = "window";

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoWindow() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && FindOnPath("xvfb-run") == null
            ? "no display and no xvfb-run: install Xvfb (CI does) to run the window tests"
            : null;

    /// <summary>
    /// Runs the program with these arguments to its end; the exit code and everything it printed.
    /// A virtual display that another run took at the same moment is tried again on another.
    /// </summary>
    public static (int ExitCode, string Output) Run(IReadOnlyList<string> args, string screen = "1280x1024x24")
    {
        var result = RunOnce(args, screen);
        for (var retry = 0; retry < 2 && result.Output.Contains("Failed to open display", StringComparison.Ordinal); retry++)
            result = RunOnce(args, screen);
        return result;
    }

    static (int ExitCode, string Output) RunOnce(IReadOnlyList<string> args, string screen)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var program = Path.Combine(AppContext.BaseDirectory, "Backswing.dll");
        var start = string.IsNullOrEmpty(display) ? new ProcessStartInfo(FindOnPath("xvfb-run")!) : new ProcessStartInfo("dotnet");
        if (string.IsNullOrEmpty(display))
        {
            // xvfb-run -a alone starts every search at :99, so runs started together can collide;
            // starting this one's search elsewhere keeps parallel runs (other checkouts, other tests) apart.
            var firstDisplay = (100 + Environment.ProcessId % 5000 + Random.Shared.Next(1000)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", firstDisplay, "-s", $"-screen 0 {screen}", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the program did not finish");
        return (process.ExitCode, stderr.Result + stdout.Result);
    }

    /// <summary>Distinct colours on a coarse grid of the picture: a blank or one-colour frame has only a few.</summary>
    public static int CountColours(string png)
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
