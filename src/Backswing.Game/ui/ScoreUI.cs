/*
 * Paints the score and multiplier straight from GameData, keeping no copy, so a changed value
 * shows only once UpdateScore or UpdatePerfect is called. Awake fetches that data and then opens
 * the panel through ActivateTab, which restores the normal lines and refreshes the texts.
 * NewRecord swaps those lines for the record line, which stays until ShowInGameScore runs again.
 */
using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>The in-play score panel: the run's score, the perfect multiplier, and the new-record line that replaces them.</summary>
public class ScoreUI : Component
{
    public SceneObject scoreTab = null!;
    public UiText? levelScore;
    public UiText? perfectMod;
    public UiText? newRecordScore;
    public SceneObject? perfectText;
    public SceneObject? scoreText;
    public SceneObject? newRecordText;
    public GameData gameData = null!;
    public GameCore gameCore = null!;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        RequireSet(scoreTab, nameof(scoreTab));
        ActivateTab();
    }

    public void ActivateTab()
    {
        // With the score switched off this changes nothing, so a panel already up stays up until
        // DeactivateTab.
        if (!DisplaySwitches.ScoreOn(gameData)) return;
        ShowInGameScore();
        UiSwitch.Show(scoreTab);
        UpdatePerfect();
        UpdateScore();
    }

    public void ShowInGameScore()
    {
        UiSwitch.Show(perfectText);
        UiSwitch.Show(scoreText);
        UiSwitch.Hide(newRecordText);
    }

    public void UpdatePerfect()
    {
        var perfect = gameData.Perfect;
        // A multiplier of 1 or less leaves the text blank; 2 reads "x2".
        SetText(perfectMod, perfect > 1 ? "x" + Decimal(perfect) : "");
    }

    public void UpdateScore()
    {
        var score = gameData.Score;
        SetText(levelScore, score > 0 ? Decimal(score) : "");
        // Written even while the record line is hidden, and a zero score reads "0" here, not
        // blank.
        SetText(newRecordScore, Decimal(score));
    }

    /// <summary>
    /// Clears only the text: GameData keeps its multiplier, so the next UpdatePerfect can bring it
    /// back.
    /// </summary>
    public void HidePerfect() => SetText(perfectMod, "");

    public void NewRecord()
    {
        ShowNewRecord();
        SetText(newRecordScore, Decimal(gameData.Score));
    }

    public void ShowNewRecord()
    {
        UiSwitch.Hide(perfectText);
        UiSwitch.Hide(scoreText);
        UiSwitch.Show(newRecordText);
    }

    public void DeactivateTab() => UiSwitch.Hide(scoreTab);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
