using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Tells a player that this launch saves nothing (the data folder cannot be written, or another
/// game holds it): otherwise only the console hears it, and a window player would find a whole
/// evening's levels gone at the next start. Shown once a launch, on the first screen he meets
/// after the first save that fails: at the foot of the main screen until he leaves it, or, when
/// play comes first (a first launch goes straight into the training), at the foot of play for
/// its first seconds, below the training's bar and clear of the boy and the hint.
/// </summary>
public sealed class SavingNotice : Component
{
    /// <summary>Long enough to read both lines twice; play's foot is the player's again after it.</summary>
    public const float PlaySeconds = 8f;

    public SceneObject notice = null!;
    public UiText? noticeText;
    public SceneObject playNotice = null!;
    public UiText? playNoticeText;
    public MainUI mainUI = null!;
    public ScreenRule screenRule = null!;
    SceneObject? up;
    float upFor;
    bool done;

    public override void Awake()
    {
        RequireSet(notice, nameof(notice));
        RequireSet(playNotice, nameof(playNotice));
        RequireSet(mainUI, nameof(mainUI));
        RequireSet(screenRule, nameof(screenRule));
    }

    public override void Update()
    {
        if (done || Scene.Saves.FirstFailure == null) return;
        if (up == null) ShowOnTheScreenNowUp();
        else if (up == notice ? !mainUI.IsActive : PlayNoticeEnds()) End();
    }

    void ShowOnTheScreenNowUp()
    {
        if (mainUI.IsActive) Show(notice, noticeText);
        else if (screenRule.Screen == ScreenKind.Play) Show(playNotice, playNoticeText);
    }

    void Show(SceneObject? spot, UiText? text)
    {
        if (text != null) text.Text = Words(Scene.DataFolder);
        UiSwitch.Show(spot);
        up = spot;
        upFor = 0f;
    }

    /// <summary>Counted in real seconds of play: slow motion does not stretch it, and a pause (the world held) stops it.</summary>
    bool PlayNoticeEnds()
    {
        upFor += Scene.Time.UnscaledDeltaTime;
        return upFor >= PlaySeconds || screenRule.Screen != ScreenKind.Play;
    }

    void End()
    {
        UiSwitch.Hide(up);
        up = null;
        done = true;
    }

    public const string Title = "PROGRESS IS NOT BEING SAVED";

    public static string Words(string? folder) => $"nothing is saved to {Quote.Clip(folder ?? "nowhere")} this launch";
}
