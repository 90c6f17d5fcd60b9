using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.UI;

/// <summary>
/// The unlock screen: a pre-unlock panel with its sound, then after a pause the new character's
/// model in the reveal panel, with a flash and the unlock sounds. One model copy at most.
/// </summary>
public class UnlockedCharacterScreenUI : Component
{
    public float pause_ = 1.7f;
    public SceneObject? preUnlockCharacterScreenUI;
    public SceneObject? unlockedCharacterScteenUI;
    public Transform? characterSpawnPoint;
    public SceneObject? currentCharacter;
    public UiText? characterNameText;
    public GameData gameData = null!;
    public GameUI gameUI = null!;
    AudioManager audio = null!;

    // Kept so that leaving the screen before the reveal also calls the reveal off (see DeactivateTab).
    Routine? showUnlockedScreenDelayed;

    public static readonly Vector3 ShowcaseEuler = new(0f, 200f, 0f);

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameUI = Require<GameUI>();
        audio = Require<AudioManager>();
    }

    public bool IsActive => UiSwitch.IsShown(preUnlockCharacterScreenUI) || UiSwitch.IsShown(unlockedCharacterScteenUI);

    public void ActivateTab()
    {
        DestroyCurrentCharacter();
        UiSwitch.Show(preUnlockCharacterScreenUI);
        audio.PlayUnlockingCharacter();
        StopRoutine(showUnlockedScreenDelayed);
        showUnlockedScreenDelayed = StartRoutine(ShowUnlockedScreenDelayed());
    }

    IEnumerator ShowUnlockedScreenDelayed()
    {
        yield return Wait.Seconds(pause_);
        showUnlockedScreenDelayed = null;
        ShowUnlockedScreen();
    }

    public void ShowUnlockedScreen()
    {
        gameUI.DeactivateLevelPassed();
        UiSwitch.Hide(preUnlockCharacterScreenUI);
        UiSwitch.Show(unlockedCharacterScteenUI);
        SpawnCharacter();
        gameUI.Flash();
        audio.PlaySkinUnlocked();
    }

    /// <summary>
    /// Leaving the screen (the next level starting, a debug hide) hides both panels and removes the
    /// model, and calls off a reveal still waiting, so it cannot open later over play.
    /// </summary>
    public void DeactivateTab()
    {
        StopRoutine(showUnlockedScreenDelayed);
        showUnlockedScreenDelayed = null;
        UiSwitch.Hide(preUnlockCharacterScreenUI);
        UiSwitch.Hide(unlockedCharacterScteenUI);
        DestroyCurrentCharacter();
    }

    void SpawnCharacter()
    {
        DestroyCurrentCharacter();
        if (gameData.CurrentUnlockedCharacter is not { } template || characterSpawnPoint == null) return;
        var copy = Scene.Instantiate(template, characterSpawnPoint.Position, Quaternion.Identity, characterSpawnPoint);
        currentCharacter = copy;
        gameData.UnlockedCharacterID = gameData.CurrentUnlockedCharacterIndex;
        var name = copy.GetComponent<CharacterName>()?.Name ?? GameData.PowerUpNameNull;
        gameData.UnlockedCharacterName = name;
        if (characterNameText != null) characterNameText.Text = name.ToUpperInvariant();
        copy.Transform.LocalEulerAngles = ShowcaseEuler;
        copy.Transform.LocalPosition = new Vector3(copy.Transform.LocalPosition.X, -0.5f, -2f);
    }

    void DestroyCurrentCharacter()
    {
        if (currentCharacter != null) Scene.Destroy(currentCharacter);
        currentCharacter = null;
    }
}
