using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-tests-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(folder);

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
        Directory.CreateDirectory(Path.Combine(blocked, "record.json"));
        Assert.False(AtomicFile.TryWriteAllText(Path.Combine(blocked, "record.json"), "new", out var error));
        Assert.NotNull(error);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(blocked, "*.tmp"));
    }

    [Fact]
    public void AWrite_ReplacesTheWholeFile()
    {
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
        var second = new PreferenceStore(folder, log);
        Assert.Equal("Voxel", second.GetString("myCohortKey"));
        Assert.Equal(3, second.GetInt("count"));
        Assert.Equal(0.25f, second.GetFloat("volume"));
        Assert.False(second.HasKey("missing"));
        Assert.Equal("fallback", second.GetString("missing", "fallback"));
        Assert.Empty(log.Warnings);
    }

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
        store.SetString("myCohortKey", "x");
        Assert.True(store.Save());
        Assert.Equal("x", new PreferenceStore(folder, log).GetString("myCohortKey"));
    }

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
        Assert.Equal(stored, File.ReadAllText(file + PreferenceStore.CorruptSuffix));
        Assert.True(store.Save());
        Assert.Equal(repaired, File.ReadAllText(file));
        var again = new RecordingLog();
        Assert.Equal("Voxel", new PreferenceStore(folder, again).GetString("myCohortKey"));
        Assert.Empty(again.Warnings);
    }

    [Fact]
    public void AValueOfTheWrongKind_ReadsAsTheDefault()
    {
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{\"a\":\"text\",\"b\":5}");
        var store = new PreferenceStore(folder, new RecordingLog());
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal("d", store.GetString("b", "d"));
        Assert.Equal(5, store.GetInt("b"));
    }

    [Fact]
    public void AnUnwritableFolder_KeepsValuesInMemory_AndWarnsOnce()
    {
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

    [Fact]
    public void DataFolder_PrefersTheExplicitFolder()
    {
        Assert.Equal(Path.GetFullPath(folder), DataFolder.Resolve(folder));
        if (Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) == null)
            Assert.EndsWith(DataFolder.AppName, DataFolder.Resolve(null), StringComparison.Ordinal);
    }
}
