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
        gameCore.PowerUpOver();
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
        gameCore.PowerUpOver();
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
