/*
 * Runs seeded random files through the loaders for the saved record, the preferences and the
 * analytics journal, and checks rules that must hold whatever the bytes were. Each loop writes one
 * generated file, deletes the copy set aside by the case before, loads, and compares the result
 * with the input. DamagedFiles supplies the input from a fixed seed, so the case number in a
 * failure message leads back to the same file. The files of a test share one folder, so the
 * clean-up at the top of each loop is what keeps the cases apart.
 */
using System.Text;
using System.Text.Json;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Core;

/// <summary>
/// Thousands of seeded good and damaged files through the loaders the game really uses: nothing
/// escapes, what the game plays on is sane, a good file reads exactly, a bad one is kept.
/// </summary>
public sealed class StorageFuzzTests : IDisposable
{
    readonly TempFolder folder = new(TempFolder.InMemoryIfAvailable);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SavedRecords_GoodOrDamaged_LoadToASaneRecord_AndABadFileIsKept()
    {
        var files = new DamagedFiles(seed: 12);
        var game = new GameDataScene(folder.Path);
        var record = folder.Combine("data", "USER_DATA.json");
        var corrupt = record + SettingsUtils.CorruptSuffix;
        for (var i = 0; i < 2500; i++)
        {
            // About three cases in ten are good records. The default value has a null Text, and
            // that null is what marks a case as damaged from here on.
            var good = files.Chance(0.3f) ? files.GoodRecord() : default;
            var bytes = good.Text != null ? Encoding.UTF8.GetBytes(good.Text) : files.DamagedRecord();
            File.WriteAllBytes(record, bytes);
            // A copy left from an earlier case would break the check that a good file sets nothing
            // aside.
            File.Delete(corrupt);
            // One scene serves all the cases and its log keeps growing, so only the difference
            // belongs to this case.
            var warningsBefore = game.Host.Log.Warnings.Count;
            // Without this, a member missing from the file could show the value of the previous
            // case instead of its default.
            ResetToNew(game.Data.userData);

            game.Data.LoadUserData();

            var data = game.Data;
            var why = $"case {i}: {Encoding.UTF8.GetString(bytes[..Math.Min(bytes.Length, 120)])}";
            Assert.True(data.Level >= 1 && data.Session >= 0 && data.BestScore >= 0, why);
            // Loading also writes the record back, so disk and memory must agree even after a
            // repair.
            Assert.True(SettingsUtils.ToJson(data.userData) == File.ReadAllText(record), why);
            var warnings = game.Host.Log.Warnings.Count - warningsBefore;
            Assert.True(warnings <= 1, why);
            if (good.Text != null)
            {
                Assert.True(warnings == 0, why);
                Assert.True((good.Level, good.Session, good.BestScore, good.Sound, good.Vibration, good.OnBoarding) ==
                    (data.Level, data.Session, data.BestScore, data.Sound, data.Vibration, data.OnBoardingPassed), why);
            }
            // A warning and a kept copy go together: one warning means the exact input bytes are
            // in the corrupt file, none means there is no such file.
            if (warnings == 1) Assert.True(File.Exists(corrupt) && bytes.AsSpan().SequenceEqual(File.ReadAllBytes(corrupt)), why);
            else Assert.False(File.Exists(corrupt), why);
        }
    }

