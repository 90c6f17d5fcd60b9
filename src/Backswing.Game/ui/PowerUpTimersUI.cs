using System.Globalization;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Game.UI;

/// <summary>
/// The powers on the boy during play: a line for each that runs, with its name, a ring that
/// empties as its time runs out and the whole seconds left, stacked from the top in the order
/// they were built. It reads the boy every frame, so a pick-up, a restart of a clock and an end
/// show the moment they happen, and a clock that stands still between zones shows standing still.
/// </summary>
public class PowerUpTimersUI : Component
{
    public SceneObject? powerUpsTab;
    public PowerUpTimerBadge[] badges = [];

    /// <summary>From one line's top to the next's.</summary>
    public float lineSpacing = 110f;

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public bool IsShown => UiSwitch.IsShown(powerUpsTab);

    /// <summary>The powers the display shows now, top line first.</summary>
    public IEnumerable<PowerUpKind> ShownPowers => badges.Where(b => UiSwitch.IsShown(b.line)).Select(b => b.kind);

    public void ActivateTab()
    {
        if (!DisplaySwitches.UiOn(gameData)) return;
        UiSwitch.Show(powerUpsTab);
        UpdateTimers();
    }

    public void DeactivateTab() => UiSwitch.Hide(powerUpsTab);

    public override void LateUpdate()
    {
        if (!IsShown) return;
        if (DisplaySwitches.UiOn(gameData)) UpdateTimers();
        else DeactivateTab();
    }

    public void UpdateTimers()
    {
        var boy = gameData.Boy is { } b && b.SceneObject.Exists && !b.isClone ? b : null;
        var full = gameData.PowerUpTimer;
        var row = 0;
        foreach (var badge in badges)
        {
            // A clock that has run out ends its power at its next step: the line goes already.
            var left = boy != null && gameData.boyIsAlive ? boy.PowerUpTimeLeft(badge.kind) : 0f;
            var running = left > 0f;
            UiSwitch.Set(badge.line, running);
            if (!running) continue;
            if (badge.line?.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -row * lineSpacing);
            if (badge.timeRing != null) badge.timeRing.FillAmount = full > 0f ? left / full : 0f;
            if (badge.secondsLeft != null) badge.secondsLeft.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
            row++;
        }
    }
}
