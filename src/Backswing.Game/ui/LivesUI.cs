using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The boy's lives during play: a row of hearts, one per life he starts with, full for each life
/// left and hollow for each lost (the lost ones at the right end, as a row of lives empties), so a
/// loss never comes without warning. The first pip is the rightmost of the row. It
/// reads the lives every frame, so it follows a hit, a zone's refill and a revive the moment they
/// happen. Not shown on the training course, where a hit costs nothing.
/// </summary>
public class LivesUI : Component
{
    public SceneObject? livesTab;
    public UiImage[] pips = [];
    public Sprite? fullSprite;
    public Sprite? emptySprite;
    public Color fullColor = Color.White;
    public Color emptyColor = Color.White.WithAlpha(0.35f);

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    /// <summary>The lives the row shows: whole lives left, never below none nor above the lives he starts with.</summary>
    public int ShownLives { get; private set; }

    /// <summary>The lives he starts with, as many hearts as the row shows.</summary>
    public int ShownSlots { get; private set; }

    public bool IsShown => UiSwitch.IsShown(livesTab);

    public void ActivateTab()
    {
        if (gameData.isOnBoardingLevel || !DisplaySwitches.UiOn(gameData)) return;
        UiSwitch.Show(livesTab);
        UpdateLives();
    }

    public void DeactivateTab() => UiSwitch.Hide(livesTab);

    /// <summary>The no-UI switch thrown during play takes the row away at once.</summary>
    public override void LateUpdate()
    {
        if (!IsShown) return;
        if (DisplaySwitches.UiOn(gameData)) UpdateLives();
        else DeactivateTab();
    }

    public void UpdateLives()
    {
        ShownSlots = Math.Clamp((int)MathF.Ceiling(gameData.BoyBasicLifes), 0, pips.Length);
        ShownLives = Math.Clamp((int)MathF.Ceiling(gameData.boyCurrentLifes), 0, ShownSlots);
        for (var i = 0; i < pips.Length; i++) Paint(pips[i], i);
    }

    void Paint(UiImage pip, int index)
    {
        pip.SceneObject.SetActive(index < ShownSlots);
        var full = index >= ShownSlots - ShownLives;
        pip.Color = full ? fullColor : emptyColor;
        pip.Sprite = full ? fullSprite ?? pip.Sprite : emptySprite ?? pip.Sprite;
    }
}
