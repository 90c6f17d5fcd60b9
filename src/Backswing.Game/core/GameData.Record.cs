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
    /// Reads the stored record into the in-memory one and writes it back once: a first launch
    /// stores the defaults, an old version comes back as the current one, a repaired record
    /// replaces the damaged file. One write, so a start cut short leaves the old file or the new
    /// one, never a record half restored. Old versions lack later members, which keep their
    /// defaults. With storage that cannot be used the game plays on the in-memory record (the
    /// services have said why).
    /// </summary>
    public void LoadUserData()
    {
        var loaded = dravik?.GetUserData<UserData>(UserData.USER_DATA_KEY);
        if (loaded != null) Restore(loaded);
        SaveUserData();
    }

    void Restore(UserData loaded)
    {
        userData.level = loaded.level;
        userData.session = loaded.session;
        userData.bestScore = loaded.bestScore;
        var version = loaded.dataVersion;
        if (version <= 0) return;
        userData.sound = loaded.sound;
        if (version == 1) return;
        userData.vibration = loaded.vibration;
        if (version > 2) userData.onBoardingPassed = loaded.onBoardingPassed;
    }

    void Store(Action change)
    {
        change();
        SaveUserData();
    }
}
