using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Backswing.Engine;

/// <summary>
/// A key-value store kept as one JSON object in the data folder and written atomically on Save.
/// A damaged file gives what could be read of it, one warning, and a copy of the original kept as
/// preferences.json.corrupt; a folder that cannot be written keeps the values in memory and warns once.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>Added to the file name of a damaged preferences file kept beside the new one.</summary>
    public const string CorruptSuffix = ".corrupt";

    readonly Dictionary<string, JsonNode?> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly ILog log;
    readonly SaveQueue? saves;
    bool warnedUnwritable;
    bool keptInMemory;

    /// <summary>A store in the given folder; with no folder it lives in memory only. Saves go through the queue when one is given, else straight to the disk.</summary>
    public PreferenceStore(string? folder, ILog log, SaveQueue? saves = null)
    {
        this.log = log;
        this.saves = saves;
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;

    /// <summary>Bumped by every change of a value: a screen piece that asks every frame keeps its answer until the next one.</summary>
    public int Version { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out int i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue(out double d) ? (float)d : defaultValue;

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void DeleteKey(string key)
    {
        values.Remove(key);
        Version++;
    }

    public void DeleteAll()
    {
        values.Clear();
        Version++;
    }

    void Set(string key, JsonNode node)
    {
        values[key] = node;
        Version++;
    }

    /// <summary>
    /// Writes the store to disk as it is now; false (and one warning) when it cannot. Handed to a
    /// background writer, it answers true and a failure is warned of when the writer has tried.
    /// </summary>
    public bool Save()
    {
        if (path == null || keptInMemory) return true;
        var obj = new JsonObject();
        foreach (var (key, node) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[key] = node?.DeepClone();
        var text = obj.ToJsonString();
        if (saves == null) return Saved(AtomicFile.TryWriteAllText(path, text, out var error) ? null : error);
        var saved = true;
        saves.Replace(path, text, error => saved = Saved(error));
        return saved;
    }

    bool Saved(string? error)
    {
        if (error == null) return true;
        // A run the folder was not locked for was told so once, at its start.
        if (error == saves?.Refusal) return false;
        if (!warnedUnwritable) log.Warn($"Preferences not saved ({error}); they are kept for this session only");
        warnedUnwritable = true;
        return false;
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        // A device or a FIFO is no file the game wrote, and writing one in place may wait for ever.
        if (PosixFiles.KindOf(Path.GetFullPath(path)) == FileKind.Special)
        {
            keptInMemory = true;
            log.Warn($"Preferences file {path} is not a plain file (a device, a FIFO or a socket); starting from defaults, kept for this session only");
            return;
        }
        if (StoredFile.IsTooLarge(path))
        {
            log.Warn($"Preferences file {path} is far larger than the game writes, so it was read as empty; {CopyAside()}");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = StoredFile.ReadAll(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Preferences file {path} could not be read ({FirstLine(e.Message)}); starting from defaults");
            return;
        }
        var problem = ReadObject(WithoutByteOrderMark(bytes));
        if (problem == null) return;
        log.Warn($"Preferences file {path} {problem}; {KeepAside(bytes)}");
    }

    /// <summary>
    /// Takes every usable value of the stored object. A key given twice keeps its last value, and
    /// a text that cannot be decoded (a broken escape) is left out: one bad entry must not cost
    /// the others, nor stop the store from writing a clean file next time. Null when all was well.
    /// </summary>
    string? ReadObject(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            using var document = JsonDocument.Parse(utf8);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return "is not a JSON object, so it was read as empty";
            var duplicated = new SortedSet<string>(StringComparer.Ordinal);
            var unreadable = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryRead(property, out var key, out var node)) unreadable++;
                else if (node != null && !values.TryAdd(key, node))
                {
                    values[key] = node;
                    duplicated.Add(key);
                }
            }
            return Describe(duplicated, unreadable);
        }
        catch (JsonException e)
        {
            values.Clear();
            return $"is not valid JSON ({Quote.JsonPlace(e)}), so it was read as empty";
        }
    }

    /// <summary>False for an entry whose name or text is not valid text; a null node for kinds the store does not keep (objects, lists, null).</summary>
    static bool TryRead(JsonProperty property, out string key, out JsonNode? node)
    {
        key = "";
        node = null;
        try
        {
            key = property.Name;
            node = property.Value.ValueKind switch
            {
                JsonValueKind.String => JsonValue.Create(property.Value.GetString()),
                JsonValueKind.Number => JsonNode.Parse(property.Value.GetRawText()),
                JsonValueKind.True => JsonValue.Create(true),
                JsonValueKind.False => JsonValue.Create(false),
                _ => null,
            };
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static string? Describe(SortedSet<string> duplicated, int unreadable)
    {
        var parts = new List<string>();
        if (duplicated.Count > 0) parts.Add("gives " + string.Join(", ", duplicated.Select(k => "'" + Quote.Clip(k) + "'")) + " more than once (the last value is kept)");
        if (unreadable > 0) parts.Add($"has {unreadable.ToString(CultureInfo.InvariantCulture)} {(unreadable == 1 ? "entry that is" : "entries that are")} not valid text (left out)");
        return parts.Count == 0 ? null : string.Join(" and ", parts);
    }

    /// <summary>Keeps the file as it was beside the store, since the next save replaces it with what could be read.</summary>
    string KeepAside(byte[] original)
    {
        var aside = path + CorruptSuffix;
        CorruptCopies.MakeRoom(aside);
        return AtomicFile.TryWriteAllBytes(aside, original, out var error)
            ? $"the original is kept as {aside}"
            : $"the original could not be kept as {aside} ({FirstLine(error ?? "")})";
    }

    /// <summary>Keeps a file too large to read beside the store, copied without holding it in memory.</summary>
    string CopyAside()
    {
        var aside = path + CorruptSuffix;
        try
        {
            CorruptCopies.MakeRoom(aside);
            File.Copy(path!, aside, overwrite: true);
            return $"the original is kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the original could not be kept as {aside} ({FirstLine(e.Message)})";
        }
    }

    static string FirstLine(string message) => message.Split('\n')[0];

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsMemory(3) : bytes;

    public override string ToString() => string.Join(", ", values.Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
}
