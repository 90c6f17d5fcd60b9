using System.Text.Json;

namespace Backswing.Game.Core;

/// <summary>
/// The base of a saved record: a version number, so later builds can read files written by
/// earlier ones. Records write their members in a fixed order and read them back by name.
/// </summary>
public class SecureData
{
    public int dataVersion;

    /// <summary>Writes the members, the base's first, then each derived type's in declaration order.</summary>
    public virtual void WriteMembers(Utf8JsonWriter writer) => writer.WriteNumber("dataVersion", dataVersion);

    /// <summary>Takes one member of a stored object; returns a problem when its value is wrong, null when it is fine or unknown.</summary>
    public virtual string? ReadMember(string name, JsonElement value) =>
        name == "dataVersion" ? JsonMember.ReadInt(value, name, 0, int.MaxValue, out dataVersion) : null;
}
