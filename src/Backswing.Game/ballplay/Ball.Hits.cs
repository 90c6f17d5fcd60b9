using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Game.Ballplay;

// What a ball does on a contact: struck by the bat it goes back to the ships (Ball.Return.cs);
// on the boy it bounces off weakly and reports the hit; on a side border it falls away.
public partial class Ball
{

    /// <summary>The physics layer of a ball on its way back to the ships.</summary>
    public const int ReturningBallLayer = 14;

    /// <summary>
    /// Runs after the physics step, so the velocity read here is the one the contact left. A ball
    /// answers one bat or boy contact only; after the boy's death it answers none.
    /// </summary>
    public override void OnCollisionEnter(Collision collision)
    {
        hitPos = Transform.Position;
        if (wasHitted || !gameData.boyIsAlive) return;
        var other = collision.SceneObject;
        var tag = other.Tag;
        if (tag == Tags.Bit) BounceStrongTargetMode();
        else if (tag == Tags.Boy) BoyContact(other);
        else if (tag is Tags.BorderLeft or Tags.BorderRight) BorderContact();
    }

    /// <summary>Knocked back off the boy, keeping its sideways motion; on the onboarding course it stays in play.</summary>
    public void BounceWeak()
    {
        StopTokenEffect();
        if (gameData.isOnBoardingLevel)
        {
            wasHitted = true;
            SceneObject.Layer = ReturningBallLayer;
        }
        else
        {
            collider.Enabled = false;
            Destroy(4f);
        }
        wasHitted = true;
        ReleaseBody();
        var u = Velocity;
        Velocity = new Vector3(u.X, 0, 0) + new Vector3(0, -0.2f, 1) * gameData.RandomBallBounceWeakForce;
        StopSteering();
    }

    /// <summary>Struck from behind: away at speed 30 along its own line, falling, gone after a while.</summary>
    public void BackHitBounce()
    {
        wasHitted = true;
        Destroy(2f);
        ReleaseBody();
        Velocity = Mathf.ClampMagnitude(Velocity * 1000f, 30f);
    }

    /// <summary>A plain strong bounce up and away, for an event a scene binds to it (the game flow never calls it); it reports nothing.</summary>
    public void BounceStrong()
    {
        HitVfx();
        collider.Enabled = false;
        wasHitted = true;
        Destroy(2f);
        ReleaseBody();
        var u = Velocity;
        Velocity = new Vector3(u.X, 0, 0) + new Vector3(0, 0.5f, 1) * gameData.RandomBallBounceForce;
    }

    /// <summary>
    /// The ball bounces off, then the boy's side of it: a harmless flash on the onboarding course
    /// or on a clone, the end of the run for a bomb, a lost life otherwise. The death reason is set
    /// before the report, because the report may end the run and send it.
    /// </summary>
    void BoyContact(SceneObject touched)
    {
        BounceWeak();
        if (gameData.isOnBoardingLevel)
        {
            gameCore.BoyHitOnBoarding();
            return;
        }
        if (touched.GetComponentInParent<Boy>() is { isClone: true } clone)
        {
            clone.StaggerColor();
            return;
        }
        if (isBomb)
        {
            if (targetHitParticle != null) Instantiate(targetHitParticle, BodyPosition, Quaternion.Identity);
            gameData.ReasonPlayerDied = GameData.ReasonBomb;
            gameCore.BombBoyHit();
            return;
        }
        HitVfx();
        gameData.ReasonPlayerDied = isInSequence ? GameData.ReasonSequenceShot : GameData.ReasonNatural;
        gameCore.BoyHit();
    }

    /// <summary>A side border: the ball drops away and shrinks, reporting nothing.</summary>
    void BorderContact()
    {
        StopAllRoutines();
        rigidbody.UseGravity = true;
        Destroy(2f);
    }

    void ReleaseBody()
    {
        rigidbody.UseGravity = true;
        rigidbody.Constraints = RigidbodyConstraints.None;
    }
}
