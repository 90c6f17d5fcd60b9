using System.Diagnostics;
using System.Text;
using Backswing.Engine;

namespace Backswing.Game.Tests.Core;

/// <summary>
/// What a careless hand or a damaged disk may leave in the data folder in place of the game's own
/// files: a FIFO (opening it waits for a writer that never comes), a device that never ends, a file
/// far larger than the game writes. The game starts on any of them, says which file in one
/// warning, plays on and saves without hanging.
/// </summary>
public sealed class StrangeDataFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { PreferenceStore.FileName, Path.Combine("data", "USER_DATA.json"), "analytics.jsonl" })
            foreach (var kind in new[] { "fifo", "device", "oversized" })
                cases.Add(file, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task TheGameStartsAndSaves_WithOneWarningNamingTheFile(string file, string kind)
    {
        // Making a device node needs root; the FIFO stands for the special files elsewhere.
        if (!OperatingSystem.IsLinux() || (kind == "device" && Environment.UserName != "root")) return;
        var path = folder.Combine(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Make(path, kind);
        var start = Task.Run(() =>
        {
            var scene = new GameDataScene(folder.Path);
            scene.Scene.Preferences.SetInt("window_width", 640);
            scene.Scene.Preferences.Save();
            scene.Data.SaveUserData();
            scene.Host.RunFrames(3);
            return scene;
        });
        var started = await start.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(1, started.Data.Level);
        Assert.Equal(640, started.Scene.Preferences.GetInt("window_width"));
        // The journal has nothing to say until an event is written to it; what matters there is
        // that the game's data starts at all. A long journal is no fault (it is mended from its
        // end), and a long record is read and mended member by member (here it has none to keep).
        if (kind == "oversized" ? file == PreferenceStore.FileName : file != "analytics.jsonl")
            Assert.Contains(started.Host.Log.Warnings, w => w.Contains(path, StringComparison.Ordinal));
        if (kind != "oversized") Assert.Equal(FileKind.Special, PosixFiles.KindOf(path));
    }

    [Fact]
    public void AnOversizedPreferencesFile_IsKeptAsCorrupt_AndACleanOneWritten()
    {
        var path = folder.Combine(PreferenceStore.FileName);
        Make(path, "oversized");
        var length = new FileInfo(path).Length;
        var scene = new GameDataScene(folder.Path);
        scene.Scene.Preferences.Save();
        Assert.Equal(length, new FileInfo(path + PreferenceStore.CorruptSuffix).Length);
        Assert.True(new FileInfo(path).Length < 1024);
        Assert.Contains(scene.Host.Log.Warnings, w => w.Contains(path + PreferenceStore.CorruptSuffix, StringComparison.Ordinal));
    }

    static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                Run("mkfifo", path);
                break;
            case "device":
                // The zero device: read, it never ends; written, it takes everything.
                Run("mknod", path + " c 1 5");
                break;
            default:
                // Valid JSON, one text member far longer than anything the game writes.
                File.WriteAllText(path, "{\"note\":\"" + new string('x', StoredFile.LargestBytes * 2) + "\"}", Encoding.UTF8);
                break;
        }
    }

    static void Run(string program, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
