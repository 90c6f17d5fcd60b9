using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>Two games on one data folder: the second is stopped before it can save its older record over the first's.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    const string Record = """{"dataVersion":3,"level":8,"sound":true,"vibration":true,"session":5,"bestScore":300,"onBoardingPassed":true}""";

    readonly TempFolder folder = new();
    readonly StringWriter stderr = new();

    string RecordPath => Path.Combine(folder.Path, "data", "USER_DATA.json");

    int Run() => Program.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], TextWriter.Null, stderr);

    public DataFolderLockTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath)!);
        File.WriteAllText(RecordPath, Record);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondGameOnAFolderInPlay_StopsWithOneLine_AndLeavesTheRecordAlone()
    {
        using (DataFolderLock.Take(folder.Path))
        {
            Assert.Equal(Program.ExitFailed, Run());
            Assert.Equal(Record, File.ReadAllText(RecordPath));
        }
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.Contains("already playing from " + folder.Path, line, StringComparison.Ordinal);

        // Once the first game has closed, the folder plays again.
        Assert.Equal(Program.ExitOk, Run());
    }

    [Fact]
    public void TheNextRunAfterAClosedOne_TakesTheFolder()
    {
        Assert.Equal(Program.ExitOk, Run());
        Assert.Equal(Program.ExitOk, Run());
        Assert.Empty(stderr.ToString());
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMade_StillPlays()
    {
        Directory.CreateDirectory(Path.Combine(folder.Path, DataFolderLock.FileName));
        Assert.Equal(Program.ExitOk, Run());
    }
}
