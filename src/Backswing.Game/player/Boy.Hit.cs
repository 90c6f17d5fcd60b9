using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

// Being hit: a push back by one step with a colour flash; at the end, a fall with the bat dropping free.
public sealed partial class Boy
{
    /// <summary>Pushes the boy back by one step of the fall distance and flashes him.</summary>
    public void Stagger()
    {
        StopRoutine(staggerCoroutine);
        staggerCoroutine = StartRoutine(StaggerCoroutine());
        StaggerColor();
    }

    /// <summary>Every push is the same length whatever the lives left: the fall distance over the full lives.</summary>
    IEnumerator StaggerCoroutine()
    {
        var t = 0f;
        var startZ = transform.Position.Z;
        var lives = gameData.BoyBasicLifes;
        var finishZ = startZ - gameData.BoyDistanceToFall / (lives > 0f ? lives : 1f);
        var duration = gameData.BoyStaggerTimer;
        while (true)
        {
            t += FrameTime;
            transform.Position = transform.Position with { Z = Mathf.Lerp(startZ, finishZ, duration > 0f ? t / duration : 1f) };
            yield return null;
            if (t >= duration) break;
        }
        if (rigidbody != null) rigidbody.Velocity = Vector3.Zero;
    }

    /// <summary>A flash of the body parts only.</summary>
    public void StaggerColor()
    {
        StopRoutine(staggerColorCoroutine);
        staggerColorCoroutine = StartRoutine(StaggerColorCoroutine());
    }

    IEnumerator StaggerColorCoroutine()
    {
        var t = 0f;
        var duration = gameData.BoyStaggerColorTimer;
        while (true)
        {
            t += FrameTime;
            PaintParts(duration > 0f ? t / duration : 1f);
            yield return null;
            if (t >= duration) break;
        }
        // Exactly the saved colours, whatever the frame times were.
        PaintParts(1f);
        yield return null;
    }

    /// <summary>Factor 0 is the stagger tint pulled part way toward each part's own colour; 1 is the part's own colour.</summary>
    void PaintParts(float f)
    {
        var staggerColour = gameData.BoyStaggerColor;
        var pull = gameData.BoyStaggerColorLerpPercent;
        for (var i = 0; i < allBoyParts.Length && i < boyPartsColors.Count; i++)
        {
            var own = boyPartsColors[i];
            var tint = Blend(staggerColour, own, pull);
            allBoyParts[i].Material.Color = Blend(tint, own, f);
        }
    }

    /// <summary>A colour lerp whose ends are exact, so a finished flash leaves each part its very own colour.</summary>
    static Color Blend(Color a, Color b, float t) => t >= 1f ? b : t <= 0f ? a : Color.Lerp(a, b, t);

    /// <summary>Stops the push where it stands.</summary>
    public void StopStagger() => StopRoutine(staggerCoroutine);

    /// <summary>Stops the flash where it stands; the colours are not restored.</summary>
    public void StopStaggerColor() => StopRoutine(staggerColorCoroutine);

    /// <summary>The fall: physics takes the boy and the bat, the bat's joints go, and he leaves backward.</summary>
    public void DeathAnim()
    {
        if (superSpinIsOn) SuperSpinIsOver();
        NextStageSuperClonesIsOver();
        StaggerColor();
        LetBoyFall();
        LetBatDrop();
        perfect?.StopPerfectHit();
        perfect?.DeactivatePerfect();
        BreakBatJoints();
        PushBackward();
    }

    void LetBoyFall()
    {
        if (rigidbody == null) return;
        rigidbody.IsKinematic = false;
        rigidbody.UseGravity = true;
        rigidbody.Constraints = RigidbodyConstraints.None;
    }

    void LetBatDrop()
    {
        if (bitRigidbody == null) return;
        bitRigidbody.Constraints = RigidbodyConstraints.None;
        bitRigidbody.UseGravity = true;
    }

    /// <summary>The springs, then the bat's strike colliders give way to its death collider, then the holding joint.</summary>
    void BreakBatJoints()
    {
        if (bitRigidbody != null)
            foreach (var spring in bitRigidbody.SceneObject.GetComponents<SpringJoint>()) Scene.Destroy(spring);
        foreach (var collider in bitColliders) collider.Enabled = false;
        if (bitDeathCollider != null) bitDeathCollider.Enabled = true;
        var holding = GetComponentInChildren<CharacterJoint>(true);
        if (holding != null) Scene.Destroy(holding);
    }

    /// <summary>He keeps his own direction of motion (at most 15 units a second) and gains the backward fall speed.</summary>
    void PushBackward()
    {
        if (rigidbody == null) return;
        var back = -Vector3.UnitZ;
        rigidbody.Velocity = Mathf.ClampMagnitude(rigidbody.Velocity * 100f, 15f)
            + Mathf.ClampMagnitude(back * 100f, gameData.BoyDeathFallBackPower);
        rigidbody.AngularVelocity = Mathf.ClampMagnitude(rigidbody.AngularVelocity * 100f, 10f);
    }
}
