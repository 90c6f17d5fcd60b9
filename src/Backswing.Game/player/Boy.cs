using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The boy with his bat. The player subsystem fills in his movement, stagger, death and power-ups;
/// until then he stands where the level put him, and walks straight to the next zone and reports
/// his arrival, so a course can be played through.
/// </summary>
public class Boy : Component
{
    /// <summary>This character's own ball, used while the ball follows the character.</summary>
    public Template? myBall;

    public Template? BallPrefab => myBall;

    // The player subsystem fills in each of these.
    public void ResetMovement() { }
    public void FreezeBit() { }
    public void UnfreezeBit() { }
    public void UpdatePerfect() { }
    public void Stagger() { }
    public void StaggerColor() { }
    public void DeathAnim() { }
    public void DestroyClones() { }
    public void SuperBitPowerUp() { }
    public void SuperSpinPowerUp() { }
    public void SuperClonesPowerUp() { }

    Routine? moveToNextZoneCoroutine;

    /// <summary>Walks to the next zone's standing point in the crossing time, then reports the arrival.</summary>
    public void MoveToNextZone(Vector3 nextPlayPos)
    {
        StopRoutine(moveToNextZoneCoroutine);
        moveToNextZoneCoroutine = StartRoutine(MoveToNextZoneCoroutine(nextPlayPos));
    }

    IEnumerator MoveToNextZoneCoroutine(Vector3 target)
    {
        var gameData = FindObjectOfType<GameData>();
        var duration = gameData?.BoyMoveToNextZoneTimer ?? 0f;
        var from = Transform.Position;
        for (var t = 0f; t < duration; t += Scene.Time.DeltaTime)
        {
            Transform.Position = Mathf.Lerp(from, target, t / duration);
            yield return null;
        }
        Transform.Position = target;
        FindObjectOfType<GameCore>()?.PlayerMovedToNextStage();
    }
}
