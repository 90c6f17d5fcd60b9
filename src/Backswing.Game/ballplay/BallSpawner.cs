using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>Launches balls and bombs at the boy; the ball-play subsystem fills it in.</summary>
public class BallSpawner : Component
{
    // The ball-play subsystem fills in each of these.
    public void StartBallSpawning() { }
    public void StopBallSpawning() { }
    public void RemoveExistingBalls() { }
    public void HardRemoveExistingBalls() { }

    // Read and written by the boy at the borders: the next balls come from the other side.
    public int needToSpawnLeftAmount;
    public int needToSpawnRightAmount;
    public int ifBorderThenSpawnThisAmountToOppositeDirecton = 2;
}
