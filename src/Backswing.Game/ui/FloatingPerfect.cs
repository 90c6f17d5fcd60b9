/*
 * Animates one praise word from a single call to SetPerfect, which finds the rect and label, sets
 * the text and starts the routine that ends by destroying the object. The routine takes the scale,
 * colour and position it finds at its start as the resting pose, so the word must be placed before
 * then. Both moving phases blend between that pose and the finish spot, timed by the Fraction
 * helper of FloatingScore.
 */
using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The praise word of a perfect hit: flies in from its finish spot while settling to size, rests, then flies back shrinking and fading.</summary>
public class FloatingPerfect : Component
{
    public float fadeTimer = 0.4f;
    public float fadePause = 0.2f;
    public float maxSizeMult = 1.3f;
    public float sizeIncrTimer = 0.2f;
    public Color fadeColor = new(1, 1, 1, 0);
    public float baseSizeMult = 1f;
    public UiRect? finishPoint;
    public UiRect? rectTransform;
    public UiText? text;

    public void SetPerfect(string word, UiRect? currentFinishPoint)
    {
        rectTransform = GetComponent<UiRect>();
        text = GetComponentInChildren<UiText>();
        if (text != null) text.Text = word;
        finishPoint = currentFinishPoint;
        StartRoutine(FloatingPerfectAnimation());
    }

    /// <summary>
    /// With the default timers the word goes from 1.3 times its size to 1 in 0.2 s, holds for 0.2
    /// s, then takes 0.4 s to reach half size, about 0.8 s in all.
    /// </summary>
    IEnumerator FloatingPerfectAnimation()
    {
        var k0 = Transform.LocalScale;
        var c0 = text?.Color ?? Color.White;
        var p0 = rectTransform?.AnchoredPosition ?? Vector2.Zero;
        var t = 0f;
        SetColor(fadeColor);
        Transform.LocalScale = k0 * maxSizeMult;
        // Testing the time after the step gives the last pass a fraction of 1, so the phase lands
        // on its end values even with a timer of zero.
        do
        {
            t += Scene.Time.DeltaTime;
            var u = FloatingScore.Fraction(t, sizeIncrTimer);
            SetPosition(Vector2.Lerp(FinishPosition(p0), p0, u));
            SetColor(Color.Lerp(fadeColor, c0, u));
            Transform.LocalScale = Vector3.Lerp(k0 * maxSizeMult, k0, u);
            yield return null;
        }
        while (t < sizeIncrTimer);
        yield return Wait.Seconds(fadePause);
        Transform.LocalScale = k0;
        t = 0f;
        do
        {
            t += Scene.Time.DeltaTime;
            var u = FloatingScore.Fraction(t, fadeTimer);
            SetPosition(Vector2.Lerp(p0, FinishPosition(p0), u));
            Transform.LocalScale = Vector3.Lerp(k0, k0 / 2f, u);
            SetColor(Color.Lerp(c0, fadeColor, u));
            yield return null;
        }
        while (t < fadeTimer);
        Scene.Destroy(SceneObject);
        yield return Wait.Seconds(0f);
    }

    /// <summary>The finish spot is read anew every frame, so a spot that moves is followed.</summary>
    Vector2 FinishPosition(Vector2 fallback)
    {
        // With no finish spot the fallback is the resting position itself, so the word only scales
        // and fades in place.
        if (finishPoint == null || rectTransform == null) return fallback;
        var frame = FloatingScore.FrameOf(rectTransform);
        return frame != null ? OverlaySpace.PositionIn(finishPoint, frame) : finishPoint.AnchoredPosition;
    }

    void SetPosition(Vector2 p)
    {
        if (rectTransform != null) rectTransform.AnchoredPosition = p;
    }

    void SetColor(Color c)
    {
        if (text != null) text.Color = c;
    }
}
