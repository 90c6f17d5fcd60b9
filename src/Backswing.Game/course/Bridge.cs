using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Course;

/// <summary>
/// The bridge from a passed zone to the next. Switched on by the level once the next zone stands,
/// it lines up with the boy, slides into place and unfolds its two deck parts one after the other;
/// the boy sets off as soon as the first lies flat. When he has arrived it slides away and the
/// level hides it. A walk-only crossing gets a narrower deck.
/// </summary>
public sealed class Bridge : Component
{
    static readonly Vector3 ThinScale = new(0.65f, 1f, 1f);
    static readonly Vector3 QuarterTurnDown = new(90f, 0, 0);

    public float moveUpTimer = 1f;
    public float bridgePartOneTuneTimer = 1f;
    public float bridgePartTuneTunePause = 1f;
    public float bridgePartTwoTuneTimer = 1f;
    public float removingTimer = 1f;
    public Vector3 startPosModifier;
    public Vector3 removePosModifier;
    public Transform? bridgePartOne;
    public Transform? bridgePartTwo;

    GameData gameData = null!;
    AudioManager audio = null!;
    Transform _transform = null!;
    Vector3 startPos;
    Routine? tuneBridgeCoroutine;
    Routine? removingCoroutine;

    /// <summary>The resting position the slide ends at.</summary>
    public Vector3 StartPos => startPos;

    public override void Awake()
    {
        gameData = Require<GameData>();
        audio = Require<AudioManager>();
    }

    public override void OnEnable()
    {
        _transform = Transform;
        if (gameData.MyCohort == GameData.CohortNoRunner || gameData.DEBUG_thinBridge) _transform.LocalScale = ThinScale;
        TunePosition();
        tuneBridgeCoroutine = StartRoutine(TuneBridgeCoroutine());
    }

    /// <summary>The bridge starts where the boy stands sideways, offset by its starting modifier.</summary>
    public void TunePosition()
    {
        var own = _transform.Position;
        var boyX = gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position.X : own.X;
        _transform.Position = own with { X = boyX };
        startPos = _transform.Position;
        _transform.Position += startPosModifier;
    }

    /// <summary>Starts the raise again (nothing in the game calls it).</summary>
    public void TuneBridge()
    {
        StopRoutine(tuneBridgeCoroutine);
        tuneBridgeCoroutine = StartRoutine(TuneBridgeCoroutine());
    }

    public void RemoveBridge()
    {
        StopRoutine(removingCoroutine);
        removingCoroutine = StartRoutine(RemovingCoroutine());
    }

    IEnumerator TuneBridgeCoroutine()
    {
        gameData.CoinSpawnNewPattern = Scene.Random.Value() > 0.5f;
        yield return SlideIn();
        yield return Unfold(bridgePartOne, bridgePartOneTuneTimer, extraTurn: false);
        audio.PlayBridgeFall();
        gameData.CurrentLevel?.BridgeSpawned();
        SpawnCoins(bridgePartOne);
        yield return Wait.Seconds(bridgePartTuneTunePause);
        yield return Unfold(bridgePartTwo, bridgePartTwoTuneTimer, extraTurn: true);
        audio.PlayBridgeFall();
        SpawnCoins(bridgePartTwo);
        yield return Wait.Seconds(0f);
    }

    /// <summary>From the offset start to the resting place; the first frame stands at the start, before any time passes.</summary>
    IEnumerator SlideIn()
    {
        var t = 0f;
        var far = _transform.Position;
        while (t < moveUpTimer)
        {
            _transform.Position = Mathf.Lerp(far, startPos, t / moveUpTimer);
            yield return null;
            t += FrameTime;
        }
        _transform.Position = startPos;
    }

    /// <summary>
    /// A deck part swings down flat onto the bridge's centre line. The first part turns from its
    /// start angles to zero; the second adds a quarter turn about x to its start angles. Both end
    /// exactly flat.
    /// </summary>
    IEnumerator Unfold(Transform? part, float duration, bool extraTurn)
    {
        if (part == null) yield break;
        var t = 0f;
        var p = part.LocalPosition;
        var r = part.LocalEulerAngles;
        var finalPosition = new Vector3(0, p.Y, 0);
        var finalAngles = extraTurn ? r + QuarterTurnDown : Vector3.Zero;
        while (true)
        {
            t += FrameTime;
            part.LocalPosition = Mathf.Lerp(p, finalPosition, duration > 0f ? t / duration : 1f);
            part.LocalEulerAngles = Mathf.Lerp(r, finalAngles, duration > 0f ? t / duration : 1f);
            if (t >= duration) break;
            yield return null;
        }
        part.LocalPosition = finalPosition;
        part.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Slides from the resting place toward the removal offset; the level hides the bridge before it gets there.</summary>
    IEnumerator RemovingCoroutine()
    {
        var t = 0f;
        var final = _transform.Position + removePosModifier;
        while (t < removingTimer)
        {
            _transform.Position = Mathf.Lerp(startPos, final, t / removingTimer);
            yield return null;
            t += FrameTime;
        }
        gameData.CurrentLevel?.BridgeRemoved();
    }

    static void SpawnCoins(Transform? part) => part?.SceneObject.GetComponent<BridgeCoinSpawner>()?.SpawnCoins();

    float FrameTime => Scene.Time.DeltaTime;
}
