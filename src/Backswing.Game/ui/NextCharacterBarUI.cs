using System.Collections;
using System.Globalization;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The level-passed screen's countdown to the next character: the row of points for the current
/// gap between unlock levels and a caption with the wins still needed. The count shows the value
/// from before this level until the bar has arrived on screen, then counts down with a pulse.
/// </summary>
public class NextCharacterBarUI : Component
{
    public float needLevelsTextEnlargeModifier = 1.5f;
    public float needLevelsTextAnimationTimer = 0.4f;
    public SceneObject? nextCharacterTab;
    public NextCharacterNeedLevelBar[] pointsBars = [];
    public UiText[] needWin = [];
    public UiText? needWins;
    public SceneObject[] newCharacterInXWins = [];
    public Vector3 needLevelsTextDefaultScale = Vector3.One;
    public Routine? needLevelsTextAnimationCoroutine;
    public int whichPointToAnimate;
    public int amountOfLevelsTillNextSkin;
    public int currentPoints;

    public override void Awake()
    {
        if (needWin.Length > 0) needLevelsTextDefaultScale = needWin[0].Transform.LocalScale;
    }

    public bool IsActive => UiSwitch.IsShown(nextCharacterTab);

    public void ActivateTab()
    {
        ResetPoints();
        foreach (var text in needWin) text.Transform.LocalScale = needLevelsTextDefaultScale;
        StopPulse();
        UiSwitch.Show(nextCharacterTab);
    }

    public void ResetPoints()
    {
        foreach (var bar in pointsBars)
        {
            bar.ResetPoints();
            bar.SceneObject.SetActive(false);
        }
    }

    public void ShowPoints(int amountOfPoints, int pointToAnimate, int levelsTillNextSkin)
    {
        whichPointToAnimate = pointToAnimate;
        amountOfLevelsTillNextSkin = levelsTillNextSkin;
        currentPoints = amountOfPoints;
        if (BarAt(amountOfPoints) is { } bar)
        {
            bar.SceneObject.SetActive(true);
            bar.ResetPoints();
            bar.ActivatePointsTill(pointToAnimate);
        }
        var k = levelsTillNextSkin == 1 ? 0 : 1;
        for (var i = 0; i < needWin.Length; i++) needWin[i].SceneObject.SetActive(i == k);
        for (var i = 0; i < newCharacterInXWins.Length; i++) newCharacterInXWins[i].SetActive(i == k);
        needWins = k < needWin.Length ? needWin[k] : null;
        SetCount(levelsTillNextSkin + 1);
    }

    public void BarArrived()
    {
        SetCount(amountOfLevelsTillNextSkin);
        StopPulse();
        if (SceneObject.ActiveInHierarchy) needLevelsTextAnimationCoroutine = StartRoutine(NeedLevelsTextAnimationCoroutine());
        BarAt(currentPoints)?.AnimatePoint(whichPointToAnimate);
    }

    public void DeactivateTab()
    {
        StopPulse();
        UiSwitch.Hide(nextCharacterTab);
        ResetPoints();
    }

    /// <summary>The count grows to its peak and returns, each half in the pulse time.</summary>
    IEnumerator NeedLevelsTextAnimationCoroutine()
    {
        var d = needLevelsTextDefaultScale;
        var e = d * needLevelsTextEnlargeModifier;
        var period = needLevelsTextAnimationTimer;
        var t = 0f;
        do
        {
            t += Scene.Time.DeltaTime;
            SetCountScale(Vector3.Lerp(d, e, FloatingScore.Fraction(t, period)));
            yield return null;
        }
        while (t < period);
        t = 0f;
        do
        {
            t += Scene.Time.DeltaTime;
            SetCountScale(Vector3.Lerp(e, d, FloatingScore.Fraction(t, period)));
            yield return null;
        }
        while (t < period);
        SetCountScale(d);
        yield return Wait.Seconds(0f);
    }

    // A gap with no row in the scene (a table edited past the rows built) shows no points rather than failing.
    NextCharacterNeedLevelBar? BarAt(int index) => index >= 0 && index < pointsBars.Length ? pointsBars[index] : null;

    void SetCount(int count)
    {
        if (needWins != null) needWins.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    void SetCountScale(Vector3 scale)
    {
        if (needWins != null) needWins.Transform.LocalScale = scale;
    }

    void StopPulse()
    {
        StopRoutine(needLevelsTextAnimationCoroutine);
        needLevelsTextAnimationCoroutine = null;
    }
}
