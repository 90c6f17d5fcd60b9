using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

// What a ball does on a contact. The bounces that need nobody else are here; the bat strike's
// return to a ship and the boy-hit reports to the controller come with the playable loop.
public partial class Ball
{
    public const string TagBit = "Bit";
    public const string TagBoy = "Boy";
    public const string TagBorderLeft = "BorderLeft";
    public const string TagBorderRight = "BorderRight";

    /// <summary>The physics layer of a ball on its way back to the ships.</summary>
    public const int ReturningBallLayer = 14;

    /// <summary>Runs after the physics step, so the velocity read here is the one the contact left.</summary>
    public override void OnCollisionEnter(Collision collision)
    {
        hitPos = Transform.Position;
        if (wasHitted || gameData is not { boyIsAlive: true }) return;
        var tag = collision.SceneObject.Tag;
        if (tag == TagBit) BounceStrongTargetMode();
        else if (tag == TagBoy) BoyContact(collision.SceneObject);
        else if (tag is TagBorderLeft or TagBorderRight) BorderContact();
    }

    /// <summary>Bat strike: the start of the return to a ship (filled in with the playable loop).</summary>
    public void BounceStrongTargetMode()
    {
    }

    /// <summary>Knocked back off the boy, keeping its sideways motion; on the onboarding course it stays in play.</summary>
    public void BounceWeak()
    {
        StopTokenEffect();
        if (gameData is { isOnBoardingLevel: true })
        {
            wasHitted = true;
            SceneObject.Layer = ReturningBallLayer;
        }
        else
        {
            if (collider != null) collider.Enabled = false;
            Destroy(4f);
        }
        wasHitted = true;
        ReleaseBody();
        var u = Velocity;
        Velocity = new Vector3(u.X, 0, 0) + new Vector3(0, -0.2f, 1) * (gameData?.RandomBallBounceWeakForce ?? 0f);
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

    public void BounceStrong()
    {
        HitVfx();
        if (collider != null) collider.Enabled = false;
        wasHitted = true;
        Destroy(2f);
        ReleaseBody();
        var u = Velocity;
        Velocity = new Vector3(u.X, 0, 0) + new Vector3(0, 0.5f, 1) * (gameData?.RandomBallBounceForce ?? 0f);
    }

    /// <summary>The boy's reaction and the controller's report come with the playable loop; the ball's own bounce is here.</summary>
    void BoyContact(SceneObject _) => BounceWeak();

    /// <summary>A side border: the ball drops away and shrinks, reporting nothing.</summary>
    void BorderContact()
    {
        StopAllRoutines();
        if (rigidbody != null) rigidbody.UseGravity = true;
        Destroy(2f);
    }

    void ReleaseBody()
    {
        if (rigidbody == null) return;
        rigidbody.UseGravity = true;
        rigidbody.Constraints = RigidbodyConstraints.None;
    }
}
