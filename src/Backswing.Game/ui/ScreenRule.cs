using Backswing.Engine;
using Backswing.Game.Debug;
using Backswing.Game.Services;

namespace Backswing.Game.UI;

/// <summary>
/// The one rule for what may be on screen. There is one screen at a time (main, play, the
/// continue offer, game over, level passed, an unlock) and at most one card over it takes the
/// player's input; a card dims what lies under it and keeps presses off it. The pause exists only
/// over play (the world may be moving between zones): never over an end screen, a break or the
/// continue offer, whose countdown simply waits while the window has no focus or a card lies
/// over it. Every way into the pause (Esc, P, the pad, a lost focus) asks here first.
/// </summary>
public sealed class ScreenRule : Component
{
    public MainUI mainUI = null!;
    public GameOverUI gameOverUI = null!;
    public LevelPassedUI levelPassedUI = null!;
    public UnlockedCharacterScreenUI? unlockUI;
    public PauseUI pauseUI = null!;
    public SettingsUI settingsUI = null!;
    public PelmoraGDPRPrivacyScreen? privacy;

    AdBreakPlayer? breaks;
    DebugConsole? console;
    bool lookedForConsole;

    public override bool RunsWhileWorldPaused => true;

    public override void Awake()
    {
        // Optional: only the window simulates advert breaks; elsewhere no break card comes.
        breaks = Optional<AdBreakPlayer>();
        RequireSet(mainUI, nameof(mainUI));
        RequireSet(gameOverUI, nameof(gameOverUI));
        RequireSet(levelPassedUI, nameof(levelPassedUI));
        RequireSet(pauseUI, nameof(pauseUI));
        RequireSet(settingsUI, nameof(settingsUI));
    }

    /// <summary>The screen under the cards: the end screens first, as play's display may still be fading under them.</summary>
    public ScreenKind Screen
    {
        get
        {
            if (unlockUI is { IsActive: true }) return ScreenKind.Unlock;
            if (levelPassedUI.IsActive) return ScreenKind.LevelPassed;
            if (gameOverUI.continueTab is { ActiveInHierarchy: true }) return ScreenKind.Continue;
            if (gameOverUI.gameOverTab is { ActiveInHierarchy: true }) return ScreenKind.GameOver;
            if (mainUI.IsActive) return ScreenKind.Main;
            return ScreenKind.Play;
        }
    }

    /// <summary>The card that takes the input now, the topmost of those up; None when the screen itself has it.</summary>
    public CardKind Top
    {
        get
        {
            FindConsole();
            if (breaks is { Current: not null }) return CardKind.Break;
            if (console is { IsOpen: true }) return CardKind.Console;
            if (privacy is { IsOpen: true }) return CardKind.Privacy;
            if (pauseUI.IsAskingToQuit) return CardKind.QuitQuestion;
            if (settingsUI.IsPanelOpen) return CardKind.Settings;
            if (pauseUI.IsPaused) return CardKind.Pause;
            return CardKind.None;
        }
    }

    /// <summary>The pause may open: over play with nothing else up.</summary>
    public bool MayPause => Screen == ScreenKind.Play && Top == CardKind.None;

    /// <summary>The quit question may be asked: on a screen with nothing to pause (the main screen, an end screen) and no card up.</summary>
    public bool MayAskToQuit => Screen != ScreenKind.Play && Top == CardKind.None;

    /// <summary>The continue offer's countdown waits: the player cannot see it or is busy with a card over it.</summary>
    public bool OfferWaits => !Scene.HasFocus || Top != CardKind.None;

    /// <summary>The console is assembled after the screens (it finds them): it is looked for the first time the cards are asked about.</summary>
    void FindConsole()
    {
        if (lookedForConsole) return;
        lookedForConsole = true;
        // Optional: a scene assembled without the tester's console has no such card.
        console = Optional<DebugConsole>();
    }
}
