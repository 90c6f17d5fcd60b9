using System.Text;
using System.Text.Json;
using Backswing.Engine;

namespace Backswing.Game.Core;

/// <summary>
/// Reads and writes saved records as compact JSON files in the "data" folder below the persistent
/// data folder, and wraps the preference store. Writes are atomic: a crash leaves the old file or
/// the new one, never a broken one.
/// </summary>
public static class SettingsUtils
{
    public const string FolderName = "data";
    public const string CorruptSuffix = ".corrupt";

    public static string DataPath(string persistentFolder) => Path.Combine(persistentFolder, FolderName);

    public static string FilePath(string persistentFolder, string dataKey) => Path.Combine(DataPath(persistentFolder), dataKey + ".json");

    /// <summary>The compact one-line JSON text of a record, its members in their fixed order.</summary>
    public static string ToJson(SecureData data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            data.WriteMembers(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Parses one JSON object into a new record; members missing from the text keep the record's
    /// defaults. A member with a wrong value takes its default and is named in the problems, so
    /// one damaged member costs only itself; an object with none of the record's members usable is
    /// no record at all (null).
    /// </summary>
    public static T? FromJson<T>(ReadOnlyMemory<byte> utf8, out string? problem) where T : SecureData, new() =>
        FromJson<T>(utf8, out problem, out _);

    public static T? FromJson<T>(ReadOnlyMemory<byte> utf8, out string? problem, out bool repaired) where T : SecureData, new()
    {
        repaired = false;
        try
        {
            using var document = JsonDocument.Parse(utf8);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }
            var record = new T();
            var read = ReadMembers(record, document.RootElement);
            problem = read.Problems.Count == 0 ? null : string.Join("; ", read.Problems.Values);
            if (problem != null && read.Good.Count == 0) return null;
            repaired = problem != null;
            if (read.Problems.ContainsKey(VersionMember)) record.dataVersion = record.VersionFromMembers(read.Good);
            return record;
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({Quote.JsonPlace(e)})";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8 inside a value.
            problem = "it is not valid text: " + Quote.Clip(e.Message.Split('\n')[0]);
            return null;
        }
    }

    const string VersionMember = "dataVersion";

    /// <summary>Reads every member in order; a member given twice counts as its last value.</summary>
    static (HashSet<string> Good, SortedDictionary<string, string> Problems) ReadMembers(SecureData record, JsonElement root)
    {
        var good = new HashSet<string>(StringComparer.Ordinal);
        var problems = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (!TryName(member, out var name))
            {
                problems[""] = "a member name is not valid text";
                continue;
            }
            if (!record.ReadMember(name, member.Value, out var problem)) continue;
            if (problem == null)
            {
                good.Add(name);
                problems.Remove(name);
            }
            else
            {
                good.Remove(name);
                problems[name] = problem;
            }
        }
        return (good, problems);
    }

    // A name with a broken escape or bytes that are not UTF-8 cannot be decoded at all.
    static bool TryName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    public static LoadResult<T> Load<T>(string persistentFolder, string dataKey) where T : SecureData, new()
    {
        var path = FilePath(persistentFolder, dataKey);
        if (!File.Exists(path)) return new LoadResult<T>(LoadStatus.Missing, null, null);
        byte[] bytes;
        try
        {
            // Any size that fits in memory: a damaged record, however long, is mended member by member.
            bytes = StoredFile.ReadAll(path, Array.MaxLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadResult<T>(LoadStatus.Unreadable, null, e.Message);
        }
        var record = FromJson<T>(WithoutByteOrderMark(bytes), out var problem, out var repaired);
        if (record == null) return new LoadResult<T>(LoadStatus.Corrupt, null, bytes.Length == 0 ? "the file is empty" : problem);
        return new LoadResult<T>(repaired ? LoadStatus.Repaired : LoadStatus.Loaded, record, problem);
    }

    /// <summary>
    /// Copies a damaged file to NAME.corrupt (an older damaged copy moves up to NAME.corrupt.1)
    /// before the repaired record replaces it. A copy, not a move: until the repaired record is
    /// written the original stays where the next start will find it.
    /// </summary>
    public static bool KeepCopy(string path, out string corruptPath, out string? error)
    {
        corruptPath = path + CorruptSuffix;
        try
        {
            CorruptCopies.MakeRoom(corruptPath);
            return AtomicFile.TryWriteAllBytes(corruptPath, File.ReadAllBytes(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Moves a bad file aside as NAME.corrupt (an older one moves up to NAME.corrupt.1), so a new record can take its
    /// place. Copied whole and then removed, never renamed: a link or a device at NAME.corrupt is
    /// written through or into, not replaced by a plain file.
    /// </summary>
    public static bool Quarantine(string path, out string corruptPath, out string? error)
    {
        if (!KeepCopy(path, out corruptPath, out error)) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    public static void SaveToPref(PreferenceStore store, string key, string value)
    {
        store.SetString(key, value);
        store.Save();
    }

    public static void SaveToPref(PreferenceStore store, string key, int value)
    {
        store.SetInt(key, value);
        store.Save();
    }

    public static string GetStringFromPrefs(PreferenceStore store, string key) => store.GetString(key, "");

    public static int GetIntFromPrefs(PreferenceStore store, string key) => store.GetInt(key, 0);

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsMemory(3) : bytes;
}
