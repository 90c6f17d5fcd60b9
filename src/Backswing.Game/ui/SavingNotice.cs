using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Tells a player on the main screen that this launch saves nothing (the data folder cannot be
/// written, or another game holds it): otherwise only the console hears it, and a window player
/// would find a whole evening's levels gone at the next start. Shown once a launch: from the first
/// save that fails until the main screen is left.
/// </summary>
public sealed class SavingNotice : Component
{
    public SceneObject notice = null!;
    public UiText? noticeText;
    bool shown;
    bool done;

    public override void Awake() => RequireSet(notice, nameof(notice));

    public override void Update()
    {
        if (shown || done || Scene.Saves.FirstFailure == null) return;
        if (noticeText != null) noticeText.Text = Words(Scene.DataFolder);
        UiSwitch.Show(notice);
        shown = true;
    }

    public override void OnDisable()
    {
        if (!shown) return;
        done = true;
        UiSwitch.Hide(notice);
    }

    public const string Title = "PROGRESS IS NOT BEING SAVED";

    public static string Words(string? folder) => $"nothing is saved to {Quote.Clip(folder ?? "nowhere")} this launch";
}
