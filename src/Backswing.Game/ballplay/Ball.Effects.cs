using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

// Markers, hit effects, the delayed collider return and the shrink that ends most balls.
public partial class Ball
{
    /// <summary>A bat strike: the struck marker replaces the flying one, the steering stops, the hit effect shows.</summary>
    public void HitVfx()
    {
        StopTokenEffect();
        if (hittedToken != null) currentToken = Instantiate(hittedToken, BodyPosition, Quaternion.Identity, Transform);
        StopSteering();
        if (hitVfx != null) Instantiate(hitVfx, Transform.Position, Quaternion.Identity);
    }

    public void MissHitVfx()
    {
        StopTokenEffect();
        StopSteering();
        if (missHitVfx != null) Instantiate(missHitVfx, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Collider off; the first call also starts the shrink after the pause, later calls do nothing more.</summary>
    public void Destroy(float pause)
    {
        collider.Enabled = false;
        destroyCoroutine ??= StartRoutine(DestroyAnimCoroutine(pause));
    }

    /// <summary>Back from an onboarding return: solid again, with a mass of 1.</summary>
    public void ActivateCollider()
    {
        rigidbody.Mass = 1f;
        collider.Enabled = true;
    }

    public IEnumerator ActivateColliderDelayed()
    {
        yield return Wait.Seconds(0.5f);
        ActivateCollider();
    }

    IEnumerator DestroyAnimCoroutine(float pause)
    {
        collider.Enabled = false;
        yield return Wait.Seconds(pause);
        var startScale = Transform.LocalScale;
        var token = currentToken is { Exists: true } ? currentToken : null;
        var tokenStartScale = token?.Transform.LocalScale ?? Vector3.Zero;
        var trailBaseWidth = trail?.WidthMultiplier ?? 0f;
        var t = 0f;
        while (t < destroyTimer)
        {
            t += Scene.Time.DeltaTime;
            var f = destroyTimer > 0f ? t / destroyTimer : 1f;
            Transform.LocalScale = Mathf.Lerp(startScale, Vector3.Zero, f);
            if (trail != null) trail.WidthMultiplier = Mathf.Lerp(trailBaseWidth, 0f, f);
            if (token is { Exists: true }) token.Transform.LocalScale = Mathf.Lerp(tokenStartScale, Vector3.Zero, f);
            yield return null;
        }
        Destroy(SceneObject);
    }

    void StopTokenEffect()
    {
        if (currentToken is { Exists: true } token) token.GetComponentInChildren<ParticleEffect>()?.Stop();
    }

    void StopSteering()
    {
        StopRoutine(directionCorrectionCoroutine);
        StopRoutine(correctVerticalCoroutine);
    }
}
