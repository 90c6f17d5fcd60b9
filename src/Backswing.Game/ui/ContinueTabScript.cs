using System.Collections;
using System.Globalization;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The continue offer's countdown, as players of such games know it: the watch-video button pops
/// in, a ring drains over continueTimer seconds with the seconds left in it, the skip button
/// appears only after skipTimer seconds, and when the ring is empty the offer is declined as if
/// skip had been pressed. Pressing the watch-video button stops the countdown. Real seconds are
/// counted, so a slowed game does not stretch the offer; a lost focus or a card over the offer holds them.
/// </summary>
public class ContinueTabScript : Component
{
    public float continueTimer = 5f;
    public float skipTimer = 1.5f;
    public float scaleGainTimer = 0.35f;
    public SceneObject? continueButton;
    public SceneObject? skipButton;
    public UiImage? continueTimerImage;
    public UiText? countdownText;

    Routine? countdown;
    ScreenRule screenRule = null!;

    public bool IsCountingDown => countdown is { IsRunning: true };

    /// <summary>The offer's seconds are real ones: a pause of the world does not hold them, except the player's own.</summary>
    public override bool RunsWhileWorldPaused => true;

    public override void Awake() => screenRule = Require<ScreenRule>();

    /// <summary>
    /// The window lost the focus, or a card (the question, the settings, a break) lies over the
    /// offer: it waits with the player, so he never comes back to a run already lost.
    /// </summary>
    bool HeldByPlayer => screenRule.OfferWaits;

    public override void OnEnable() => countdown = StartRoutine(Countdown());

    public override void OnDisable() => countdown = null;

    /// <summary>
    /// The player chose to watch: the offer waits for the video instead of running out. The skip
    /// button shows at once, so a video that never comes cannot leave the player stuck here.
    /// </summary>
    public void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
        if (continueButton != null) continueButton.Transform.LocalScale = Vector3.One;
        UiSwitch.Show(skipButton);
    }

    IEnumerator Countdown()
    {
        UiSwitch.Hide(skipButton);
        SetRemaining(continueTimer);
        var t = 0f;
        while (t < continueTimer)
        {
            if (HeldByPlayer)
            {
                yield return null;
                continue;
            }
            t += Scene.Time.UnscaledDeltaTime;
            PopIn(t);
            if (t >= skipTimer) UiSwitch.Show(skipButton);
            SetRemaining(continueTimer - t);
            yield return null;
        }
        countdown = null;
        TimeUp();
    }

    void PopIn(float t)
    {
        if (continueButton == null) return;
        var u = FloatingScore.Fraction(t, scaleGainTimer);
        // A small overshoot makes the button land with a bounce rather than stop dead; then it
        // beats gently, to be seen.
        var s = u < 1f ? 0.6f + 0.4f * u + 0.25f * MathF.Sin(MathF.PI * u) : 1f + 0.04f * MathF.Sin((t - scaleGainTimer) * MathF.Tau / 0.8f);
        continueButton.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    void SetRemaining(float seconds)
    {
        var left = MathF.Max(0f, seconds);
        if (continueTimerImage != null) continueTimerImage.FillAmount = continueTimer > 0f ? left / continueTimer : 0f;
        if (countdownText != null) countdownText.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The offer ran out: decline it through the skip button's own binding, the same path as a press.</summary>
    void TimeUp()
    {
        UiSwitch.Show(skipButton);
        skipButton?.GetComponent<UiButton>()?.OnClick?.Invoke();
    }
}
