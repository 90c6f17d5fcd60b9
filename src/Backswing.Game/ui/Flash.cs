using System.Collections;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The full-screen flash: from its start colour to its finish colour, then it hides itself, ready for the next one.</summary>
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
        var t = 0f;
        if (image != null) image.Color = startColor;
        do
        {
            t += Scene.Time.DeltaTime;
            if (image != null) image.Color = Color.Lerp(startColor, finishColor, FloatingScore.Fraction(t, flashTimer));
            yield return null;
        }
        while (t < flashTimer);
        SceneObject.SetActive(false);
    }
}
