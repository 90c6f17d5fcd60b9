/*
 * Pins down how the player's record is loaded, upgraded, repaired and saved as JSON on disk. A
 * test usually puts a file in place with Store, calls Start to build a scene that loads it, then
 * compares the scene's data, the rewritten file, the copy kept under the .corrupt name and the
 * logged warnings. Start may be called again over the same folder to stand for a later launch.
 * Anything placed on disk has to be there before Start, because the record is read and written
 * back while the scene is being built.
 */
using System.Text;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

public sealed class SavedRecordTests : IDisposable
{
    /// <summary>
    /// The exact text of a record with nothing stored before it; tests compare it whole, so a new
    /// member or a changed default has to be entered here as well.
    /// </summary>
    const string FirstLaunch = """{"dataVersion":3,"level":1,"sound":true,"vibration":true,"session":0,"bestScore":0,"onBoardingPassed":false}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string RecordPath => folder.Combine("data", "USER_DATA.json");

    string CorruptPath => RecordPath + ".corrupt";

    /// <summary>
    /// Creates the data folder itself, since it runs before the game has had a chance to.
    /// </summary>
    void Store(string text)
    {
        Directory.CreateDirectory(folder.Combine("data"));
        File.WriteAllText(RecordPath, text);
    }

    GameDataScene Start() => new(folder.Path);

    [Fact]
    public void ARecord_IsWrittenCompactly_InItsMemberOrder()
    {
        var record = new UserData { dataVersion = 3, level = 12, sound = false, vibration = true, session = 40, bestScore = 860, onBoardingPassed = true };
        // The whole string is compared, so added whitespace or a reordered member fails here.
        Assert.Equal("""{"dataVersion":3,"level":12,"sound":false,"vibration":true,"session":40,"bestScore":860,"onBoardingPassed":true}""", SettingsUtils.ToJson(record));
    }

    [Fact]
    public void FirstLaunch_WritesTheDefaults()
    {
        var scene = Start();
        // Bytes are compared because ReadAllText would silently drop a byte order mark at the
        // start of the file.
        Assert.Equal(Encoding.UTF8.GetBytes(FirstLaunch), File.ReadAllBytes(RecordPath));
        Assert.Equal((1, true, true, 0, 0, false), (scene.Data.Level, scene.Data.Sound, scene.Data.Vibration, scene.Data.Session, scene.Data.BestScore, scene.Data.OnBoardingPassed));
        Assert.Empty(scene.Host.Log.Warnings);
    }

    /// <summary>
    /// A member counts only from the version that introduced it: sound from 1, vibration from 2,
    /// onBoardingPassed from 3. The version 1 row stores false for both switches, yet only sound
    /// comes back false, while vibration takes its default of true. A record with no dataVersion is
    /// treated like version 0.
    /// </summary>
    [Theory]
    [InlineData("""{"dataVersion":0,"level":7,"sound":false,"vibration":false,"session":9,"bestScore":120,"onBoardingPassed":true}""", true, true, false)]
    [InlineData("""{"level":7,"session":9,"bestScore":120}""", true, true, false)]
    [InlineData("""{"dataVersion":1,"level":7,"sound":false,"vibration":false,"session":9,"bestScore":120,"onBoardingPassed":true}""", false, true, false)]
    [InlineData("""{"dataVersion":2,"level":7,"sound":false,"vibration":false,"session":9,"bestScore":120,"onBoardingPassed":true}""", false, false, false)]
    [InlineData("""{"dataVersion":3,"level":7,"sound":false,"vibration":false,"session":9,"bestScore":120,"onBoardingPassed":true}""", false, false, true)]
    public void OlderVersions_KeepTheDefaultsOfLaterMembers_AndComeBackAsVersionThree(string stored, bool sound, bool vibration, bool onBoarding)
    {
        Store(stored);
        var scene = Start();
        var data = scene.Data;
        // An old version is not damage, so the upgrade neither warns nor sets a copy aside.
        Assert.Empty(scene.Host.Log.Warnings);
        Assert.False(File.Exists(CorruptPath));
        Assert.Equal((7, 9, 120), (data.Level, data.Session, data.BestScore));
        Assert.Equal((sound, vibration, onBoarding), (data.Sound, data.Vibration, data.OnBoardingPassed));
        // With two dollar signs only doubled braces insert a value, which lets the JSON's own
        // single braces stand as text.
        var expected = $$"""{"dataVersion":3,"level":7,"sound":{{Json(sound)}},"vibration":{{Json(vibration)}},"session":9,"bestScore":120,"onBoardingPassed":{{Json(onBoarding)}}}""";
        Assert.Equal(expected, File.ReadAllText(RecordPath));
    }

    [Fact]
    public void EverySavingSetter_RewritesTheFileAtOnce()
    {
        var data = Start().Data;
        // The first launch stored session 0, so one increment must already show as 1 in the file,
        // with no separate save call.
        data.Session++;
        Assert.Contains("\"session\":1", File.ReadAllText(RecordPath), StringComparison.Ordinal);
        data.BestScore = 50;
        data.Level = 2;
        data.Sound = false;
        data.Vibration = false;
        data.OnBoardingPassed = true;
        Assert.Equal("""{"dataVersion":3,"level":2,"sound":false,"vibration":false,"session":1,"bestScore":50,"onBoardingPassed":true}""", File.ReadAllText(RecordPath));
        // Saving goes through a temporary file beside the record, and none may remain after
        // several saves.
        Assert.Empty(Directory.GetFiles(folder.Combine("data"), "*.tmp"));
    }

    /// <summary>
    /// Files from which no member can be kept. The "no member usable" row is valid JSON, but its
    /// level is a string and its sound a number, so it is handled like the unreadable ones.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("""{"dataVersion":3,"level":12,"sou""") },
        { "random bytes", RandomBytes(300) },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "no member usable", Encoding.UTF8.GetBytes("""{"level":"12","sound":1}""") },
        { "invalid text", [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFile_IsKeptAsCorrupt_AndANewRecordStarts(string why, byte[] bytes)
    {
        Directory.CreateDirectory(folder.Combine("data"));
        File.WriteAllBytes(RecordPath, bytes);
        var scene = Start();
        Assert.Equal(FirstLaunch, File.ReadAllText(RecordPath));
        // The bad file is kept byte for byte, so whatever it held can still be examined.
        Assert.Equal(bytes, File.ReadAllBytes(CorruptPath));
        var warning = Assert.Single(scene.Host.Log.Warnings);
        Assert.Contains(CorruptPath, warning, StringComparison.Ordinal);
        Assert.True(scene.Data.Level == 1, why);
    }

    const string Twelve = """{"dataVersion":3,"level":12,"sound":false,"vibration":true,"session":40,"bestScore":860,"onBoardingPassed":true}""";

    /// <summary>
    /// Each row damages one member by type, range or form. Level may not go below 1, and
    /// 99999999999 does not fit an int, whose maximum is 2147483647. 12e-1 is 1.2 and so not whole.
    /// 1e-400 would round to 0 as a double, yet it must still be reported as damage. A damaged
    /// dataVersion is taken as 3, so the stored sound and onBoardingPassed survive.
    /// </summary>
    [Theory]
    [InlineData("\"bestScore\":860", "\"bestScore\":-1", "bestScore", "\"bestScore\":0")]
    [InlineData("\"level\":12", "\"level\":0", "level", "\"level\":1")]
    [InlineData("\"level\":12", "\"level\":99999999999", "level", "\"level\":1")]
    [InlineData("\"sound\":false", "\"sound\":\"off\"", "sound", "\"sound\":true")]
    [InlineData("\"onBoardingPassed\":true", "\"onBoardingPassed\":1", "onBoardingPassed", "\"onBoardingPassed\":false")]
    [InlineData("\"session\":40", "\"session\":1.5", "session", "\"session\":0")]
    [InlineData("\"dataVersion\":3", "\"dataVersion\":\"3\"", "dataVersion", "\"dataVersion\":3")]
    [InlineData("\"bestScore\":860", "\"bestScore\":1e-400", "bestScore", "\"bestScore\":0")]
    [InlineData("\"dataVersion\":3", "\"dataVersion\":1e-400", "dataVersion", "\"dataVersion\":3")]
    [InlineData("\"level\":12", "\"level\":12e-1", "level", "\"level\":1")]
    [InlineData("\"level\":12", "\"level\":1e99999999999999999999", "level", "\"level\":1")]
    public void ADamagedMember_TakesItsDefault_AndEveryGoodMemberIsKept(string good, string damaged, string member, string repaired)
    {
        var stored = Twelve.Replace(good, damaged, StringComparison.Ordinal);
        Store(stored);
        var scene = Start();
        // Only the damaged piece differs from the good text, so this one comparison also proves
        // that the other members were kept.
        Assert.Equal(Twelve.Replace(good, repaired, StringComparison.Ordinal), File.ReadAllText(RecordPath));
        Assert.Equal(stored, File.ReadAllText(CorruptPath));
        var warning = Assert.Single(scene.Host.Log.Warnings);
        Assert.Contains(member + " is ", warning, StringComparison.Ordinal);
        Assert.Contains(CorruptPath, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void SeveralDamagedMembers_AreNamedInOneWarning_OfBoundedLength()
    {
        // Ten million digits make a value that would swamp the log if the warning quoted it whole;
        // only its beginning may appear.
        var digits = new string('7', 10_000_000);
        var stored = Twelve.Replace("\"level\":12", "\"level\":" + digits, StringComparison.Ordinal).Replace("\"sound\":false", "\"sound\":null", StringComparison.Ordinal);
        Store(stored);
        var scene = Start();
        var data = scene.Data;
        // Level and sound fall back to 1 and true, while the four undamaged members keep their
        // stored values.
        Assert.Equal((1, true, true, 40, 860, true), (data.Level, data.Sound, data.Vibration, data.Session, data.BestScore, data.OnBoardingPassed));
        var warning = Assert.Single(scene.Host.Log.Warnings);
        Assert.Contains("level is 7777", warning, StringComparison.Ordinal);
        Assert.Contains("sound is null", warning, StringComparison.Ordinal);
        Assert.True(warning.Length < 600, $"a warning of {warning.Length} characters");
    }

    /// <summary>
    /// A number is judged by its value and not by its spelling: 0.3e1 is 3, 1200e-2 is 12 and 86E+1
    /// is 860. The rewritten file then holds the plain form.
    /// </summary>
    [Theory]
    [InlineData("""{"dataVersion":3,"level":12.0,"sound":false,"vibration":true,"session":4e1,"bestScore":860.000,"onBoardingPassed":true}""")]
    [InlineData("""{"dataVersion":0.3e1,"level":1200e-2,"sound":false,"vibration":true,"session":40.0e0,"bestScore":86E+1,"onBoardingPassed":true}""")]
    [InlineData(Twelve)]
    public void WholeNumbersWrittenWithAFraction_ReadAsThemselves_WithoutAWarning(string stored)
    {
        Store(stored);
        var scene = Start();
        Assert.Equal(Twelve, File.ReadAllText(RecordPath));
        Assert.Empty(scene.Host.Log.Warnings);
        Assert.False(File.Exists(CorruptPath));
    }

    /// <summary>
    /// No record, an old version and a current one must all cost a single write, so loading may not
    /// save once for the upgrade and again for the start.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"dataVersion":1,"level":12,"sound":false,"session":40,"bestScore":860}""")]
    [InlineData(Twelve)]
    public void Starting_WritesTheRecordOnce(string? stored)
    {
        if (stored != null) Store(stored);
        var writes = new List<(string, Engine.AtomicWriteStep)>();
        using (Engine.AtomicFile.Watch((path, step) => writes.Add((Path.GetFileName(path), step))))
            Start();
        // One atomic write reports these three steps in this order; a second write would add three
        // more entries.
        Assert.Equal([("USER_DATA.json", Engine.AtomicWriteStep.Syncing), ("USER_DATA.json", Engine.AtomicWriteStep.Written), ("USER_DATA.json", Engine.AtomicWriteStep.Replaced)], writes);
    }

    [Fact]
    public void TheNewestCorruptFile_TakesTheName_AndTheOlderOneIsKeptBesideIt()
    {
        Store("first bad");
        Start();
        Store("second bad");
        Start();
        // The plain .corrupt name belongs to the latest bad file, and the earlier copy moves to
        // .corrupt.1 instead of being overwritten.
        Assert.Equal("second bad", File.ReadAllText(CorruptPath));
        Assert.Equal("first bad", File.ReadAllText(CorruptPath + ".1"));
        Assert.Equal(FirstLaunch, File.ReadAllText(RecordPath));
    }

    [Fact]
    public void AWriteCutShortByACrash_LeavesTheOldRecord()
    {
        // A crash mid-write leaves only a half-written temporary beside the record.
        Store("""{"dataVersion":3,"level":9,"sound":true,"vibration":true,"session":2,"bestScore":5,"onBoardingPassed":true}""");
        File.WriteAllText(folder.Combine("data", ".USER_DATA.json.1234.abc.tmp"), """{"dataVersion":3,"lev""");
        var data = Start().Data;
        Assert.Equal((9, 2, true), (data.Level, data.Session, data.OnBoardingPassed));
        Assert.False(File.Exists(CorruptPath));
    }

    [Fact]
    public void UnknownMembers_AreIgnored()
    {
        // Session, bestScore and the switches are absent here too, and a missing member is no more
        // a sign of damage than an unknown one.
        Store("""{"dataVersion":3,"level":4,"coins":17}""");
        Assert.Equal(4, Start().Data.Level);
        Assert.False(File.Exists(CorruptPath));
    }

    [Fact]
    public void AFolderThatCannotBeWritten_LeavesTheGameOnItsRecord_WithOneWarning()
    {
        // A plain file where the data folder should be: nothing can be created below it.
        File.WriteAllText(folder.Combine("data"), "in the way");
        var scene = Start();
        var data = scene.Data;
        // Both setters try to save and cannot, but the values must still hold in memory, and the
        // repeated failures may not add warnings.
        data.Session = 3;
        data.Level = 4;
        Assert.Equal((4, 3), (data.Level, data.Session));
        Assert.Single(scene.Host.Log.Warnings);
        Assert.Equal("in the way", File.ReadAllText(folder.Combine("data")));
    }

    [Fact]
    public void ARecordPathTakenByAFolder_IsNeitherOverwrittenNorLooped()
    {
        // A folder under the record's own name can be neither read nor replaced as a file, so the
        // game has to carry on from memory.
        Directory.CreateDirectory(RecordPath);
        var scene = Start();
        scene.Data.BestScore = 10;
        Assert.Equal(10, scene.Data.BestScore);
        Assert.True(Directory.Exists(RecordPath));
        Assert.Single(scene.Host.Log.Warnings);
    }

    [Fact]
    public void WithNoDataFolder_TheRecordLivesInMemory_WithoutWarnings()
    {
        var scene = new GameDataScene();
        scene.Data.Level = 3;
        Assert.Equal(3, scene.Data.Level);
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void ARestart_ReadsBackWhatWasSaved()
    {
        var first = Start().Data;
        first.Level = 12;
        first.Session = 40;
        first.BestScore = 860;
        first.Sound = false;
        first.OnBoardingPassed = true;
        var second = Start().Data;
        // Vibration was not set in the first run, so its true is the default carried through the
        // file.
        Assert.Equal((12, 40, 860, false, true, true), (second.Level, second.Session, second.BestScore, second.Sound, second.Vibration, second.OnBoardingPassed));
    }

    /// <summary>
    /// bool.ToString would give "True" and "False", which are not JSON.
    /// </summary>
    static string Json(bool value) => value ? "true" : "false";

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Backswing.Engine.GameRandom(99);
        for (var i = 0; i < count; i++) bytes[i] = (byte)random.NextUInt();
        return bytes;
    }
}
