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

    /// <summary>
    /// Takes one member of a stored object: true when the name is one of this record's members.
    /// A wrong value sets the member to its default and says why in the problem.
    /// </summary>
    public virtual bool ReadMember(string name, JsonElement value, out string? problem)
    {
        problem = null;
        if (name != "dataVersion") return false;
        problem = JsonMember.ReadInt(value, name, 0, int.MaxValue, 0, out dataVersion);
        return true;
    }

    /// <summary>
    /// The version a record must have been written by when its own version number is damaged:
    /// every version writes all of its members, so the members present tell which one it was.
    /// </summary>
    public virtual int VersionFromMembers(IReadOnlySet<string> present) => 0;
}
