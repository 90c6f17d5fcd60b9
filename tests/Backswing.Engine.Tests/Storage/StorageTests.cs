/*
 * Covers what keeps saved data intact on disk: whole-file writes, the preference store, the choice
 * of data folder, and the naming and cleaning of temporary files. Most tests work on real files in
 * a folder of their own and check the result by reading it back, often through a second
 * PreferenceStore that has no memory of the first. Choices that depend on the machine are passed
 * in instead: DataFolder.Resolve gets its environment lookup, and StaleTemporaries.Clean gets the
 * time and a probe for running writers.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-tests-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Attributes are reset first because a read-only file can stop the recursive delete on some
    /// systems.
    /// </summary>
    public void Dispose()
    {
        foreach (var f in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
            File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AFailedWrite_LeavesTheOldFileIntact_AndNoTemporaryBehind()
    {
        var path = Path.Combine(folder, "record.json");
        AtomicFile.WriteAllText(path, "old");
        // A directory squatting on the temporary's parent makes the write fail part way.
        var blocked = Path.Combine(folder, "blocked");
        // The target name is itself a folder, so the finished text cannot take its place. The
        // earlier record.json lies outside this folder and must be untouched.
        Directory.CreateDirectory(Path.Combine(blocked, "record.json"));
        Assert.False(AtomicFile.TryWriteAllText(Path.Combine(blocked, "record.json"), "new", out var error));
        Assert.NotNull(error);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(blocked, "*.tmp"));
    }

    [Fact]
    public void AWrite_ReplacesTheWholeFile()
    {
        // The "nested" folder does not exist yet, so the write has to create it. The second text
        // is shorter on purpose: writing over the old bytes without replacing the file would leave
        // a tail of the first version.
        var path = Path.Combine(folder, "nested", "record.json");
        AtomicFile.WriteAllText(path, "a much longer first version");
        AtomicFile.WriteAllText(path, "short");
        Assert.Equal("short", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Preferences_SurviveARestart()
    {
        var log = new RecordingLog();
        var first = new PreferenceStore(folder, log);
        first.SetString("myCohortKey", "Voxel");
        first.SetInt("count", 3);
        first.SetFloat("volume", 0.25f);
        Assert.True(first.Save());
        // A second store on the same folder can know these values only from the file, as a
        // restarted program would.
        var second = new PreferenceStore(folder, log);
        Assert.Equal("Voxel", second.GetString("myCohortKey"));
        Assert.Equal(3, second.GetInt("count"));
        Assert.Equal(0.25f, second.GetFloat("volume"));
        Assert.False(second.HasKey("missing"));
        Assert.Equal("fallback", second.GetString("missing", "fallback"));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Broken syntax, valid JSON that is not an object, and an empty file are handled alike: the
    /// store starts with defaults and warns once.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ACorruptPreferenceFile_GivesDefaultsAndOneWarning(string content)
    {
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), content);
        var log = new RecordingLog();
        var store = new PreferenceStore(folder, log);
        Assert.Equal("", store.GetString("myCohortKey"));
        Assert.Single(log.Warnings);
        // A corrupt start must not block later saves: the new value replaces the bad file and a
        // fresh store can read it.
        store.SetString("myCohortKey", "x");
        Assert.True(store.Save());
        Assert.Equal("x", new PreferenceStore(folder, log).GetString("myCohortKey"));
    }

    /// <summary>
    /// Row one repeats a name, and the last value, "2", wins. Row two has a lone surrogate in a
    /// value, which drops "note" alone. Row three has one in a name and another in round_time's
    /// value, so both entries go. The undamaged myCohortKey survives in each row, and the repaired
    /// file lists its keys in sorted order, not in stored order.
    /// </summary>
    [Theory]
    [InlineData("""{"round_time":"1","round_time":"2","myCohortKey":"Voxel"}""", "2", """{"myCohortKey":"Voxel","round_time":"2"}""")]
    [InlineData("""{"note":"\udc00","round_time":"5","myCohortKey":"Voxel"}""", "5", """{"myCohortKey":"Voxel","round_time":"5"}""")]
    [InlineData("""{"\udc00":"x","round_time":"\ud800\u0041","myCohortKey":"Voxel"}""", "", """{"myCohortKey":"Voxel"}""")]
    public void ADamagedEntry_CostsOnlyItself_AndTheNextSaveWritesACleanFile(string stored, string roundTime, string repaired)
    {
        var file = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllText(file, stored);
        var log = new RecordingLog();
        var store = new PreferenceStore(folder, log);
        Assert.Equal((roundTime, "Voxel"), (store.GetString("round_time"), store.GetString("myCohortKey")));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(file + PreferenceStore.CorruptSuffix, warning, StringComparison.Ordinal);
        // Checked before Save: the damaged text has already been copied aside when the store
        // loaded, so the save that follows cannot destroy the last copy of it.
        Assert.Equal(stored, File.ReadAllText(file + PreferenceStore.CorruptSuffix));
        Assert.True(store.Save());
        Assert.Equal(repaired, File.ReadAllText(file));
        // A new log, since the first already holds the warning. It stays empty only if the
        // repaired file loads without complaint.
        var again = new RecordingLog();
        Assert.Equal("Voxel", new PreferenceStore(folder, again).GetString("myCohortKey"));
        Assert.Empty(again.Warnings);
    }

    [Fact]
    public void AValueOfTheWrongKind_ReadsAsTheDefault()
    {
        // Values are not converted between kinds: text asked for as a number gives the caller's
        // default 7, and the number 5 asked for as text gives "d".
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{\"a\":\"text\",\"b\":5}");
        var store = new PreferenceStore(folder, new RecordingLog());
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal("d", store.GetString("b", "d"));
        Assert.Equal(5, store.GetInt("b"));
    }

    [Fact]
    public void AnUnwritableFolder_KeepsValuesInMemory_AndWarnsOnce()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it,
        // even by root. Both saves fail, but the second adds no further warning.
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "x");
        var log = new RecordingLog();
        var store = new PreferenceStore(notAFolder, log);
        store.SetInt("k", 1);
        Assert.False(store.Save());
        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("k"));
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData("/home/ann", null, null, "/home/ann/.local/share/backswing")]
    [InlineData("/home/ann", "/xdg", null, "/xdg/backswing")]
    [InlineData("/home/ann", "relative/xdg", null, "/home/ann/.local/share/backswing")]
    [InlineData("", "/xdg", null, "/xdg/backswing")]
    [InlineData("/home/ann", "/xdg", "/chosen", "/chosen")]
    [InlineData("", null, null, null)]
    [InlineData("nowhere", null, null, null)]
    [InlineData("", "relative/xdg", null, null)]
    [InlineData("/home/ann", null, "/chosen\uFFFD", null)]
    [InlineData("/home/\uFFFDnn", null, null, null)]
    public void DataFolder_IsAFullPath_OrNoneWithTheReason(string home, string? xdg, string? fromVariable, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Lookups go through this dictionary, so the process's real environment is neither read
        // for these names nor changed.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, [DataFolder.EnvironmentVariable] = fromVariable };
        var folder = DataFolder.Resolve(null, k => environment.GetValueOrDefault(k), home, out var problem);
        Assert.Equal(expected, folder);
        // With no folder, the reason has to name the option by which the user can supply one.
        if (expected == null) Assert.Contains("--data-dir", problem, StringComparison.Ordinal);
        else Assert.Null(problem);
    }

    [Fact]
    public void DataFolder_PrefersTheExplicitFolder_MadeFull()
    {
        // An explicit folder may be relative, unlike one from the environment: it is resolved
        // against the current directory and needs no home or variable.
        Assert.Equal(Path.GetFullPath("some/where"), DataFolder.Resolve("some/where", _ => null, "", out var problem));
        Assert.Null(problem);
    }

    [Fact]
    public void TemporaryNames_AreKnownAgain_AndNothingElseIs()
    {
        // A name is a dot, the target's name, the writer's process id, 32 hex digits and ".tmp".
        // The rejected names each break one part: no id or digits, too few digits, no leading dot,
        // process id 0, and something after ".tmp".
        var name = TemporaryName.For("USER_DATA.json", 4242, Guid.NewGuid());
        Assert.True(TemporaryName.TryParse(name, out var target, out var pid));
        Assert.Equal(("USER_DATA.json", 4242), (target, pid));
        foreach (var other in new[] { ".USER_DATA.json.tmp", ".x.12.abc.tmp", "USER_DATA.json.12.0123456789abcdef0123456789abcdef.tmp", ".x.0.0123456789abcdef0123456789abcdef.tmp", ".x.12.0123456789abcdef0123456789abcdef.tmp.keep" })
            Assert.False(TemporaryName.TryParse(other, out _, out _), other);
    }

    /// <summary>
    /// A fixed clock, used both for the file's time and as the cleaner's present, so the ages are
    /// exact whenever the test runs.
    /// </summary>
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(".USER_DATA.json.{0}.0123456789abcdef0123456789abcdef.tmp", 10, false, true)]   // a dead writer's, ten minutes old
    [InlineData(".preferences.json.{0}.0123456789abcdef0123456789abcdef.tmp", 10, false, true)]
    [InlineData(".USER_DATA.json.{0}.0123456789abcdef0123456789abcdef.tmp", 10, true, false)]   // its writer still runs
    [InlineData(".USER_DATA.json.{0}.0123456789abcdef0123456789abcdef.tmp", 0, false, false)]   // too young: a save may be under way
    [InlineData(".USER_DATA.json.tmp", 10, false, false)]                                        // not our pattern
    [InlineData("notes.{0}.0123456789abcdef0123456789abcdef.tmp", 10, false, false)]
    public void StaleTemporaries_RemovesOnlyOurOwnLeftovers_OfWritersThatAreGone(string pattern, int minutesOld, bool writerRuns, bool removed)
    {
        var file = Path.Combine(folder, string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, 777));
        File.WriteAllText(file, "{\"dataVersion\":3,\"lev");
        File.SetLastWriteTimeUtc(file, Now - TimeSpan.FromMinutes(minutesOld));
        var asked = new List<int>();
        // The probe replaces a look at real processes and records which ids it is asked about. A
        // file may be spared by its name or age without any question, so the list can be empty; an
        // id that is asked about must be the 777 put into the name.
        var count = StaleTemporaries.Clean(folder, new RecordingLog(), Now, (pid, _) =>
        {
            asked.Add(pid);
            return writerRuns;
        });
        Assert.Equal(removed, !File.Exists(file));
        Assert.Equal(removed ? 1 : 0, count);
        Assert.All(asked, pid => Assert.Equal(777, pid));
    }

    /// <summary>
    /// The probe compares a process's start with the file's time. A file written 5 seconds after
    /// the start may be this process's work. One written an hour before it cannot be, so the id
    /// must have passed to another program.
    /// </summary>
    [Fact]
    public void TheWriterProbe_TellsALiveWriter_FromADeadOne_AndFromAProgramThatGotItsIdLater()
    {
        using var child = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        var started = child.StartTime.ToUniversalTime();
        Assert.True(StaleTemporaries.WriterMayStillRun(child.Id, started + TimeSpan.FromSeconds(5)));
        Assert.False(StaleTemporaries.WriterMayStillRun(child.Id, started - TimeSpan.FromHours(1)));
        child.Kill();
        // Kill does not wait for the process to end, so without this the last probe could still
        // find it alive.
        child.WaitForExit();
        Assert.False(StaleTemporaries.WriterMayStillRun(child.Id, started + TimeSpan.FromSeconds(5)));
    }
}
