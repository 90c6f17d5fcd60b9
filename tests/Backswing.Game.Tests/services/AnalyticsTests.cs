/*
 * Checks the journal that analytics reports are written to, from the JSON text on disk to the
 * events held in memory. Each test builds a scene over a temporary folder, sends events through
 * ProgressAnalytics or the scene's services object, then reads the file back while the scene is
 * still alive. Tests about an existing journal must put their files in the folder before the scene
 * logs its first event, because an oversized or cut-short journal is dealt with when it is opened.
 * Warnings are read from the host's log.
 */
using System.Text.Json;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no journal carries over from
    /// one case to the next.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the file afresh on each call, so a test sees what has reached the disk by then. It
    /// throws if no journal was written, which is why the tests that expect no usable file don't
    /// call it.
    /// </summary>
    string[] Lines() => File.ReadAllLines(folder.Combine(AnalyticsJournal.FileName));

    [Fact]
    public void Events_AreAppended_OneJsonObjectPerLine()
    {
        // The expected stamps come from simulated time: the scene starts at 12:00:00.000, and
        // running 1.5 seconds puts the next two events at 12:00:01.500. Whole lines are compared,
        // so property order, number against string values and explicit nulls are all part of the
        // format being held.
        var scene = new GameDataScene(folder.Path);
        ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", 12);
        scene.Host.RunSeconds(1.5f);
        ProgressAnalytics.LogEvent(scene.Scene, "level12", "state", "complete");
        scene.Data._Dravik!.FireRoundStartOnBoardingEvent();
        Assert.Equal(
        [
            """{"time":"2026-01-01T12:00:00.000Z","service":"ProgressAnalytics","event":"level","parameter":"complete","value":12}""",
            """{"time":"2026-01-01T12:00:01.500Z","service":"ProgressAnalytics","event":"level12","parameter":"state","value":"complete"}""",
            """{"time":"2026-01-01T12:00:01.500Z","service":"DesignAnalytics","event":"onboarding_started","parameter":null,"value":null}""",
        ], Lines());
    }

    [Fact]
    public void ALongSession_KeepsOnlyTheLatestEventsInMemory_AndEveryOneInTheFile()
    {
        var scene = new GameDataScene(folder.Path);
        // Going 500 past the memory limit pushes out levels 1 to 500, so the oldest event still
        // held carries 501 and the newest carries the full count. The file is not trimmed with it
        // and has one line per event.
        var written = AnalyticsJournal.KeptInMemory + 500;
        for (var level = 1; level <= written; level++) ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", level);
        var events = AnalyticsJournal.Of(scene.Scene).Events;
        Assert.Equal((AnalyticsJournal.KeptInMemory, 501, written), (events.Count, events[0].Value, events[^1].Value));
        Assert.Equal(written, Lines().Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJournalPastItsSize_IsMovedAsideWhenOpened_AndANewOneBegins(bool full)
    {
        // The text is plain ASCII, so its Length is also its size in bytes. The closing newline
        // makes each copy a whole line; without it the last one would count as cut short.
        const string old = """{"time":"2026-01-01T11:00:00.000Z","service":"ProgressAnalytics","event":"level","parameter":"complete","value":1}""" + "\n";
        // The division rounds down, so this many lines fit within MaxBytes, and one more line goes
        // past it.
        var lines = (int)(AnalyticsJournal.MaxBytes / old.Length) + (full ? 1 : 0);
        File.WriteAllText(folder.Combine(AnalyticsJournal.FileName), string.Concat(Enumerable.Repeat(old, lines)));
        // An older part is already there, to show what happens to it: a move replaces it, and
        // without a move it keeps its single line.
        File.WriteAllText(folder.Combine(AnalyticsJournal.FileName + AnalyticsJournal.OlderSuffix), "an older part\n");
        var scene = new GameDataScene(folder.Path);
        ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", 2);

        var older = File.ReadAllLines(folder.Combine(AnalyticsJournal.FileName + AnalyticsJournal.OlderSuffix));
        // When full, the journal holds just the new event and the older part holds all the old
        // lines. Otherwise the new event joins the old lines, and the older part is still the one
        // line written above.
        Assert.Equal(full ? (1, lines) : (lines + 1, 1), (Lines().Length, older.Length));
        Assert.Contains("\"value\":2", Lines()[^1], StringComparison.Ordinal);
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void AResourceEvent_CarriesItsFlowCurrencyAmountAndItem()
    {
        var scene = new GameDataScene(folder.Path);
        scene.Data._Dravik!.FireResourceEvent("Source", "coins", 5f, "bridge", "coin");
        // Assert.Single both requires exactly one line and hands it back for parsing. Fields are
        // then looked up by name, so this test does not depend on their order.
        using var line = JsonDocument.Parse(Assert.Single(Lines()));
        var root = line.RootElement;
        Assert.Equal(("DesignAnalytics", "Source", "coins", 5f, "bridge", "coin"),
            (root.GetProperty("service").GetString(), root.GetProperty("flowType").GetString(), root.GetProperty("currency").GetString(),
                root.GetProperty("amount").GetSingle(), root.GetProperty("itemType").GetString(), root.GetProperty("itemId").GetString()));
    }

    [Fact]
    public void ALineCutShortEarlier_IsSetAside_AndTheJournalGoesOnFromItsLastWholeLine()
    {
        const string whole = """{"time":"2026-01-01T10:00:00.000Z","service":"ProgressAnalytics","event":"level","parameter":"complete","value":2}""";
        const string cut = """{"time":"2026-01-01T11:00:00.000Z","serv""";
        // The missing newline after the second piece is what marks it as unfinished. The first
        // piece ends with one and must survive unchanged.
        File.WriteAllText(folder.Combine(AnalyticsJournal.FileName), whole + "\n" + cut);
        var scene = new GameDataScene(folder.Path);
        ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", 3);

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        Assert.Equal(whole, lines[0]);
        using var last = JsonDocument.Parse(lines[1]);
        Assert.Equal(3, last.RootElement.GetProperty("value").GetInt32());
        // The fragment is kept in a file of its own, closed with a newline, so nothing that was on
        // disk is lost.
        Assert.Equal(cut + "\n", File.ReadAllText(folder.Combine(AnalyticsJournal.FileName + AnalyticsJournal.CorruptSuffix)));
        Assert.Single(scene.Host.Log.Warnings, w => w.Contains("cut short", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReportsWithNoServiceBehindThem_WriteNothing()
    {
        var scene = new GameDataScene(folder.Path);
        var services = scene.Data._Dravik!;
        services.FireRoundStartEvent(3, 4);
        services.FireRoundEndEvent(3, 4, 100, 2, 1, 5, 9, 1, 0, 12.5f, 1, 1);
        services.FireRoundFailEvent(3, 4, 100, 2, 1, 5, 12.5f, "natural", 9, 1, 0, "null", 1, 1);
        services.FireCharacterUnlocked(1, "Rex", 4);
        services.FireSingleEvent("character_unlocked", 1f);
        Assert.Empty(AnalyticsJournal.Of(scene.Scene).Events);
        // Building the scene and making these calls must not even create an empty journal, so the
        // file comes into being no earlier than the first recorded event.
        Assert.False(File.Exists(folder.Combine(AnalyticsJournal.FileName)));
    }

    [Fact]
    public void AnUnwritableFolder_KeepsEventsInMemory_WithOneWarning()
    {
        // A directory with the journal's own name makes opening that path as a file fail on any
        // platform, with no need to change permissions.
        Directory.CreateDirectory(folder.Combine(AnalyticsJournal.FileName));
        var scene = new GameDataScene(folder.Path);
        ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", 1);
        ProgressAnalytics.LogEvent(scene.Scene, "level", "complete", 2);
        Assert.Equal(2, AnalyticsJournal.Of(scene.Scene).Events.Count);
        // Two events were logged but one warning is expected, so a failing disk does not fill the
        // log with a line per event.
        Assert.Single(scene.Host.Log.Warnings, w => w.Contains(AnalyticsJournal.FileName, StringComparison.Ordinal));
    }
}
