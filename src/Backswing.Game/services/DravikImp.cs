using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Services;

/// <summary>
/// The services object of a scene. Saved records go to files through SettingsUtils with sound
/// failure handling: a bad file is moved aside and reported, a folder that cannot be written
/// leaves the game on its in-memory record with one warning. The play clocks are readings of the
/// host's local date and time, kept as text in the preference store.
/// </summary>
public sealed class DravikImp : Dravik
{
    public const string lastRewardTimeKey = "time_last_reward";
    public const string roundTimer = "round_time";
    public const string gameTimer = "game_timer";

    static readonly SceneLocal<DravikImp> Instances = new(static scene => new DravikImp(scene));

    readonly Scene scene;
    readonly HashSet<string> keysKeptInMemory = new(StringComparer.Ordinal);
    bool warnedUnsaved;
    bool warnedNoFolder;

    DravikImp(Scene scene)
    {
        this.scene = scene;
        DesignAnalytics.Initialize(scene);
    }

    public static Dravik GetInstance(Scene scene) => Instances.Of(scene);

    PreferenceStore Prefs => scene.Preferences;

    public void Init() => DesignAnalytics.Initialize(scene);

    public void SavePrefData(string key, string value) => SettingsUtils.SaveToPref(Prefs, key, value);

    public void SavePrefData(string key, int value) => SettingsUtils.SaveToPref(Prefs, key, value);

    public string GetPrefStringData(string key) => SettingsUtils.GetStringFromPrefs(Prefs, key);

    public int GetPrefIntData(string key) => SettingsUtils.GetIntFromPrefs(Prefs, key);

    public void SaveUserData<T>(string key, T value) where T : SecureData
    {
        if (scene.DataFolder is not { } folder)
        {
            if (!warnedNoFolder) scene.Log.Info("No data folder: progress is kept for this session only");
            warnedNoFolder = true;
            return;
        }
        // A file we could not read, or could not move aside, is not ours to overwrite.
        if (keysKeptInMemory.Contains(key)) return;
        // The record is captured now, as it stands; the writer puts it on the disk.
        var path = SettingsUtils.FilePath(folder, key);
        scene.Saves.Replace(path, SettingsUtils.ToJson(value), error =>
        {
            // A run the folder was not locked for was told so once, at its start.
            if (error == null || warnedUnsaved || error == scene.Saves.Refusal) return;
            scene.Log.Warn($"Progress cannot be saved to {path} ({error}); playing on without saving");
            warnedUnsaved = true;
        });
    }

    public T? GetUserData<T>(string key) where T : SecureData, new()
    {
        if (scene.DataFolder is not { } folder || keysKeptInMemory.Contains(key)) return null;
        var result = SettingsUtils.Load<T>(folder, key);
        switch (result.Status)
        {
            case LoadStatus.Loaded:
                return result.Record;
            case LoadStatus.Repaired or LoadStatus.Corrupt when scene.Saves.Refusal != null:
                // Nothing may be written here this run, not even the damaged file moved aside.
                keysKeptInMemory.Add(key);
                scene.Log.Warn($"Saved record {SettingsUtils.FilePath(folder, key)} could not be used ({result.Problem}); it is left as it is and this session is not saved");
                return result.Record;
            case LoadStatus.Repaired:
                KeepDamaged(SettingsUtils.FilePath(folder, key), key, result.Problem);
                return result.Record;
            case LoadStatus.Corrupt:
                SetAside(SettingsUtils.FilePath(folder, key), key, result.Problem);
                return null;
            case LoadStatus.Unreadable:
                keysKeptInMemory.Add(key);
                scene.Log.Warn($"Saved record {SettingsUtils.FilePath(folder, key)} cannot be read ({result.Problem}); it is left as it is and this session is not saved");
                return null;
            default:
                return null;
        }
    }

    // The good members play on; the file as it was stays beside the repaired one for whoever wants to look.
    void KeepDamaged(string path, string key, string? problem)
    {
        if (SettingsUtils.KeepCopy(path, out var corruptPath, out var error))
        {
            scene.Log.Warn($"Saved record {path} had members that could not be used ({problem}); they were reset to their defaults, the rest kept, and the original kept as {corruptPath}");
            return;
        }
        keysKeptInMemory.Add(key);
        scene.Log.Warn($"Saved record {path} had members that could not be used ({problem}) and could not be copied to {corruptPath} ({error}); they were reset for this session, which is not saved");
    }

