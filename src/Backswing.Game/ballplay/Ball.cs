using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Ballplay;

/// <summary>
/// A ball or bomb. The spawner creates it and sets its launch flags; when it starts it pushes
/// itself at the boy (or straight down the course in front mode), spins, and shows its marker;
/// two routines then steer it each frame, bending its course toward the boy, bringing its speed
/// to the near-boy band and its height to his. Hits are handled in Ball.Hits.cs; the shrink that
/// ends most balls and the markers are in Ball.Effects.cs. A bomb is a ball with isBomb set.
/// </summary>
public partial class Ball : Component
{
    public float destroyTimer = 0.5f;
    public Vector3 rotationVector = Vector3.One;
    public float targetSpawnHeight = -15f;
    public bool pushOnStart;
    public bool pushOnStartToPlayerPos;
    public Template? smokeParticle;
    public Template? targetHitParticle;
    public SceneObject? perfectFire;
    public bool perfectHit;
    public Template? hitVfx;
    public Template? missHitVfx;
    public TrailRenderer? trail;
    public SceneObject? body;
    public Template? notHittedToken;
    public SceneObject? currentToken;
    public Template? hittedToken;
    public Template? lastHitToken;
    public bool isLastBall;
    public bool wasHittedByPerfect;
    public Target? myTarget;
    public Vector3 pushVectorInSequence;
    public bool isInSequence;
    public GameData gameData = null!;
    public GameCore gameCore = null!;
    public Transform? _transform;
    public Collider collider = null!;
    public Rigidbody rigidbody = null!;
    public bool wasHitted;
    public bool isBomb;
    public Routine? destroyCoroutine;
    public Routine? correctVerticalCoroutine;
    public Routine? directionCorrectionCoroutine;
    public Routine? activateColliderDelayed;
    public Vector3 hitPos;
    BallSpawner spawner = null!;
    AudioManager audio = null!;

    /// <summary>Where markers and effects go: the visible ball, or the ball itself when the template has none.</summary>
    Vector3 BodyPosition => body is { Exists: true } ? body.Transform.Position : Transform.Position;

    Vector3 Velocity
    {
        get => rigidbody.Velocity;
        set => rigidbody.Velocity = value;
    }

    public override void Awake()
    {
        gameData = Require<GameData>();
        _transform = Transform;
        collider = RequireOwn<Collider>();
        rigidbody = RequireOwn<Rigidbody>();
        gameCore = Require<GameCore>();
        spawner = Require<BallSpawner>();
        audio = Require<AudioManager>();
    }

    /// <summary>
    /// A ball that ends unstruck (past the boy, into him, lost at sea) leaves the spawner's list
    /// too: a player who never passes a zone would otherwise keep every ball of the session.
    /// </summary>
    public override void OnDestroy() => spawner.RemoveBall(this);

    /// <summary>The spawner has set the launch flags by now.</summary>
    public override void Start()
    {
        if (pushOnStart) PushForward();
        if (pushOnStartToPlayerPos)
        {
            if (smokeParticle != null) Instantiate(smokeParticle, Transform.Position, Quaternion.Identity);
            PushToPlayer();
        }
        Rotate();
        if (notHittedToken != null) currentToken = Instantiate(notHittedToken, BodyPosition, Quaternion.Identity, Transform);
    }

    public void StartPush() => pushOnStart = true;

    public void StartPushFromTarget(float ballSpawnHeight)
    {
        targetSpawnHeight = ballSpawnHeight;
        pushOnStartToPlayerPos = true;
    }

    public void SequentialShot(Vector3 shootPos)
    {
        pushVectorInSequence = shootPos;
        isInSequence = true;
    }

    /// <summary>A perfect strike: the ball will burn its target.</summary>
    public void PerfectHit()
    {
        perfectHit = true;
        perfectFire?.SetActive(true);
    }

    /// <summary>A spin of random direction and size, given once as a continuous torque.</summary>
    void Rotate()
    {
        var spin = gameData.RandomVector * rotationVector * gameData.RandomBallStartPushForce;
        rigidbody.AddTorque(spin, ForceMode.Force);
    }
}
