using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Debug;
using Backswing.Game.Services;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI.Walk;

/// <summary>
/// What may be on screen, checked from what is drawn rather than from the game's own bookkeeping:
/// the cards are found by the objects they draw, the presses by the overlay's hit test. Returns
/// what is wrong, or null.
/// </summary>
public sealed class ScreenRuleCheck(Scene scene)
{
    const string ScreenGroup = "the screen";

    readonly List<UiGraphic> graphics = [];
    readonly List<(UiGraphic Graphic, Rect Rect, Rect? Clip)> targets = [];
    readonly List<UiButton> buttons = [];
    readonly PauseUI pause = scene.FindObjectOfType<PauseUI>()!;
    readonly SettingsUI settings = scene.FindObjectOfType<SettingsUI>()!;
    readonly GameUI ui = scene.FindObjectOfType<GameUI>()!;
    readonly PelmoraGDPRPrivacyScreen privacy = scene.FindObjectsOfType<PelmoraGDPRPrivacyScreen>(includeInactive: true).Single();
    readonly AdBreakPlayer? breaks = scene.FindObjectOfType<AdBreakPlayer>();
    readonly SceneObject? breakView = scene.FindObjectOfType<AdBreakView>()?.SceneObject;
    readonly DebugConsole? console = scene.FindObjectOfType<DebugConsole>();

    public string? Problem()
    {
        OverlayWalk.Collect(scene, graphics);
        targets.Clear();
        // The rectangles are worked out once a frame: the hit test below asks for them many times.
        foreach (var g in graphics)
            if (g.RaycastTarget && g.IsActiveAndEnabled) targets.Add((g, g.Rect.ScreenRect, g.ClipRect));
        scene.FindObjectsOfType(buttons);
        return EndScreenPaused() ?? HeldWithoutCause() ?? CardsTakingInput() ?? ButtonsPlacedBadly();
    }

    string? EndScreenPaused()
    {
        if (!pause.IsPaused) return null;
        var under = new (string Name, SceneObject? Tab)[]
        {
            ("the main screen", ui.mainUI?.mainTab), ("the continue offer", ui.gameOverUI?.continueTab),
            ("game over", ui.gameOverUI?.gameOverTab), ("level passed", ui.levelPassedUI?.levelPassedTab),
            ("the unlock", ui.unlockedCharacterScreenUI?.preUnlockCharacterScreenUI), ("the unlock", ui.unlockedCharacterScreenUI?.unlockedCharacterScteenUI),
        };
        foreach (var (name, tab) in under)
            if (tab is { ActiveInHierarchy: true }) return $"the pause is up over {name}";
        return breaks is { Current: not null } ? "the pause is up under a break" : null;
    }

    /// <summary>The world stands still exactly while a card that holds it is up.</summary>
    string? HeldWithoutCause()
    {
        var holder = pause.IsPaused || pause.IsAskingToQuit || breaks is { Current: not null } || console is { IsOpen: true };
        if (scene.WorldPause.IsPaused && !holder) return "the world stands still with nothing on screen holding it";
        if (!scene.WorldPause.IsPaused && holder) return "a card that holds the world is up and the world goes on";
        return null;
    }

    /// <summary>Of the groups whose buttons a press would reach, at most one is a card, and then nothing of the screen under it.</summary>
    string? CardsTakingInput()
    {
        var reached = new SortedSet<string>();
        foreach (var button in buttons)
            if (button.IsClickable && Reaches(button, button.ScreenRect.Center)) reached.Add(GroupOf(button.SceneObject));
        var cards = reached.Where(g => g != ScreenGroup).ToList();
        if (cards.Count > 1) return $"two cards take input at once: {string.Join(", ", cards)}";
        if (cards.Count == 1 && reached.Contains(ScreenGroup)) return $"{cards[0]} is up and the screen under it still takes presses";
        return null;
    }

    /// <summary>Every shown button lies inside the window; one a press cannot reach lies wholly under a card, not under part of one.</summary>
    string? ButtonsPlacedBadly()
    {
        var size = scene.ScreenSize;
        foreach (var button in buttons)
        {
            // The tester's console scrolls its rows under its own clip: it is no player's screen.
            if (!button.IsClickable || Shade(button) || GroupOf(button.SceneObject) == "the console") continue;
            var r = button.ScreenRect;
            if (r.X < -1f || r.Y < -1f || r.Max.X > size.X + 1f || r.Max.Y > size.Y + 1f)
                return $"'{button.SceneObject.Name}' at {r} leaves the {size.X}x{size.Y} window";
            var inset = new Vector2(r.Width, r.Height) * 0.15f;
            var points = new[] { r.Center, r.Min + inset, r.Max - inset, new(r.Min.X + inset.X, r.Max.Y - inset.Y), new(r.Max.X - inset.X, r.Min.Y + inset.Y) };
            var reachedAt = points.Count(p => Reaches(button, p));
            if (reachedAt == points.Length) continue;
            if (reachedAt > 0) return $"'{button.SceneObject.Name}' is half covered by '{TopAt(r.Center)?.SceneObject.Name ?? TopAt(points.First(p => !Reaches(button, p)))?.SceneObject.Name}'";
            var over = TopAt(r.Center);
            var overGroup = over == null ? ScreenGroup : GroupOf(over.SceneObject);
            if (overGroup == ScreenGroup) return $"'{button.SceneObject.Name}' lies under '{PathOf(over?.SceneObject)}', which is no card";
        }
        return null;
    }

    /// <summary>A card's own full-window dimming, which is a button only to keep presses off the screen.</summary>
    static bool Shade(UiButton button) => button.GetComponent<UiRect>() is { } rect && rect.ScreenRect.Width >= button.Scene.ScreenSize.X - 1f && rect.ScreenRect.Height >= button.Scene.ScreenSize.Y - 1f;

    bool Reaches(UiButton button, Vector2 at) => TopAt(at)?.Button == button;

    UiGraphic? TopAt(Vector2 at)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (g, rect, clip) = targets[i];
            if (rect.Contains(at) && (clip is not { } c || c.Contains(at))) return g;
        }
        return null;
    }

    /// <summary>The card an object is drawn in, or the screen.</summary>
    string GroupOf(SceneObject obj)
    {
        var cards = new (string Name, SceneObject? Root)[]
        {
            ("a break", breakView), ("the console", console?.debugControlScreen), ("the privacy screen", privacy.SceneObject),
            ("the question", pause.quitTab), ("the settings card", settings.settingsTab), ("the pause", pause.pauseTab),
            // The unlock opens over the level-passed screen, which stays dimmed under it until the reveal.
            ("the unlock", ui.unlockedCharacterScreenUI?.preUnlockCharacterScreenUI), ("the unlock", ui.unlockedCharacterScreenUI?.unlockedCharacterScteenUI),
        };
        foreach (var (name, root) in cards)
            if (root != null && Within(obj, root)) return name;
        return ScreenGroup;
    }

    static string PathOf(SceneObject? obj)
    {
        var names = new List<string>();
        for (var t = obj?.Transform; t != null; t = t.Parent) names.Insert(0, t.SceneObject.Name);
        return string.Join("/", names);
    }

    static bool Within(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }
}