    void SetAside(string path, string key, string? problem)
    {
        if (SettingsUtils.Quarantine(path, out var corruptPath, out var error))
        {
            scene.Log.Warn($"Saved record {path} could not be used ({problem}); kept it as {corruptPath} and started a new record");
            return;
        }
        keysKeptInMemory.Add(key);
        scene.Log.Warn($"Saved record {path} could not be used ({problem}) nor moved to {corruptPath} ({error}); it is left as it is and this session is not saved");
    }

    public int GetSecondsToReward()
    {
        if (!TryReadClock(lastRewardTimeKey, out var stored)) return 0;
        var seconds = DravikAppConfig.REWARD_DELAY_IN_SECONDS - (Now - stored);
        return (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);
    }

    public void NotifyRewardReceived() => WriteClock(lastRewardTimeKey);

    /// <summary>The services' call for a daily reward; this game gives none and nothing may call it, so it refuses.</summary>
    public int ProcessDailyReward() => throw new NotSupportedException("Daily rewards are not part of this game");

    public void StartRoundTimeStamp() => WriteClock(roundTimer);

    public float GetRoundSeconds() => TryReadClock(roundTimer, out var stored) ? (float)(Now - stored) : 0f;

    public void StartGameTimer() => WriteClock(gameTimer);

    /// <summary>
    /// Seconds since the game's count began. A clock set back since then (the autumn's change of
    /// the hour, a clock set by hand) starts the count again from now: the continue offer, which
    /// waits for this count, then waits its usual half minute, not the hour the clock went back.
    /// </summary>
    public float GetGamePlayInSeconds()
    {
        if (!TryReadClock(gameTimer, out var stored)) return 0f;
        var seconds = Now - stored;
        if (seconds >= 0) return (float)seconds;
        StartGameTimer();
        return 0f;
    }

    public void NavigateToStorePage() => RoutingUtils.RequestRate(scene.Device);

    public void NavigateToSocialPage() => RoutingUtils.RequestSocialPage(scene.Device);

    // The level reports below are accepted and go nowhere: the game's progression events are sent
    // by the controller itself, and these have no service behind them.
    public void FireRoundStartEvent(int level, int session)
    {
    }

    public void FireRoundStartOnBoardingEvent() => DesignAnalytics.NewDesignEvent(scene, "onboarding_started");

    public void FireRoundEndEvent(int level, int attempt, int score, int stage, int prefect_beat_count, int beat_count, int balls_spawned,
        int bombs_spawned, int seq_shots_spawned, float time_played, int pu_spawned, int pu_picked)
    {
    }

    public void FireRoundOnBoardingEndEvent(int beat_count, int user_punch_count, float time_played, int balls_spawned, int perfect_beat_count)
    {
    }

    public void FireRoundFailEvent(int level, int attempt, int score, int stage, int prefect_beat_count, int beat_count, float time_played,
        string reason, int balls_spawned, int bombs_spawned, int seq_shots_spawned, string power_up, int pu_spawned, int pu_picked)
    {
    }

    public void FireCharacterUnlocked(int id, string name, int attempt)
    {
    }

    public void FireSingleEvent(string singleEvent)
    {
    }

    public void FireSingleEvent(string singleEvent, float eventValue)
    {
    }

    public void FireResourceEvent(string action, string currency, float amount, string itemType, string itemId) =>
        DesignAnalytics.NewResourceEvent(scene, action, currency, amount, itemType, itemId);

    public void FireErrorEvent(string errorEvent)
    {
    }

    double Now => SUtils.GetSeconds(scene.Clock.Now);

    void WriteClock(string key) => SavePrefData(key, Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>False for a clock that was never written or whose text is not a finite number.</summary>
    bool TryReadClock(string key, out double stored) =>
        double.TryParse(GetPrefStringData(key), NumberStyles.Float, CultureInfo.InvariantCulture, out stored) && double.IsFinite(stored);
}
