using System.Numerics;
using Backswing.Content.Assembly;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Course;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.Tests.Feedback;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// The game loop round the bat, as the game assembles it: GameData with the real characters and
/// balls, the controller, the feedback managers, ball play and the layer matrix, with no world,
/// camera or screens, and a small course the controller loads itself. Play starts with the ships in place and the spawner quiet, so each test sends
/// its own balls: straight shots with a set velocity (no steering) or real launches from a cannon.
/// The boy stands at the origin with his bat level in front of him along +z.
/// </summary>
public sealed class HitScene
{
    /// <summary>Ball height: the boy's origin and the bat's both stand 1 above his feet.</summary>
    public const float BallHeight = 1f;

    public HitScene(int level = 2, bool onboarding = false, int[]? needs = null, int ships = 2, Action<GameData>? configure = null, int seed = 7, bool play = true)
    {
        Host = new HeadlessHost(seed);
        Course = HitCourse.Template(needs ?? [3, 3], ships);
        Data = ServicesAssembler.AddTo(Host.Scene, configure: d =>
        {
            PlayerAssembler.UseCharacters(d);
            d.ballPrefab = BallTemplates.Cannonball;
            d.bombPrefab = BallTemplates.Bomb;
            CourseAssembler.UseOneCourse(d, Course);
            configure?.Invoke(d);
        });
        Data.Level = level;
        Data.OnBoardingPassed = !onboarding;
        WorldAssembler.ConfigureLayers(Host.Scene);
        AddManagers();
        Host.RunFrame();
        if (play) Play();
    }

    public HeadlessHost Host { get; }

    public Template Course { get; }

    public GameData Data { get; }

    public Scene Scene => Host.Scene;

    public GameCore Core { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public BallSpawner Spawner { get; private set; } = null!;

    public Transform BallParent { get; private set; } = null!;

    public Level Level => Data.CurrentLevel!;

    public PlayZone Zone => Level.CurrentPlayZone!;

    public Boy Boy => Data.Boy!;

    public Transform Bat => Boy.bitTransform!;

    /// <summary>The ships of the current zone, claimed or not, in course order.</summary>
    public List<Target> Ships => [.. Zone.AliveTargets];

    public List<string> Sounds => [.. Host.Audio.Played.Select(p => p.Clip.Name)];

    public int SoundCount(string name) => Sounds.Count(s => s == name);

    /// <summary>
    /// Starts the run as the play button would (the onboarding course starts itself), waits until
    /// the ships stand, and keeps the spawner quiet.
    /// </summary>
    public void Play()
    {
        if (!Data.isOnBoardingLevel) Core.StartGame();
        Spawner.StopBallSpawning();
        if (!Data.isOnBoardingLevel) Host.RunUntil(() => Data.TargetsReadyToShot, 600);
    }

    void AddManagers()
    {
        var root = new SceneObject("Game");
        CameraAssembler.AddTo(root);
        ScreensAssembler.AddTo(Scene, root);
        PlayerAssembler.AddTo(root);
        Core = CoreAssembler.AddTo(root);
        Audio = FeedbackAssembler.AddTo(root, a =>
        {
            a.targetHit = [FeedbackScene.Clip("targetHit")];
            a.bitHits = [FeedbackScene.Clip("bitHit")];
            a.perfect = FeedbackScene.Clip("perfect");
            a.maleHurts = [FeedbackScene.Clip("maleHurt")];
            a.bombExplosion = FeedbackScene.Clip("bombExplosion");
        });
        Spawner = BallPlayAssembler.AddTo(root);
        BallParent = Spawner.ballParent!;
        Scene.Add(root);
    }

    /// <summary>A ball (or bomb) with no launch flags, moving at the given velocity and listed by the spawner as a launched ball is.</summary>
    public Ball Shoot(Vector3 from, Vector3 velocity, Template? template = null)
    {
        var obj = Scene.Instantiate(template ?? BallTemplates.Cannonball, from, Quaternion.Identity, BallParent);
        var ball = obj.GetComponent<Ball>()!;
        ball.rigidbody!.Velocity = velocity;
        Spawner.balls.Add(ball);
        return ball;
    }

    /// <summary>Across the bat from the boy's left, at the given distance along it from its centre.</summary>
    public Ball ShootAcrossBat(float along, float speed = 15f, Template? template = null)
    {
        var (from, velocity) = HitShot.Across(Bat, along, speed);
        return Shoot(from, velocity, template);
    }

    /// <summary>Straight at the boy's body from his left side, clear of the bat.</summary>
    public Ball ShootAtBoy(Template? template = null) =>
        Shoot(Boy.Transform.Position + new Vector3(-4f, 0, 0), new Vector3(15f, 0, 0), template);

    /// <summary>Runs until the ball has had its first contact (bat, boy or border) and returns whether it did.</summary>
    public bool RunUntilStruck(Ball ball, int maxFrames = 120) => Host.RunUntil(() => ball.wasHitted || !ball.SceneObject.Exists, maxFrames);

    /// <summary>Runs until the ball is gone.</summary>
    public bool RunUntilGone(Ball ball, int maxFrames = 900) => Host.RunUntil(() => !ball.SceneObject.Exists, maxFrames);

    public static float Speed(Ball ball) => ball.rigidbody!.Velocity.Length();
}
