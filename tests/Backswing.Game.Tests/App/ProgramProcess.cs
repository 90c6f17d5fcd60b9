using System.Diagnostics;

namespace Backswing.Game.Tests.App;

/// <summary>The real program in a process of its own: for what only a process shows (its signals, everything it prints).</summary>
internal static class ProgramProcess
{
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Backswing.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>Runs it to its end: the exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string Errors) Run(params string[] args)
    {
        using var process = Start(args);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the program did not finish");
        return (process.ExitCode, errors.Result);
    }
}
