using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

// Volleys: a few balls in a row from one cannon, all flying the same way.
public partial class BallSpawner
{
    /// <summary>A volley: 3 to 5 balls from one cannon, a short interval apart, all along one direction fixed at its start.</summary>
    IEnumerator SequentialShots()
    {
        if (gameData.CurrentLevel?.CurrentPlayZone?.RandomTarget?.RandomSpawnPoint is not { } spawnPos) yield break;
        var shootPos = VolleyDirection(spawnPos.Position);
        var calculatedCount = gameData.SequentialShotRandomAmount;
        var ballsCount = 0;
        var t = 0f;
        do
        {
            if (!spawnPos.SceneObject.Exists) yield break;
            t += Scene.Time.DeltaTime;
            if (t >= gameData.SequentialShotSpawnTimer)
            {
                t = 0f;
                SequentialBallSpawn(spawnPos, shootPos);
                ballsCount += 1;
            }
            yield return null;
        }
        while (ballsCount < calculatedCount);
    }

    /// <summary>Toward the boy, shifted sideways to the cannon's side of him (inside the ball lane) and along the course by the push offset.</summary>
    Vector3 VolleyDirection(Vector3 cannon)
    {
        var boy = BoyPosition ?? cannon - new Vector3(0, 0, ballSpawnDistance);
        var side = boy.X > cannon.X ? -1f : 1f;
        var beside = BallLane.KeepAimInLane(boy, new Vector3(1, 0, 0) * gameData.BallSpawnRandomWidth * side, gameData.ballLaneHalfWidth);
        var aim = boy - cannon + beside + new Vector3(0, 0, 1) * gameData.BallSpawnPushVerticalOffset;
        return Mathf.Normalized(aim);
    }

    /// <summary>One volley ball; never a bomb, and counted once with its volley rather than as a ball.</summary>
    void SequentialBallSpawn(Transform canon, Vector3 shootPos)
    {
        if (!ZoneHasTargets() || gameData.BallPrefab is not { } prefab) return;
        audio.PlayTargetAttack();
        if (Create(prefab, canon.Position) is not { } ball) return;
        balls.Add(ball);
        ball.isInSequence = true;
        ball.pushVectorInSequence = shootPos;
        ball.pushOnStartToPlayerPos = true;
    }
}
