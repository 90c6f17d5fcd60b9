/*
 * Swaps a best score and a new-record line inside one tab. Awake fetches the game data first,
 * because the later calls read it to decide what to show.
 */
using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>The best score panel, or the new-record line in its place; with no best score above 0 it stays hidden.</summary>
public class BestScoreUI : Component
{
    public SceneObject bestScoreTab = null!;
    public SceneObject? bestScoreObj;
    public SceneObject? newRecordObj;
    public UiText? bestScoreText;
    public GameData gameData = null!;
    public GameCore gameCore = null!;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        RequireSet(bestScoreTab, nameof(bestScoreTab));
        if (DisplaySwitches.ScoreOn(gameData)) ActivateTab();
    }

    public void ActivateTab()
    {
        // Shown before the update, which has the last word: a best of 0 hides the tab again.
        UiSwitch.Show(bestScoreTab);
        UpdateBestScore();
    }

    public void UpdateBestScore()
    {
        var best = gameData.BestScore;
        if (best <= 0)
        {
            DeactivateTab();
            return;
        }
        // Only the text changes here, so a tab hidden at 0 stays hidden until ActivateTab runs.
        if (bestScoreText != null) bestScoreText.Text = best.ToString(CultureInfo.InvariantCulture);
    }

    public void DeactivateTab()
    {
        // Resets the pair first, so the next activation does not open on an old record line.
        HideNewRecord();
        UiSwitch.Hide(bestScoreTab);
    }

    public void HideNewRecord() => ShowBestScore();

    public void ShowBestScore()
    {
        if (DisplaySwitches.ScoreOn(gameData)) UiSwitch.Show(bestScoreObj);
        UiSwitch.Hide(newRecordObj);
    }

    public void ShowNewRecord()
    {
        // With the score switched off, the score object is left as it was and only the record line
        // appears.
        if (DisplaySwitches.ScoreOn(gameData)) UiSwitch.Hide(bestScoreObj);
        UiSwitch.Show(newRecordObj);
    }
}
