using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

// What a strike does to the ship: fires for the burning strikes, masts broken by the hits still
// owed, and the sinking that ends it.
public partial class Target
{
    const float MastLifetime = 2f;

    /// <summary>Stops the ship, takes it out of play and starts its sinking, with its sound (once; a later strike only splashes again).</summary>
    public void KillTarget()
    {
        if (rigidbody != null)
        {
            rigidbody.Constraints = RigidbodyConstraints.None;
            StopMovement();
        }
        CurrentPlayZone?.RemoveTarget(this);
        if (gameData.WaterSplashes is { } splash) Instantiate(splash, Transform.Position + new Vector3(0, 0.4f, 0), Quaternion.Identity);
        if (deathCoroutine == null) audio.PlayShipSinking();
        deathCoroutine ??= StartRoutine(TargetDeathCoroutine());
    }

    PlayZone? CurrentPlayZone => gameData.CurrentLevel?.CurrentPlayZone;

    IEnumerator TargetDeathCoroutine()
    {
        var t = 0f;
        var startPos = Transform.Position;
        var startRot = Transform.EulerAngles;
        var down = gameData.TargetDownLength;
        var side = gameData.TargetSideRotation;
        var duration = gameData.TargetDeathTimer;
        while (t < duration)
        {
            t += Scene.Time.DeltaTime;
            var f = duration > 0 ? t / duration : 1f;
            Transform.Position = Mathf.Lerp(startPos, startPos + new Vector3(0, -down, 0), f);
            Transform.Rotation = Euler.ToQuaternion(Mathf.Lerp(startRot, startRot + new Vector3(side, 0, 0), f));
            yield return null;
        }
        Destroy(SceneObject);
        CurrentPlayZone?.TargetDrowned(this);
    }

    void Burn()
    {
        if (fireHits is < 1 or > 3) return;
        burnFire1?.SetActive(true);
        if (fireHits >= 2) burnFire2?.SetActive(true);
        if (fireHits >= 3) burnFire3?.SetActive(true);
    }

    /// <summary>Masts go by the hits still owed: the first at 2, the second at 1, the last at 0.</summary>
    void BreakDown()
    {
        if (needHitsToDie is > 2 or < 0) return;
        BreakMast(ref mast1);
        if (needHitsToDie <= 1) BreakMast(ref mast2);
        if (needHitsToDie <= 0) BreakMast(ref mast3);
    }

    void BreakMast(ref SceneObject? mast)
    {
        if (mast is not { Exists: true } broken)
        {
            mast = null;
            return;
        }
        mast = null;
        broken.Transform.SetParent(null, true);
        if (broken.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        if (broken.GetComponent<Rigidbody>() is not { } body) return;
        body.IsKinematic = false;
        body.Velocity = new Vector3(0, -15, 0) + new Vector3(0, 0, 20) * gameData.RandomSign;
        body.AddTorque(gameData.RandomVector * 10f, ForceMode.Impulse);
        body.UseGravity = true;
        // The routine lives on the mast, so it outlasts the ship's own sinking.
        body.StartRoutine(DestroyLater(broken));
    }

    static IEnumerator DestroyLater(SceneObject obj)
    {
        yield return Wait.Seconds(MastLifetime);
        obj.Scene?.Destroy(obj);
    }
}
