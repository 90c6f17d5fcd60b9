using Backswing.Engine;

namespace Backswing.Game.Core;

/// <summary>The game controller; the game-flow subsystem fills it in.</summary>
public class GameCore : Component
{
    GameData? gameData;

    public override void Awake() => gameData = FindObjectOfType<GameData>();

    /// <summary>A rewarded continue was watched to its end: the run may go on (the revive itself is the game flow's).</summary>
    public void RewardedReviveWatched(bool watched)
    {
        if (watched && gameData != null) gameData.ContinueUsed = true;
    }
}
