using Backswing.Game.Core;

namespace Backswing.Game.Services;

/// <summary>
/// The game's services: saving the progress record, the play clocks in the preference store,
/// level reports and the store and social links. Main thread only.
/// </summary>
public interface Dravik
{
    void Init();

    void SavePrefData(string key, string value);

    void SavePrefData(string key, int value);

    string GetPrefStringData(string key);

    int GetPrefIntData(string key);

    void SaveUserData<T>(string key, T value) where T : SecureData;

    /// <summary>The stored record, or null when there is none we can use (a bad file has been moved aside).</summary>
    T? GetUserData<T>(string key) where T : SecureData, new();

    int GetSecondsToReward();

    void NotifyRewardReceived();

    int ProcessDailyReward();

    void StartRoundTimeStamp();

    float GetRoundSeconds();

    void StartGameTimer();

    float GetGamePlayInSeconds();

    void NavigateToStorePage();

    void NavigateToSocialPage();

    void FireRoundStartEvent(int level, int session);

    void FireRoundStartOnBoardingEvent();

    void FireRoundEndEvent(int level, int attempt, int score, int stage, int prefect_beat_count, int beat_count, int balls_spawned,
        int bombs_spawned, int seq_shots_spawned, float time_played, int pu_spawned, int pu_picked);

    void FireRoundOnBoardingEndEvent(int beat_count, int user_punch_count, float time_played, int balls_spawned, int perfect_beat_count);

    void FireRoundFailEvent(int level, int attempt, int score, int stage, int prefect_beat_count, int beat_count, float time_played,
        string reason, int balls_spawned, int bombs_spawned, int seq_shots_spawned, string power_up, int pu_spawned, int pu_picked);

    void FireCharacterUnlocked(int id, string name, int attempt);

    void FireSingleEvent(string singleEvent);

    void FireSingleEvent(string singleEvent, float eventValue);

    void FireResourceEvent(string action, string currency, float amount, string itemType, string itemId);

    void FireErrorEvent(string errorEvent);
}
