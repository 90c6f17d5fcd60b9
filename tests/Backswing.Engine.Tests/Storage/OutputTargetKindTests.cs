/*
 * Writes through AtomicFile onto links, a FIFO, device nodes and plain files in a temporary
 * folder, then checks the content and that the kind of the path is unchanged. PosixFiles.KindOf
 * tells the kinds apart, and Run makes the special files with system tools. A search for leftover
 * .tmp files, or a count of files, shows that no temporary stays behind.
 */
using System.Diagnostics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

/// <summary>
/// What a whole-file write does with what it finds at its path: a link is written through, a
/// device or a FIFO in place, and a write the disk does not confirm keeps the old file.
/// </summary>
public sealed class OutputTargetKindTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-targets-" + Guid.NewGuid().ToString("N"));

    public OutputTargetKindTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    string At(string name) => Path.Combine(folder, name);

    [Fact]
    public void ALink_IsWrittenThrough_AndStaysALink()
    {
        var target = At("real.json");
        File.WriteAllText(target, "old");
        var link = At("link.json");
        File.CreateSymbolicLink(link, target);
        // This link points at a file that does not exist yet; writing through it has to create
        // that file rather than replace the link.
        File.CreateSymbolicLink(At("dangling.json"), At("made-through-the-link.json"));
        AtomicFile.WriteAllText(link, "new");
        AtomicFile.WriteAllText(At("dangling.json"), "made");
        Assert.Equal("new", File.ReadAllText(target));
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal("made", File.ReadAllText(At("made-through-the-link.json")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public async Task AFifo_IsWrittenInPlace_AndStaysAFifo()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = At("pipe");
        Run("mkfifo", fifo);
        // Opening a FIFO blocks until the other end is opened too, so the reader must wait on
        // another thread before this one writes.
        var reader = Task.Run(() => File.ReadAllText(fifo));
        AtomicFile.WriteAllText(fifo, "through the pipe");
        // ReadAllText returns once the writer closes its end. The time limit turns a writer that
        // never opens the pipe for this reader into a failure instead of a hang.
        Assert.Equal("through the pipe", await reader.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(FileKind.Special, PosixFiles.KindOf(fifo));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// On Linux, character device 1 3 is the null device, which takes any write, and 1 7 is the
    /// full device, which answers writes with a "no space" error. So one row must succeed and the
    /// other must return an error, with the node still in place after both.
    /// </summary>
    [Theory]
    [InlineData("null", "1 3", true)]
    [InlineData("full", "1 7", false)]
    public void ADeviceNode_IsWrittenInPlace_OrRefusedWithItsError_NeverReplaced(string name, string numbers, bool takesIt)
    {
        // Making a device node needs root; elsewhere the FIFO above stands for the special files.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        var device = At(name);
        Run("mknod", device + " c " + numbers);
        Assert.Equal(takesIt, AtomicFile.TryWriteAllText(device, "report", out var error));
        Assert.Equal(takesIt, error == null);
        Assert.Equal(FileKind.Special, PosixFiles.KindOf(device));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void AWriteTheDiskDoesNotConfirm_KeepsTheOldFile_AndNoTemporary()
    {
        var path = At("USER_DATA.json");
        AtomicFile.WriteAllText(path, "old");
        // The watcher runs inside the write, so throwing at Syncing stands in for a disk that
        // fails to confirm the data. The write is abandoned before the new text takes the old
        // file's name, and TryWriteAllText returns false instead of throwing.
        using (AtomicFile.Watch((_, step) =>
               {
                   if (step == AtomicWriteStep.Syncing) throw new IOException("Input/output error");
               }))
            Assert.False(AtomicFile.TryWriteAllText(path, "new", out var error));
        Assert.Equal("old", File.ReadAllText(path));
        // One file in the folder means the old one alone: the temporary was removed on failure.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void Kinds_AreToldApart()
    {
        File.WriteAllText(At("plain"), "x");
        Assert.Equal(FileKind.Regular, PosixFiles.KindOf(At("plain")));
        Assert.Equal(FileKind.Folder, PosixFiles.KindOf(folder));
        Assert.Equal(FileKind.Missing, PosixFiles.KindOf(At("none")));
    }

    /// <summary>
    /// Waits for the tool and checks its exit code, so a node that could not be made fails here
    /// rather than in a later, misleading assertion.
    /// </summary>
    static void Run(string program, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
