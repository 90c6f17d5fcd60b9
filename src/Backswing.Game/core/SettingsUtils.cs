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

    /// <summary>Parses one JSON object into a new record; members missing from the text keep the record's defaults.</summary>
    public static T? FromJson<T>(ReadOnlyMemory<byte> utf8, out string? problem) where T : SecureData, new()
    {
        try
        {
            using var document = JsonDocument.Parse(utf8);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return null;
            }
            var record = new T();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                problem = record.ReadMember(member.Name, member.Value);
                if (problem != null) return null;
            }
            problem = null;
            return record;
        }
        catch (JsonException e)
        {
            // The parser's own message quotes the offending bytes, which for a damaged file is noise on the terminal.
            problem = $"it is not valid JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1})";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8 inside a member name or value.
            problem = "it is not valid text: " + e.Message.Split('\n')[0];
            return null;
        }
    }

    /// <summary>Creates the folder if needed and replaces the file with the record's text; false and the reason when it cannot.</summary>
    public static bool Save<T>(string persistentFolder, string dataKey, T data, out string? error) where T : SecureData
    {
        try
        {
            Directory.CreateDirectory(DataPath(persistentFolder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
        return AtomicFile.TryWriteAllText(FilePath(persistentFolder, dataKey), ToJson(data), out error);
    }

    public static LoadResult<T> Load<T>(string persistentFolder, string dataKey) where T : SecureData, new()
    {
        var path = FilePath(persistentFolder, dataKey);
        if (!File.Exists(path)) return new LoadResult<T>(LoadStatus.Missing, null, null);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadResult<T>(LoadStatus.Unreadable, null, e.Message);
        }
        var record = FromJson<T>(WithoutByteOrderMark(bytes), out var problem);
        if (record == null) return new LoadResult<T>(LoadStatus.Corrupt, null, bytes.Length == 0 ? "the file is empty" : problem);
        return new LoadResult<T>(LoadStatus.Loaded, record, null);
    }

    /// <summary>Moves a bad file aside as NAME.corrupt (replacing an older one), so a new record can take its place.</summary>
    public static bool Quarantine(string path, out string corruptPath, out string? error)
    {
        corruptPath = path + CorruptSuffix;
        try
        {
            File.Move(path, corruptPath, overwrite: true);
            error = null;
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
