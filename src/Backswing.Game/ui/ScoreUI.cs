using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The in-play score panel; the in-game display fills in its drawing.</summary>
public class ScoreUI : Component
{
    // The in-game display fills in each of these.
    public void UpdateScore() { }
    public void UpdatePerfect() { }
}
