using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing;

/// <summary>
/// For --autoplay: presses, through their GameInput handlers, the screen buttons a run needs. It
/// waits a moment on each screen, as a player would: play on the main screen, next level (or the
/// unlock screen's button) after a pass, and after a death the continue panel's skip, then restart.
/// </summary>
internal sealed class AutoplayButtons : Component
{
    /// <summary>Seconds of real time a screen stays up before its button is pressed.</summary>
    public float pause = 1.5f;

    GameData? gameData;
    GameCore? gameCore;
    GameInput? gameInput;
    int sessionsAtStart;
    int passesSeen;
    int deathsSeen;
    float waited;

    public override void Start()
    {
        gameData = FindObjectOfType<GameData>();
        gameCore = FindObjectOfType<GameCore>();
        gameInput = FindObjectOfType<GameInput>();
        sessionsAtStart = gameData?.Session ?? 0;
    }

    public override void Update()
    {
        if (gameData is not { } data || gameCore is not { } core || gameInput is not { } input) return;
        var totals = core.Statistics;
        if (!ScreenUp(data, totals))
        {
            waited = 0f;
            return;
        }
        waited += Scene.Time.UnscaledDeltaTime;
        if (waited < pause) return;
        waited = 0f;
        Press(data, totals, input);
    }

    /// <summary>
    /// A screen waits for a button: a pass or a death not yet answered, or the main screen before the
    /// first start. Between zones the boy is not playing either, so "not playing" alone must not read
    /// as the main screen: the main screen only comes before the first run of the program.
    /// </summary>
    bool ScreenUp(GameData data, RunStatistics totals) =>
        totals.LevelsPassed > passesSeen || totals.Deaths > deathsSeen || (data.Session == sessionsAtStart && !data.BoyIsPlaying);

    void Press(GameData data, RunStatistics totals, GameInput input)
    {
        if (totals.LevelsPassed > passesSeen)
        {
            passesSeen = totals.LevelsPassed;
            if (!data.isOnBoardingLevel && !data.isAllSkinsUnlocked && data.PassThisLevelUnlockScreen) input.UnlockCharacterButtonPressed();
            else input.NextLevelButtonPressed();
        }
        else if (totals.Deaths > deathsSeen)
        {
            deathsSeen = totals.Deaths;
            input.SkipButton();
            input.RestartButtonPressed();
        }
        else
        {
            input.PlayButtonPressed();
        }
    }
}
