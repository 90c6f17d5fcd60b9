using System.Globalization;
using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// Where the analytics services put their events: one JSON object per line appended to
/// analytics.jsonl in the data folder, and a copy in memory that tests read. Nothing leaves the
/// machine. A folder that cannot be written keeps the events in memory, with one warning.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    static readonly SceneLocal<AnalyticsJournal> PerScene = new(static scene => new AnalyticsJournal(scene));

    readonly List<AnalyticsEvent> events = [];
    readonly Scene scene;
    bool warned;

    AnalyticsJournal(Scene scene)
    {
        this.scene = scene;
        FilePath = scene.DataFolder == null ? null : Path.Combine(scene.DataFolder, FileName);
    }

    public static AnalyticsJournal Of(Scene scene) => PerScene.Of(scene);

    public string? FilePath { get; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public DateTime Now => scene.Clock.UtcNow;

    public void Write(AnalyticsEvent e)
    {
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
