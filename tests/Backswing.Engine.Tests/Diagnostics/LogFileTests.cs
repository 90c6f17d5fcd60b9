/*
 * Checks how LogFile.Open treats what already lies at its path: a named pipe is refused with a
 * reason, a plain file is added to. Both tests work in a temporary folder made by the constructor
 * and deleted by Dispose; xUnit creates the class anew for each test.
 */
using System.Diagnostics;

namespace Backswing.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-tests-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public async Task APipeNobodyReads_IsRefusedAtOnce_NotWaitedOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(folder, "backswing.log");
        // Waiting for mkfifo to exit ensures the pipe exists before it is opened.
        using (var p = Process.Start(new ProcessStartInfo("mkfifo", pipe) { UseShellExecute = false })!) p.WaitForExit();

        // Without the check the open waits for a reader that never comes; the wait only guards the suite.
        var (file, problem) = await Task.Run(() => (LogFile.Open(pipe, out var why), why)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Null(file);
        Assert.Contains("pipe", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void APlainFile_IsAppendedTo()
    {
        var path = Path.Combine(folder, "backswing.log");
        File.WriteAllText(path, "earlier\n");
        using (var file = LogFile.Open(path, out var problem)!)
        {
            Assert.Null(problem);
            file.Write("later");
        }
        // Read only after the using block has closed the log. Write ends the line itself: "later"
        // comes back as "later\n".
        Assert.Equal("earlier\nlater\n", File.ReadAllText(path));
    }
}
