/*
 * Maps six progress and settings values to JSON members of the same names. WriteMembers puts them
 * after the base class's members; ReadMember takes one member at a time and hands names it doesn't
 * know to the base. A name must match in both, and VersionFromMembers tests three of them, newest
 * first, to date a save.
 */
using System.Text.Json;

namespace Backswing.Game.Core;

/// <summary>The player's saved progress and settings, stored as data/USER_DATA.json.</summary>
public sealed class UserData : SecureData
{
    public const string USER_DATA_KEY = "USER_DATA";

    public int level = 1;
    public bool sound = true;
    public bool vibration = true;
    public int session;
    public int bestScore;
    public bool onBoardingPassed;

    public override void WriteMembers(Utf8JsonWriter writer)
    {
        base.WriteMembers(writer);
        writer.WriteNumber("level", level);
        writer.WriteBoolean("sound", sound);
        writer.WriteBoolean("vibration", vibration);
        writer.WriteNumber("session", session);
        writer.WriteNumber("bestScore", bestScore);
        writer.WriteBoolean("onBoardingPassed", onBoardingPassed);
    }

    /// <summary>
    /// A name handled here returns true whatever lands in problem, so the result alone doesn't show
    /// that the value was good.
    /// </summary>
    public override bool ReadMember(string name, JsonElement value, out string? problem)
    {
        switch (name)
        {
            // The argument just before each out repeats the field's initializer, here 1 for level;
            // change the two together.
            case "level": problem = JsonMember.ReadInt(value, name, 1, int.MaxValue, 1, out level); return true;
            case "sound": problem = JsonMember.ReadBool(value, name, true, out sound); return true;
            case "vibration": problem = JsonMember.ReadBool(value, name, true, out vibration); return true;
            case "session": problem = JsonMember.ReadInt(value, name, 0, int.MaxValue, 0, out session); return true;
            case "bestScore": problem = JsonMember.ReadInt(value, name, 0, int.MaxValue, 0, out bestScore); return true;
            case "onBoardingPassed": problem = JsonMember.ReadBool(value, name, false, out onBoardingPassed); return true;
            default: return base.ReadMember(name, value, out problem);
        }
    }

    // Version 1 added sound, version 2 vibration, version 3 onBoardingPassed.
    public override int VersionFromMembers(IReadOnlySet<string> present) =>
        present.Contains("onBoardingPassed") ? 3 : present.Contains("vibration") ? 2 : present.Contains("sound") ? 1 : 0;
}
