using System.Collections;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The full-screen flash: from its start colour to its finish colour, then it hides itself, ready
/// for the next one. With less flashing chosen it stays clear for the same time: nothing whitens
/// the screen, and what waits on the flash still finds it shown for as long.
/// </summary>
public class Flash : Component
{
    public float flashTimer = 0.3f;
    public UiImage? flash;
    public Color startColor = Color.White;
    public Color finishColor = Color.White.WithAlpha(0);
    public Routine? flashCoroutine;

    // Hiding the object stops the routine with it, so a flash cut short is simply over.
    public override void OnEnable() => flashCoroutine = StartRoutine(FlashCoroutine());

    IEnumerator FlashCoroutine()
    {
        var image = flash ?? GetComponent<UiImage>();
        var calm = ComfortSettings.ReducedMotion(Scene);
        var from = calm ? startColor.WithAlpha(0) : startColor;
        var to = calm ? finishColor.WithAlpha(0) : finishColor;
        var t = 0f;
        if (image != null) image.Color = from;
        do
        {
            t += Scene.Time.DeltaTime;
            if (image != null) image.Color = Color.Lerp(from, to, FloatingScore.Fraction(t, flashTimer));
            yield return null;
        }
        while (t < flashTimer);
        SceneObject.SetActive(false);
    }
}
