using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Player;

/// <summary>
/// The boy who holds the bat. Nothing swings the bat directly: every sideways step also turns the
/// boy about his own up axis, and the joints drag the bat round after him. Steering comes one
/// frame at a time from GameInput; all motion uses the scaled frame time, so slow motion slows
/// him too. The other parts of this class: the walk between zones, being hit, and the power-ups.
/// </summary>
public sealed partial class Boy : Component
{

    public bool canMoveRight = true;
    public bool canMoveLeft = true;
    public float resetRotaionTimer = 0.7f;
    public Vector3 bitSuperSizePosition = new(0, 0, 3.65f);
    public Vector3 bitStartSizePosition = new(0, 0, 2.104f);
    public Vector3 bitSuperSizeScale = new(2, 2, 2);
    public Vector3 bitStartSizeScale = Vector3.One;
    public List<SpringJoint> bitJoints = [];
    public List<float> bitJointsTolerance = [];
    public List<float> bitJointsSpring = [];
    public List<Color> boyPartsColors = [];
    public List<Boy> clones = [];

    // Scene values, set on the character template.
    public Rigidbody? bitRigidbody;
    public Collider[] bitColliders = [];
    public Collider? bitDeathCollider;
    public Perfect? perfect;
    public MeshRenderer[] allBoyParts = [];
    public Template? myBall;
    public CharacterJoint? stackJoint;
    public Transform? bitTransform;

    /// <summary>The bat's constraints as FreezeBit found them.</summary>
    public RigidbodyConstraints bitConstrains;
    public bool isRotatingRight;
    public bool superSpinIsOn;
    public bool moveRight;
    public SceneObject? hurricaneParticle;
    public bool isClone;

    GameData gameData = null!;
    GameCore gameCore = null!;
    BallSpawner ballSpawner = null!;
    AudioManager audio = null!;
    Transform transform = null!;
    Rigidbody? rigidbody;
    Routine? resetRotationCoroutine;
    Routine? moveToNextZoneCoroutine;
    Routine? staggerCoroutine;
    Routine? staggerColorCoroutine;
    Routine? superBitTimer;
    Routine? superSpinTimer;
    Routine? superClonesTimer;
    Transform? bitHolder;

    /// <summary>False while the boy stands in the right border's trigger.</summary>
    public bool CanMoveRight => canMoveRight;

    /// <summary>False while the boy stands in the left border's trigger.</summary>
    public bool CanMoveLeft => canMoveLeft;

    /// <summary>
    /// Scaled seconds of play since the boy last steered; nought whenever play is off (a walk, a
    /// death, a screen) and while a power is on him: a spinning bat or the clones' bats play for a
    /// boy who holds still, and that is what the power is for.
    /// </summary>
    public float StoodStillSeconds { get; private set; }

    /// <summary>This character's own ball.</summary>
    public Template? BallPrefab => myBall;

    /// <summary>The character's root: the parent of the boy, where the level placed the character.</summary>
    public Transform Root => Transform.Parent ?? Transform;

    public Rigidbody? Body => rigidbody;

    float FrameTime => Scene.Time.DeltaTime;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        ballSpawner = Require<BallSpawner>();
        audio = Require<AudioManager>();
        transform = Transform;
        rigidbody = GetComponent<Rigidbody>();
        bitHolder = bitRigidbody?.Transform.Parent;
        CollectBitJoints();
        SavePartColours();
        if (!gameData.DEBUG_showPlayer) HideCharacter();
    }

    void CollectBitJoints()
    {
        if (bitTransform == null) return;
        foreach (var joint in bitTransform.SceneObject.GetComponentsInChildren<SpringJoint>(true))
        {
            bitJoints.Add(joint);
            bitJointsSpring.Add(joint.Spring);
            bitJointsTolerance.Add(joint.Tolerance);
        }
    }

    void SavePartColours()
    {
        foreach (var part in allBoyParts) boyPartsColors.Add(part.Material.Color);
    }

    void HideCharacter()
    {
        foreach (var renderer in Root.SceneObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.Enabled = false;
    }

    public override void Update()
    {
        StoodStillSeconds = gameData.BoyIsPlaying && gameData.boyIsAlive && !AnyPowerUpRunning ? StoodStillSeconds + FrameTime : 0f;
    }

    public void MoveRight() => Step(right: true);

    public void MoveLeft() => Step(right: false);

    /// <summary>One frame of turning and sideways movement; a border stops the movement, not the turn.</summary>
    void Step(bool right)
    {
        StoodStillSeconds = 0f;
        if (superSpinIsOn) isRotatingRight = right;
        else if (right) RotateRight();
        else RotateLeft();
        StepClones(right);
        if (!(right ? canMoveRight : canMoveLeft)) return;
        if (moveRight != right)
        {
            // A change of direction starts from a standstill.
            if (rigidbody != null) rigidbody.Velocity = Vector3.Zero;
            moveRight = right;
        }
        var speed = superSpinIsOn ? gameData.BoySuperSpinPowerUpMoveSpeed : gameData.BoyMoveSpeed;
        var side = right ? Vector3.UnitX : -Vector3.UnitX;
        transform.Position += side * speed * FrameTime;
    }

    public void RotateRight() => Turn(right: true);

    public void RotateLeft() => Turn(right: false);

    /// <summary>One frame of turning about the boy's own up axis; a positive turn is clockwise seen from above.</summary>
    void Turn(bool right)
    {
        if (moveRight != right && rigidbody != null) rigidbody.AngularVelocity = Vector3.Zero;
        var rate = superSpinIsOn ? gameData.BoySuperSpinPowerUpRotationSpeed : gameData.BoyRotationSpeed;
        transform.Rotate(Vector3.UnitY, (right ? rate : -rate) * FrameTime, Space.Self);
        isRotatingRight = right;
    }

    /// <summary>Shows the perfect streak on the bat, unless the character is hidden.</summary>
    public void UpdatePerfect()
    {
        if (gameData.DEBUG_showPlayer) perfect?.UpdatePerfect();
    }

    /// <summary>At a border the boy stops going that way, and the next balls come from the side away from it.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.BorderLeft))
        {
            ballSpawner.SpawnDirectionToRight();
            canMoveLeft = false;
        }
        else if (other.CompareTag(Tags.BorderRight))
        {
            ballSpawner.SpawnDirectionToLeft();
            canMoveRight = false;
        }
    }

    /// <summary>Leaving a border frees that way again; the balls already ordered to one side still come from it.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.BorderLeft)) canMoveLeft = true;
        else if (other.CompareTag(Tags.BorderRight)) canMoveRight = true;
    }
}
