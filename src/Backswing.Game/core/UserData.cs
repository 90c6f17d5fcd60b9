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

    public override string? ReadMember(string name, JsonElement value) => name switch
    {
        "level" => JsonMember.ReadInt(value, name, 1, int.MaxValue, out level),
        "sound" => JsonMember.ReadBool(value, name, out sound),
        "vibration" => JsonMember.ReadBool(value, name, out vibration),
        "session" => JsonMember.ReadInt(value, name, 0, int.MaxValue, out session),
        "bestScore" => JsonMember.ReadInt(value, name, 0, int.MaxValue, out bestScore),
        "onBoardingPassed" => JsonMember.ReadBool(value, name, out onBoardingPassed),
        _ => base.ReadMember(name, value),
    };
}