    [Fact]
    public void PreferenceFiles_GoodOrDamaged_LoadWhatTheyCan_AndTheNextSaveIsClean()
    {
        var files = new DamagedFiles(seed: 13);
        var path = folder.Combine(PreferenceStore.FileName);
        var corrupt = path + PreferenceStore.CorruptSuffix;
        string[] keys = ["game_timer", "round_time", "time_last_reward", "myCohortKey", "note", ""];
        for (var i = 0; i < 2500; i++)
        {
            var bytes = files.DamagedPreferences();
            File.WriteAllBytes(path, bytes);
            File.Delete(corrupt);
            var log = new RecordingLog();
            var why = $"case {i}: {Encoding.UTF8.GetString(bytes[..Math.Min(bytes.Length, 120)])}";

            var store = new PreferenceStore(folder.Path, log);
            // Each key is read as all three types, because a damaged file may hold any type under
            // any name. These readings are compared again after the save.
            var seen = keys.Select(k => (store.GetString(k), store.GetInt(k), store.GetFloat(k))).ToArray();
            store.SetString("myCohortKey", "Voxel");
            Assert.True(store.Save(), why);

            Assert.True(log.Warnings.Count <= 1, why);
            if (log.Warnings.Count == 1) Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(corrupt)), why);
            else Assert.False(File.Exists(corrupt), why);
            // A separate log shows that the saved file loads without complaint, whatever the first
            // load had to report.
            var again = new RecordingLog();
            var reread = new PreferenceStore(folder.Path, again);
            Assert.True(again.Warnings.Count == 0, why);
            Assert.True(reread.GetString("myCohortKey") == "Voxel", why);
            // myCohortKey is left out because the test overwrote it after taking the readings.
            for (var k = 0; k < keys.Length; k++)
                if (keys[k] != "myCohortKey") Assert.True(seen[k] == (reread.GetString(keys[k]), reread.GetInt(keys[k]), reread.GetFloat(keys[k])), why);
        }
    }

    [Fact]
    public void AnalyticsJournals_CutShortOrDamaged_KeepWhatTheyHeld_AndNewEventsStartOnTheirOwnLines()
    {
        var files = new DamagedFiles(seed: 14);
        var path = folder.Combine(AnalyticsJournal.FileName);
        var aside = path + AnalyticsJournal.CorruptSuffix;
        for (var i = 0; i < 1000; i++)
        {
            var bytes = files.DamagedJournal();
            File.WriteAllBytes(path, bytes);
            File.Delete(aside);
            var why = $"case {i}";
            // Each case is a new start: the journal is mended when the game first opens it.
            var host = new HeadlessHost(1, folder.Path);

            ProgressAnalytics.LogEvent(host.Scene, "level", "complete", i);
            DesignAnalytics.NewDesignEvent(host.Scene, "onboarding_started");

            // Splits the input after its last newline. For "a\nb" the index is 1, so whole is the
            // first two bytes and piece is "b". With no newline the index is -1, whole is empty
            // and the entire input is the piece.
            var whole = bytes.AsSpan(0, Array.LastIndexOf(bytes, (byte)'\n') + 1).ToArray();
            var piece = bytes.AsSpan(whole.Length).ToArray();
            var after = File.ReadAllBytes(path);
            Assert.True(after.AsSpan().StartsWith(whole), why);
            // A cut-off last line is set aside whole, not lost.
            if (piece.Length > 0) Assert.True(File.ReadAllBytes(aside).AsSpan().SequenceEqual([.. piece, (byte)'\n']), why);
            else Assert.False(File.Exists(aside), why);
            // Only a cut-off last line earns a warning; damage inside finished lines is left as it
            // is and not reported.
            Assert.True(host.Log.Warnings.Count == (piece.Length > 0 ? 1 : 0), why);
            // Two events ending in newlines split into three parts, the last one empty. Any
            // leftover of the old piece would show up in the first line and spoil its parsing.
            var lines = Encoding.UTF8.GetString(after.AsSpan(whole.Length)).Split('\n');
            Assert.True(lines.Length == 3 && lines[2].Length == 0, why);
            using (var first = JsonDocument.Parse(lines[0]))
                Assert.True(first.RootElement.GetProperty("value").GetInt32() == i, why);
            using (var second = JsonDocument.Parse(lines[1]))
                Assert.True(second.RootElement.GetProperty("event").GetString() == "onboarding_started", why);
        }
    }

    /// <summary>
    /// Copies the defaults into the existing object, so the scene keeps the same record instance. A
    /// member added to UserData has to be added here too, or its value will leak from case to case.
    /// </summary>
    static void ResetToNew(UserData record)
    {
        var fresh = new UserData();
        (record.dataVersion, record.level, record.sound, record.vibration) = (fresh.dataVersion, fresh.level, fresh.sound, fresh.vibration);
        (record.session, record.bestScore, record.onBoardingPassed) = (fresh.session, fresh.bestScore, fresh.onBoardingPassed);
    }
}
