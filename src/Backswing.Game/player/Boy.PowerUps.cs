using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

// The power-ups on the boy: the big bat, the spin and the clones, each with a clock that counts
// only time in play.
public sealed partial class Boy
{
    const float SpringOfStiffJoint = 500f;
    const float StiffenedSpring = 100f;
    static readonly Vector3 BigBitConnectedAnchor = new(0, 0, -1.575f);
    static readonly Vector3 SmallBitConnectedAnchor = new(0, 0, -1.604f);
    static readonly Vector3 CloneConnectedAnchor = new(0, 0, -1.2f);

    /// <summary>Seconds of play each power's clock has run, by kind; the display reads them.</summary>
    readonly float[] powerUpPlayTime = new float[3];

    /// <summary>
    /// Every spring is set to 100; a joint that was not made at exactly 500 also loses its
    /// tolerance (a second stiffening therefore sees 100 everywhere and clears them all).
    /// </summary>
    void StiffenJoints()
    {
        foreach (var joint in bitJoints)
        {
            var spring = joint.Spring;
            joint.Spring = StiffenedSpring;
            if (spring != SpringOfStiffJoint) joint.Tolerance = 0f;
        }
    }

    public void SuperBitPowerUp()
    {
        if (bitTransform != null)
        {
            bitTransform.LocalRotation = transform.LocalRotation;
            bitTransform.LocalPosition = bitSuperSizePosition;
            bitTransform.LocalScale = bitSuperSizeScale;
        }
        SetStackAnchor(BigBitConnectedAnchor);
        StiffenJoints();
        StopRoutine(superBitTimer);
        superBitTimer = StartRoutine(SuperBitIsActiveTimer());
    }

    IEnumerator SuperBitIsActiveTimer()
    {
        yield return PlayClock(PowerUp.SuperBit);
        PowerUp.SuperBit.End(this);
    }

    /// <summary>The big bat's end: reported, then the bat's size, anchor and joints as the character was made.</summary>
    public void SmallBitSize()
    {
        gameCore?.PowerUpOver();
        if (bitTransform != null)
        {
            bitTransform.LocalRotation = transform.LocalRotation;
            bitTransform.LocalPosition = bitStartSizePosition;
            bitTransform.LocalScale = bitStartSizeScale;
        }
        SetStackAnchor(SmallBitConnectedAnchor);
        for (var i = 0; i < bitJoints.Count; i++)
        {
            bitJoints[i].Spring = bitJointsSpring[i];
            bitJoints[i].Tolerance = bitJointsTolerance[i];
        }
    }

    void SetStackAnchor(Vector3 anchor)
    {
        if (stackJoint == null) return;
        stackJoint.AutoConfigureConnectedAnchor = false;
        stackJoint.ConnectedAnchor = anchor;
    }

    public void SuperSpinPowerUp()
    {
        superSpinIsOn = true;
        StopRoutine(superSpinTimer);
        superSpinTimer = StartRoutine(SuperSpinIsActiveTimer());
        if (hurricaneParticle is { Exists: true }) Scene.Destroy(hurricaneParticle);
        if (gameData.HurricaneVfx is { } vfx)
        {
            var at = transform.Position - Vector3.UnitY * (transform.LocalScale.Y / 2f);
            hurricaneParticle = Instantiate(vfx, at, Quaternion.Identity, transform);
        }
    }

    /// <summary>
    /// Spins in the last steered direction every frame; the clock runs only in play, the spin
    /// always (also on the bridge, and on a fallen boy after the spin was ended by his death).
    /// </summary>
    IEnumerator SuperSpinIsActiveTimer()
    {
        const int spin = (int)PowerUpKind.SuperSpin;
        powerUpPlayTime[spin] = 0f;
        while (true)
        {
            if (gameData.BoyIsPlaying) powerUpPlayTime[spin] += FrameTime;
            if (isRotatingRight) RotateRight();
            else RotateLeft();
            yield return null;
            if (powerUpPlayTime[spin] >= PowerUp.SuperSpin.DurationIn(gameData)) break;
        }
        PowerUp.SuperSpin.End(this);
    }

    public void SuperSpinIsOver()
    {
        superSpinIsOn = false;
        if (hurricaneParticle is { Exists: true }) Scene.Destroy(hurricaneParticle);
        gameCore?.PowerUpOver();
    }

