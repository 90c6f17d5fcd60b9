using System.Globalization;
using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// Where the analytics services put their events: one JSON object per line appended to
/// analytics.jsonl in the data folder, and a copy of the latest ones in memory that tests read.
/// Nothing leaves the machine. A folder that cannot be written keeps the latest events in
/// memory, with one warning. A journal whose last line was cut short (the disk filled, the
/// machine went down mid-write) is mended when it is first opened: the broken piece is set aside
/// in analytics.jsonl.corrupt, not lost, and the journal again ends on a whole line. A journal
/// that has grown past MaxBytes becomes analytics.jsonl.1 when it is opened (the older part
/// before it is dropped) and a new one begins, so years of play keep the folder small.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";
    public const string CorruptSuffix = ".corrupt";
    public const string OlderSuffix = ".1";

    /// <summary>Some three thousand levels of events, hours of play, before the journal starts anew.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>
    /// The events kept in memory, the latest ones: some three a level, so well over a day of play,
    /// while a session of any length holds no more.
    /// </summary>
    public const int KeptInMemory = 4096;

    static readonly SceneLocal<AnalyticsJournal> PerScene = new(static scene => new AnalyticsJournal(scene));

    readonly List<AnalyticsEvent> events = [];
    readonly Scene scene;
    bool warned;

    AnalyticsJournal(Scene scene)
    {
        this.scene = scene;
        FilePath = scene.DataFolder == null ? null : Path.Combine(scene.DataFolder, FileName);
        // A run that may not write in the folder leaves the journal as it found it; a device or a
        // FIFO in its place has no end to mend (and a FIFO cannot be measured).
        if (FilePath == null || scene.Saves.Refusal != null || PosixFiles.KindOf(Path.GetFullPath(FilePath)) != FileKind.Regular) return;
        MendTail(FilePath);
        RollIfFull(FilePath);
    }

    void RollIfFull(string path)
    {
        try
        {
            if (new FileInfo(path).Length < MaxBytes) return;
            File.Move(path, path + OlderSuffix, overwrite: true);
            scene.Log.Info($"Analytics file {path} passed {MaxBytes / 1024} KB; it was moved to {path + OlderSuffix} and a new one begins");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.Log.Warn($"Analytics file {path} could not be moved aside to start a new one ({e.Message}); it grows on");
        }
    }

    void MendTail(string path)
    {
        try
        {
            using var journal = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
            var whole = WholeLinesLength(journal);
            if (whole == journal.Length) return;
            var piece = new byte[journal.Length - whole];
            journal.Position = whole;
            journal.ReadExactly(piece);
            using (var aside = new FileStream(path + CorruptSuffix, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                aside.Write(piece);
                aside.WriteByte((byte)'\n');
                aside.Flush(flushToDisk: true);
            }
            journal.SetLength(whole);
            scene.Log.Warn($"Analytics file {path} ended in a line cut short; the piece was set aside in {path + CorruptSuffix}");
        }
        catch (FileNotFoundException)
        {
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.Log.Warn($"Analytics file {path} could not be checked for a line cut short ({e.Message})");
        }
    }

    /// <summary>The length of the journal up to and with its last line break, found from the end.</summary>
    static long WholeLinesLength(FileStream journal)
    {
        var buffer = new byte[4096];
        var end = journal.Length;
        while (end > 0)
        {
            var start = Math.Max(0, end - buffer.Length);
            journal.Position = start;
            journal.ReadExactly(buffer, 0, (int)(end - start));
            var at = Array.LastIndexOf(buffer, (byte)'\n', (int)(end - start - 1));
            if (at >= 0) return start + at + 1;
            end = start;
        }
        return 0;
    }

    public static AnalyticsJournal Of(Scene scene) => PerScene.Of(scene);

    public string? FilePath { get; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public DateTime Now => scene.Clock.UtcNow;

    public void Write(AnalyticsEvent e)
    {
        if (events.Count == KeptInMemory) events.RemoveAt(0);
        events.Add(e);
        if (FilePath == null) return;
        scene.Saves.Append(FilePath, Encoding.UTF8.GetBytes(ToJsonLine(e) + "\n"), error =>
        {
            if (error == null || warned || error == scene.Saves.Refusal) return;
            scene.Log.Warn($"Analytics file {FilePath} cannot be written ({error}); events are kept in memory only");
            warned = true;
        });
    }

    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", e.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("service", e.Service);
            w.WriteString("event", e.Event);
            w.WriteString("parameter", e.Parameter);
            WriteValue(w, e.Value);
            if (e.FlowType != null) WriteResource(w, e);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case int number:
                w.WriteNumber("value", number);
                break;
            case string text:
                w.WriteString("value", text);
                break;
            default:
                w.WriteNull("value");
                break;
        }
    }

    static void WriteResource(Utf8JsonWriter w, AnalyticsEvent e)
    {
        w.WriteString("flowType", e.FlowType);
        w.WriteString("currency", e.Currency);
        w.WriteNumber("amount", e.Amount ?? 0f);
        w.WriteString("itemType", e.ItemType);
        w.WriteString("itemId", e.ItemId);
    }
}
