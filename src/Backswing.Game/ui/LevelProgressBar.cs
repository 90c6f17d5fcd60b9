using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>One layout of the level progress bar: its panel, its two level numbers, a stripe and a point per zone.</summary>
public sealed class LevelProgressBar
{
    public SceneObject? tab;
    public UiText? currentLevelText;
    public UiText? nextLevelText;
    public UiImage[] stripes = [];
    public UiImage[] points = [];
}