    public void SuperClonesPowerUp()
    {
        if (superClonesTimer != null)
        {
            StopRoutine(superClonesTimer);
            SuperClonesIsOver();
        }
        superClonesTimer = StartRoutine(SuperClonesIsActiveTimer());
        var position = transform.Position;
        var standZ = gameData.CurrentLevel?.CurrentPlayPos?.Position.Z ?? position.Z;
        var basePosition = new Vector3(position.X, position.Y, standZ);
        var distance = gameData.ClonesSpawnDistance;
        SpawnClone(basePosition + Vector3.UnitX * distance);
        SpawnClone(basePosition - Vector3.UnitX * distance);
    }

    /// <summary>
    /// The copy stands on the ground the boy stands on: our characters hold the boy above their
    /// root (at the height the balls fly), so the root goes at the boy's feet, not at his middle.
    /// </summary>
    void SpawnClone(Vector3 at)
    {
        if (gameData.CurrentPlayer is not { } template) return;
        var copy = Instantiate(template, at with { Y = Root.Position.Y }, transform.Rotation);
        var clone = copy.GetComponentInChildren<Boy>();
        if (clone == null)
        {
            Scene.Destroy(copy);
            return;
        }
        clone.SetClone();
        var root = clone.Root;
        root.LocalScale *= gameData.ClonesScale;
        clones.Add(clone);
    }

    /// <summary>Makes a fresh character into a clone: steered through the main boy, with a shorter, stiffer hold on its bat.</summary>
    public void SetClone()
    {
        isClone = true;
        SetStackAnchor(CloneConnectedAnchor);
        StiffenJoints();
    }

    IEnumerator SuperClonesIsActiveTimer()
    {
        yield return PlayClock(PowerUp.Clones);
        PowerUp.Clones.End(this);
        yield return null;
    }

    public void SuperClonesIsOver()
    {
        StopRoutine(superClonesTimer);
        RemoveClones();
        gameCore?.PowerUpOver();
    }

    /// <summary>At the start of a walk and at death: the clones go, and the end is reported only if there were any.</summary>
    public void NextStageSuperClonesIsOver()
    {
        StopRoutine(superClonesTimer);
        if (clones.Count == 0) return;
        gameCore?.PowerUpOver();
        RemoveClones();
    }

    /// <summary>The level is being cleared: the clones go without any report.</summary>
    public void DestroyClones()
    {
        if (clones.Count > 0) RemoveClones();
    }

    /// <summary>One clone is lost; the power-up ends with the last.</summary>
    public void DestroyClone(Boy clone)
    {
        audio.PlayMaleHurt();
        audio.PlayTargetHit();
        clones.Remove(clone);
        if (clone.SceneObject.Exists) Scene.Destroy(clone.Root.SceneObject);
        if (clones.Count == 0) SuperClonesIsOver();
    }

    void RemoveClones()
    {
        foreach (var clone in clones)
            if (clone.SceneObject.Exists) Scene.Destroy(clone.Root.SceneObject);
        clones.Clear();
    }

    /// <summary>Waits until the power-up has run its time in play; the clock stands still while the boy does not play.</summary>
    IEnumerator PlayClock(PowerUp power)
    {
        var k = (int)power.Kind;
        powerUpPlayTime[k] = 0f;
        while (true)
        {
            if (gameData.BoyIsPlaying) powerUpPlayTime[k] += FrameTime;
            yield return null;
            if (powerUpPlayTime[k] >= power.DurationIn(gameData)) yield break;
        }
    }

    /// <summary>
    /// Whether the power is on the boy now: the big bat while its clock runs, the spin until it is
    /// over (its clock may go on turning a fallen boy), the clones while any stands.
    /// </summary>
    public bool IsPowerUpRunning(PowerUpKind kind) => kind switch
    {
        PowerUpKind.SuperBit => superBitTimer is { IsRunning: true },
        PowerUpKind.SuperSpin => superSpinIsOn,
        PowerUpKind.Clones => superClonesTimer is { IsRunning: true } && clones.Count > 0,
        _ => false,
    };

    /// <summary>Any of the powers is on the boy now.</summary>
    public bool AnyPowerUpRunning =>
        IsPowerUpRunning(PowerUpKind.SuperBit) || IsPowerUpRunning(PowerUpKind.SuperSpin) || IsPowerUpRunning(PowerUpKind.Clones);

    /// <summary>Seconds of play the power has left; none when it is not running.</summary>
    public float PowerUpTimeLeft(PowerUpKind kind) =>
        IsPowerUpRunning(kind) ? MathF.Max(0f, PowerUp.All[(int)kind].DurationIn(gameData) - powerUpPlayTime[(int)kind]) : 0f;
}
