using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The layer of floating perfect words and scores; the in-game display fills it in.</summary>
public class PerfectScoringUI : Component
{
    // The in-game display fills in each of these.
    public void ClearScreen() { }
    public void SpawnFloatingPerfect(int perfectMult) { }
    public void SpawnFloatingScore(string score, Vector3 spawnPointWorld) { }
}
