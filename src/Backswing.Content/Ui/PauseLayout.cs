using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The pause panel over the still world (RESUME, SETTINGS, QUIT) and the question asked before the game
/// closes (STAY is its default). Both dim the field and keep presses off everything under them.
/// </summary>
public static class PauseLayout
{
    /// <summary>
    /// Shared by the buttons of both tabs. At 170 units high, centres 210 apart on the pause panel
    /// leave gaps of 40, and centres 200 apart on the quit question leave 30; a taller button needs
    /// wider steps.
    /// </summary>
    static readonly Vector2 ButtonSize = new(620, 170);

    public static PauseUI Build(SceneObject canvas, SettingsUI settings)
    {
        var holder = UiStyle.Holder(canvas, "PauseUI");
        // The lambdas below capture this variable, not its present null, so they see the component
        // once it is assigned. Until then a press does nothing.
        PauseUI? pause = null;
        var (pauseTab, body) = PauseTab(holder, () => pause);
        var quitTab = QuitTab(holder, () => pause);
        pause = holder.AddComponent<PauseUI>(p =>
        {
            p.pauseTab = pauseTab;
            p.pausePanel = body;
            p.quitTab = quitTab;
            p.settingsUI = settings;
        });
        return pause;
    }

    /// <summary>The tab, and its panel: the part that gives way to the settings card opened from it.</summary>
    static (SceneObject Tab, SceneObject Body) PauseTab(SceneObject holder, Func<PauseUI?> pause)
    {
        var tab = UiStyle.Tab(holder, "Pause tab");
        UiStyle.Backdrop(tab, "Backdrop");
        var body = Ui.Stretched(tab, "Pause panel");
        UiStyle.Panel(body, "Backing", UiStyle.Centre, new Vector2(0, -30), new Vector2(800, 1000), UiPalette.Band.WithAlpha(0.97f), 0.14f);
        var title = UiStyle.Label(body, "Title", UiTexts.Paused, UiStyle.Centre, new Vector2(0, 320), new Vector2(760, 150), 120, UiPalette.Gold);
        title.OutlineWidth = 10;
        var resume = UiStyle.Button(body, UiNames.ResumeButton, UiTexts.Resume, UiStyle.Centre, new Vector2(0, 120), ButtonSize, UiPalette.Go, SpriteShape.Play);
        resume.OnClick = () => pause()?.Resume();
        UiStyle.Main(resume);
        var settings = UiStyle.Button(body, UiNames.PauseSettingsButton, UiTexts.Settings, UiStyle.Centre, new Vector2(0, -90), ButtonSize, UiPalette.Sky, SpriteShape.Gear);
        settings.OnClick = () => pause()?.ToggleSettings();
        var quit = UiStyle.Button(body, UiNames.QuitButton, UiTexts.Quit, UiStyle.Centre, new Vector2(0, -300), ButtonSize, UiPalette.Coral, SpriteShape.Cross);
        quit.OnClick = () => pause()?.AskToQuitFromPause();
        // On the panel, not below it over the boy's head.
        UiStyle.Label(body, "Keys", UiTexts.PauseKeys, UiStyle.Centre, new Vector2(0, -450), new Vector2(760, 60), 40, UiPalette.TextSoft);
        return (tab, body);
    }

    static SceneObject QuitTab(SceneObject holder, Func<PauseUI?> pause)
    {
        var tab = UiStyle.Tab(holder, "Quit question tab");
        UiStyle.Backdrop(tab, "Backdrop");
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, new Vector2(0, 0), new Vector2(860, 700), UiPalette.Band.WithAlpha(0.97f), 0.14f);
        UiStyle.Label(tab, "Title", UiTexts.QuitQuestion, UiStyle.Centre, new Vector2(0, 230), new Vector2(820, 120), 92, UiPalette.Gold).OutlineWidth = 8;
        UiStyle.Label(tab, "Words", UiTexts.ProgressSaved, UiStyle.Centre, new Vector2(0, 120), new Vector2(820, 64), 46, UiPalette.TextSoft);
        // STAY leads, on top: Enter, Space and the pad's A answer it, so keys struck in a hurry never close the game.
        var stay = UiStyle.Button(tab, UiNames.StayButton, UiTexts.Stay, UiStyle.Centre, new Vector2(0, -40), ButtonSize, UiPalette.Go, SpriteShape.Play);
        stay.OnClick = () => pause()?.Stay();
        UiStyle.Main(stay);
        var quit = UiStyle.Button(tab, UiNames.QuitConfirmButton, UiTexts.Quit, UiStyle.Centre, new Vector2(0, -240), ButtonSize, UiPalette.Coral, SpriteShape.Cross);
        quit.OnClick = () => pause()?.Quit();
        return tab;
    }
}
