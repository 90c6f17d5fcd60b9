using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Cameras;

// The shakes: a few quick legs toward random offsets in the screen plane, then one leg back to rest.
public sealed partial class GameCamera
{
    /// <summary>The boy was hit.</summary>
    public void PlayerHit() => Shake(playerHitAmount, playerHitStrength, playerHitTimer);

    /// <summary>A bat strike that sent the ball nowhere.</summary>
    public void MissHit() => Shake(missHitAmount, missHitStrength, missHitTimer);

    /// <summary>A new shake replaces the old one and starts from wherever the offset is; with less motion chosen it is a gentle nudge of the same rhythm.</summary>
    void Shake(int amount, float strength, float timer)
    {
        if (ComfortSettings.ReducedMotion(Scene)) strength *= ComfortSettings.ReducedShakeFactor;
        StopRoutine(playerHitCoroutine);
        playerHitCoroutine = StartRoutine(PlayerHitCoroutine(amount, strength, timer));
    }

    /// <summary>amount + 1 legs toward random offsets, then one back to exactly zero; each leg ends on the first frame at or after its time.</summary>
    IEnumerator PlayerHitCoroutine(int amount, float strength, float timer)
    {
        var goal = ShakeGoal(strength);
        var from = playerHitVector;
        var t = 0f;
        var i = 0;
        while (i <= amount)
        {
            t += FrameTime;
            playerHitVector = Mathf.Lerp(from, goal, t / timer);
            if (t >= timer)
            {
                goal = ShakeGoal(strength);
                from = playerHitVector;
                t = 0f;
                i += 1;
            }
            yield return null;
        }
        from = playerHitVector;
        t = 0f;
        while (true)
        {
            t += FrameTime;
            playerHitVector = Mathf.Lerp(from, Vector3.Zero, t / timer);
            yield return null;
            if (t >= timer) break;
        }
    }

    /// <summary>A random direction of the given length, flattened into the x-y plane (so never longer than the strength).</summary>
    Vector3 ShakeGoal(float strength)
    {
        var random = gameData.RandomVector;
        var goal = Mathf.Normalized(random) * strength;
        return goal with { Z = 0f };
    }
}
