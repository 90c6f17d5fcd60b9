/*
 * Boots the game data into a headless host over a temporary folder and checks the user record left
 * on disk, along with the cohort and advert set-up. A test that needs an earlier record writes it
 * first, because RunTenFrames does the booting. The folder belongs to the test instance and is
 * disposed with it.
 */
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Core;

public sealed class GameBootstrapTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string RecordPath => folder.Combine("data", "USER_DATA.json");

    HeadlessHost RunTenFrames(string? cohort = null)
    {
        var host = new HeadlessHost(1, folder.Path);
        var data = GameBootstrap.AddTo(host.Scene, cohort);
        // The object handed back must be the one a scene search finds, or callers would be working
        // on different data.
        Assert.Same(data, host.Scene.FindObjectOfType<GameData>());
        host.RunFrames(10);
        return host;
    }

    [Fact]
    public void AnEmptyFolder_GetsTheFirstRecord()
    {
        RunTenFrames();
        Assert.Equal("""{"dataVersion":3,"level":1,"sound":true,"vibration":true,"session":0,"bestScore":0,"onBoardingPassed":false}""", File.ReadAllText(RecordPath));
    }

    [Fact]
    public void AVersionOneRecord_IsRewrittenAsVersionThree()
    {
        Directory.CreateDirectory(folder.Combine("data"));
        // Of the old settings only the sound survives: vibration goes from false back to true, and
        // the on-boarding from passed to not passed.
        File.WriteAllText(RecordPath, """{"dataVersion":1,"level":1,"sound":false,"vibration":false,"session":0,"bestScore":0,"onBoardingPassed":true}""");
        RunTenFrames();
        Assert.Equal("""{"dataVersion":3,"level":1,"sound":false,"vibration":true,"session":0,"bestScore":0,"onBoardingPassed":false}""", File.ReadAllText(RecordPath));
    }

    [Fact]
    public void RandomBytes_AreKeptAside_AndANewRecordIsWritten()
    {
        Directory.CreateDirectory(folder.Combine("data"));
        // A fixed formula wrapped to a byte (11, 84, 157, 230, 47 and so on) gives the same
        // unreadable content on each run, so the copy kept aside can be compared byte for byte.
        var bytes = Enumerable.Range(0, 300).Select(i => (byte)(i * 73 + 11)).ToArray();
        File.WriteAllBytes(RecordPath, bytes);
        RunTenFrames();
        Assert.StartsWith("""{"dataVersion":3,""", File.ReadAllText(RecordPath), StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(RecordPath + ".corrupt"));
    }

    [Fact]
    public void TheCohortAndTheAdvertComponent_AreInPlace()
    {
        var host = RunTenFrames("Voxel");
        Assert.Equal("Voxel", Marrowkit.GetPlayerCohort(host.Scene));
        Assert.True(Marrowkit.IsRewardedVideoAvailable(host.Scene));
    }
}
