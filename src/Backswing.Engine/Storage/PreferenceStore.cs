using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backswing.Engine;

/// <summary>
/// A key-value store kept as one JSON object in the data folder and written atomically on Save.
/// A file that cannot be read gives the defaults and one warning; a folder that cannot be written
/// keeps the values in memory and warns once.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    readonly Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly ILog log;
    bool warnedUnwritable;

    /// <summary>A store in the given folder; with no folder it lives in memory only.</summary>
    public PreferenceStore(string? folder, ILog log)
    {
        this.log = log;
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out double d) ? (float)d : defaultValue;

    public void SetString(string key, string value) => values[key] = JsonValue.Create(value);

    public void SetInt(string key, int value) => values[key] = JsonValue.Create(value);

    public void SetFloat(string key, float value) => values[key] = JsonValue.Create((double)value);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Writes the store to disk; false (and one warning) when it cannot.</summary>
    public bool Save()
    {
        if (path == null) return true;
        var obj = new JsonObject();
        foreach (var (key, node) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[key] = node?.DeepClone();
        if (AtomicFile.TryWriteAllText(path, obj.ToJsonString(), out var error)) return true;
        if (!warnedUnwritable) log.Warn($"Preferences not saved ({error}); they are kept for this session only");
        warnedUnwritable = true;
        return false;
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            if (JsonNode.Parse(text) is not JsonObject obj) throw new JsonException("not a JSON object");
            foreach (var (key, node) in obj)
                if (node is JsonValue) values[key] = node.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or InvalidOperationException)
        {
            values.Clear();
            log.Warn($"Preferences file {path} could not be read ({e.Message.Split('\n')[0]}); starting from defaults");
        }
    }

    public override string ToString() => string.Join(", ", values.Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
}
