/*
 * Lights a row of point images up to a given index and pulses the last one in scale and colour.
 * ActivatePoints lights the earlier points through ActivatePointsTill, then hands the last to
 * AnimatePoint, which keeps the running pulse in pointAnimationCoroutine so that ResetPoints or
 * the next pulse can stop it. Awake has to run before a pulse, because it sets the enlarged scale.
 */
using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// One row of the next-character bar: a point per level of one gap between unlock levels. A lit
/// point is shown; the point of the level just passed pulses up and back as it lights.
/// </summary>
public class NextCharacterNeedLevelBar : Component
{
    public float animationTimer = 0.3f;
    public float scaleEnlargeModifier = 1.4f;
    public UiImage[] points = [];
    public Color pointDefaultColor = Color.White;
    public Color animateStartColor = Color.White;
    public Color animateSizeFinishColor = Color.White;
    public Vector3 pointEnlargedScale;
    public Vector3 pointDefaultScale = Vector3.One;
    public Routine? pointAnimationCoroutine;

    /// <summary>
    /// Worked out once, so a later change to either factor has no effect on the pulse. With the
    /// defaults, 1 × 1.4 gives 1.4 on each axis.
    /// </summary>
    public override void Awake() => pointEnlargedScale = pointDefaultScale * scaleEnlargeModifier;

    public void ResetPoints()
    {
        // The pulse is stopped first; left running, it would write its own scale and colour over
        // the reset values on its next frame.
        StopRoutine(pointAnimationCoroutine);
        pointAnimationCoroutine = null;
        foreach (var point in points)
        {
            point.Transform.LocalScale = pointDefaultScale;
            point.Color = pointDefaultColor;
            point.SceneObject.SetActive(false);
        }
    }

    public void ActivatePointsTill(int index)
    {
        // The index itself stays unlit: 3 lights points 0, 1 and 2. An index at or past the end
        // lights nothing.
        if (index >= points.Length) return;
        for (var i = 0; i < index; i++) points[i].SceneObject.SetActive(true);
    }

    public void ActivatePoints(int index)
    {
        if (index >= points.Length) return;
        ActivatePointsTill(index);
        if (index < 0) return;
        points[index].SceneObject.SetActive(true);
        AnimatePoint(index);
    }

    public void AnimatePoint(int index)
    {
        if (index < 0 || index >= points.Length) return;
        var point = points[index];
        point.SceneObject.SetActive(true);
        StopRoutine(pointAnimationCoroutine);
        // Under an inactive object the point is lit without a pulse and the field is cleared.
        pointAnimationCoroutine = SceneObject.ActiveInHierarchy ? StartRoutine(PointAnimationCoroutine(point)) : null;
    }

    /// <summary>The point grows in its start colour, then settles back to rest size and colour.</summary>
    IEnumerator PointAnimationCoroutine(UiImage point)
    {
        yield return Wait.Seconds(0f);
        // Growing and settling take half the time each: 0.3 gives 0.15 seconds apiece.
        var half = animationTimer * 0.5f;
        var t = 0f;
        while (t < half)
        {
            t += Scene.Time.DeltaTime;
            var u = FloatingScore.Fraction(t, half);
            point.Transform.LocalScale = Vector3.Lerp(pointDefaultScale, pointEnlargedScale, u);
            point.Color = Color.Lerp(animateStartColor, animateSizeFinishColor, u);
            yield return null;
        }
        t = 0f;
        while (t < half)
        {
            t += Scene.Time.DeltaTime;
            var u = FloatingScore.Fraction(t, half);
            point.Transform.LocalScale = Vector3.Lerp(pointEnlargedScale, pointDefaultScale, u);
            point.Color = Color.Lerp(animateSizeFinishColor, pointDefaultColor, u);
            yield return null;
        }
        // Sets the exact rest values at the end, also when animationTimer is zero or less and both
        // loops are skipped.
        point.Transform.LocalScale = pointDefaultScale;
        point.Color = pointDefaultColor;
    }
}
