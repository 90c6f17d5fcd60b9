/*
 * Shows the points of one hit, driven by a single call to SetScore that places the text, fixes the
 * start and finish positions and starts the routine that ends by destroying the object. The finish
 * is worked out once here, so a spot that moves later is not followed. FrameOf and Fraction are
 * also used by other overlay animations, so a change to them reaches beyond this class.
 */
using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The points of one hit: pops in where the ball was struck, then climbs to a fixed height while fading, then removes itself.</summary>
public class FloatingScore : Component
{
    public float moveSpeedMult = 0.01f;
    public Color fadeColor = new(1, 1, 1, 0);
    public float fadePause = 0.4f;
    public float moveUpTimer = 0.8f;
    public UiText? text;
    public UiRect? rectTransform;
    public Vector2 finishPos;
    public Vector2 startPos;

    public void SetScore(string word, Vector3 pos, UiRect? finishPoint)
    {
        rectTransform = GetComponent<UiRect>();
        text ??= GetComponentInChildren<UiText>();
        if (text != null) text.Text = word;
        if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(pos.X, pos.Y);
        startPos = new Vector2(pos.X, pos.Y);
        // Needs rectTransform set above, because the finish spot is converted into the frame of
        // this rect's parent. Without a finish spot the text fades where it stands.
        finishPos = finishPoint == null ? startPos : PositionInMyFrame(finishPoint);
        StartRoutine(FloatingScoreAnimation());
    }

    IEnumerator FloatingScoreAnimation()
    {
        var s0 = text?.Color ?? Color.White;
        var k0 = Transform.LocalScale;
        var t = 0f;
        do
        {
            t += Scene.Time.DeltaTime;
            Transform.LocalScale = Vector3.Lerp(Vector3.Zero, k0, Fraction(t, fadePause));
            yield return null;
        }
        while (t < fadePause);
        // moveUpTimer covers the pop as well, so the climb gets the remainder: 0.8 - 0.4 = 0.4 s,
        // and 0.2 s into it the fraction is 0.5. If nothing remains, Fraction gives 1 and the
        // single pass jumps to the end.
        var rise = moveUpTimer - fadePause;
        t = 0f;
        do
        {
            t += Scene.Time.DeltaTime;
            var u = Fraction(t, rise);
            if (text != null) text.Color = Color.Lerp(s0, fadeColor, u);
            // Just the height of the finish spot is used; X keeps its current value, so the climb
            // is vertical.
            if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(rectTransform.AnchoredPosition.X, Mathf.Lerp(startPos.Y, finishPos.Y, u));
            yield return null;
        }
        while (t < rise);
        Scene.Destroy(SceneObject);
    }

    Vector2 PositionInMyFrame(UiRect point)
    {
        var frame = rectTransform != null ? FrameOf(rectTransform) : null;
        return frame != null ? OverlaySpace.PositionIn(point, frame) : point.AnchoredPosition;
    }

    internal static UiRect? FrameOf(UiRect rect) => rect.Transform.Parent?.SceneObject.GetComponent<UiRect>();

    /// <summary>The share of a phase done, limited to [0, 1]; a phase of no length is done at once.</summary>
    internal static float Fraction(float t, float duration) => duration <= 0f ? 1f : Math.Clamp(t / duration, 0f, 1f);
}
