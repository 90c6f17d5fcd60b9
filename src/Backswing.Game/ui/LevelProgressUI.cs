using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The level progress bar: a stripe per zone that fills with the zone's hits and a point per zone
/// that fills when the zone is done, with the level numbers at its ends. Early levels use a
/// two-stage layout; one stage index drives whichever layout is in use.
/// </summary>
public class LevelProgressUI : Component
{
    public SceneObject? levelProgressTab;
    public UiText? currentLevelText;
    public UiText? nextLevelText;
    public int currentStage;
    public UiImage[] progressStripes = [];
    public UiImage[] progressPoints = [];
    public SceneObject? levelProgressEasyTab;
    public UiText? currentEasyLevelText;
    public UiText? nextEasyLevelText;
    public int currentEasyStage;
    public UiImage[] progressEasyStripes = [];
    public UiImage[] progressEasyPoints = [];
    public GameData gameData = null!;
    public GameCore gameCore = null!;

    /// <summary>
    /// Normal bars for courses of other lengths. Courses run from two zones to four, and a bar with a
    /// stage per zone reads right; when a course is loaded the bar whose stripes match its zones takes
    /// the place of the normal bar. Empty: the normal bar serves every course.
    /// </summary>
    public LevelProgressBar[] normalBarsByZones = [];

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        RequireSet(levelProgressTab, nameof(levelProgressTab));
        ActivateTab();
    }

    bool TwoStages => gameData.isEasyLevel2Stages;

    UiImage[] Stripes => TwoStages ? progressEasyStripes : progressStripes;

    UiImage[] Points => TwoStages ? progressEasyPoints : progressPoints;

    public void ActivateTab()
    {
        var twoStages = TwoStages;
        UiSwitch.Set(levelProgressEasyTab, twoStages);
        UiSwitch.Set(levelProgressTab, !twoStages);
    }

    public void DeactivateTab()
    {
        UiSwitch.Hide(levelProgressEasyTab);
        UiSwitch.Hide(levelProgressTab);
    }

    public void ResetProgress()
    {
        FitNormalBarToCourse();
        FillAll(0f);
        currentStage = 0;
        UpdateLevel();
    }

    public void UpdateLevel()
    {
        var level = gameData.Level;
        var current = level.ToString(CultureInfo.InvariantCulture);
        var next = ((long)level + 1).ToString(CultureInfo.InvariantCulture);
        SetText(currentLevelText, current);
        SetText(currentEasyLevelText, current);
        SetText(nextLevelText, next);
        SetText(nextEasyLevelText, next);
    }

    public void UpdateProgress()
    {
        var stripes = Stripes;
        if (currentStage < 0 || currentStage >= stripes.Length) return;
        var level = gameData.CurrentLevel;
        if (level == null) return;
        stripes[currentStage].FillAmount = level.ZoneProgress();
    }

    public void NextStage()
    {
        var stripes = Stripes;
        var points = Points;
        if (currentStage >= 0 && currentStage < points.Length) points[currentStage].FillAmount = 1f;
        if (currentStage >= 0 && currentStage < stripes.Length) stripes[currentStage].FillAmount = 1f;
        currentStage++;
    }

    public void LevelPassed() => FillAll(1f);

    /// <summary>Puts in the normal bar with a stage per zone of the course now loaded, shown if the old one was.</summary>
    void FitNormalBarToCourse()
    {
        if (normalBarsByZones.Length == 0 || gameData.CurrentLevel is not { } level) return;
        var fitting = Array.Find(normalBarsByZones, b => b.stripes.Length == level.finalZone);
        if (fitting == null || fitting.tab == levelProgressTab) return;
        var shown = UiSwitch.IsShown(levelProgressTab);
        UiSwitch.Hide(levelProgressTab);
        levelProgressTab = fitting.tab;
        currentLevelText = fitting.currentLevelText;
        nextLevelText = fitting.nextLevelText;
        progressStripes = fitting.stripes;
        progressPoints = fitting.points;
        if (shown) UiSwitch.Show(levelProgressTab);
    }

    void FillAll(float amount)
    {
        foreach (var images in new[] { progressStripes, progressPoints, progressEasyStripes, progressEasyPoints })
            foreach (var image in images) image.FillAmount = amount;
    }

    static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
