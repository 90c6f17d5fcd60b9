namespace Backswing.Game.Core;

// The saved record: each setter stores its value and saves the whole record at once.
public sealed partial class GameData
{
    public int Level { get => userData.level; set => Store(() => userData.level = value); }
    public int Session { get => userData.session; set => Store(() => userData.session = value); }
    public int BestScore { get => userData.bestScore; set => Store(() => userData.bestScore = value); }
    public bool Sound { get => userData.sound; set => Store(() => userData.sound = value); }
    public bool Vibration { get => userData.vibration; set => Store(() => userData.vibration = value); }
    public bool OnBoardingPassed { get => userData.onBoardingPassed; set => Store(() => userData.onBoardingPassed = value); }

    public void SaveUserData()
    {
        userData.dataVersion = USER_DATA_VERSION;
        dravik?.SaveUserData(UserData.USER_DATA_KEY, userData);
    }

    /// <summary>
    /// Reads the stored record into the in-memory one. With no usable file the in-memory record is
    /// written and read back once; if that fails too the storage is unusable and the game plays on
    /// the in-memory record (the services have said why). Old versions lack later members, which
    /// keep their defaults, and every setter saves, so an old file comes back as the current version.
    /// </summary>
    public void LoadUserData()
    {
        var loaded = dravik?.GetUserData<UserData>(UserData.USER_DATA_KEY);
        if (loaded == null)
        {
            SaveUserData();
            loaded = dravik?.GetUserData<UserData>(UserData.USER_DATA_KEY);
        }
        if (loaded == null) return;
        Level = loaded.level;
        Session = loaded.session;
        BestScore = loaded.bestScore;
        var version = loaded.dataVersion;
        if (version <= 0) return;
        Sound = loaded.sound;
        if (version == 1) return;
        Vibration = loaded.vibration;
        if (version > 2) OnBoardingPassed = loaded.onBoardingPassed;
    }

    void Store(Action change)
    {
        change();
        SaveUserData();
    }
}
