using System.Numerics;
using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>
/// A headless scene with the player's side of the game as the game assembles it: GameData with the
/// real characters, GameInput, the camera, the controller, the feedback managers with no clips and
/// ball play, and either one real character placed at the standing point or a level course that
/// spawns him.
/// </summary>
public sealed class PlayerScene
{
    public static readonly Vector3 StandPoint = new(0, 0, 0);

    public PlayerScene(int character = 0, bool rounded = false, Action<GameData>? configure = null, int seed = 7, Template? course = null)
    {
        Host = new HeadlessHost(seed);
        Data = ServicesAssembler.AddTo(Host.Scene, configure: d =>
        {
            PlayerAssembler.UseCharacters(d);
            d.isOnBoardingLevel = false;
            configure?.Invoke(d);
        });
        // No onboarding: the controller loads no course and waits, so each test drives what it needs.
        Data.OnBoardingPassed = true;
        WorldAssembler.ConfigureLayers(Host.Scene);
        // The controller finds the camera, the screens and the input when it wakes, so they come first.
        var root = new SceneObject("Player side");
        GameCamera = CameraAssembler.AddTo(root);
        ScreensAssembler.AddTo(Host.Scene, root);
        Input = PlayerAssembler.AddTo(root);
        Camera = GameCamera.GetComponent<Camera>()!;
        Core = CoreAssembler.AddTo(root);
        Audio = FeedbackAssembler.AddTo(root, _ => { });
        Spawner = BallPlayAssembler.AddTo(root);
        Host.Scene.Add(root);
        if (course == null)
        {
            var template = (rounded ? Data.inGamePlayersRounded : Data.inGamePlayers)[character];
            Character = Host.Scene.Instantiate(template, StandPoint, Quaternion.Identity);
            Boy = Character.GetComponentInChildren<Boy>()!;
            Data.boy = Boy;
        }
        else
        {
            Course = CourseAssembler.Load(Host.Scene, course);
            Boy = Data.Boy!;
            Character = Boy.Root.SceneObject;
        }
    }

    /// <summary>The level course in the scene, when the scene was made with one.</summary>
    public SceneObject? Course { get; }

    public GameCamera GameCamera { get; }

    public HeadlessHost Host { get; }
    public GameData Data { get; }
    public GameCore Core { get; }
    public AudioManager Audio { get; }
    public BallSpawner Spawner { get; }
    public GameInput Input { get; }
    public Camera Camera { get; }
    public SceneObject Character { get; }
    public Boy Boy { get; }

    public Scene Scene => Host.Scene;

    public Vector3 BoyPosition => Boy.Transform.Position;

    public float BoyYaw => Boy.Transform.EulerAngles.Y;

    /// <summary>One frame's worth of the boy's sideways speed.</summary>
    public float StepLength => Data.boyMoveSpeed * Host.FrameTime;


    /// <summary>A pointer at a viewport x (0 left to 1 right), halfway up the screen.</summary>
    public Vector2 AtViewportX(float x) => new(x * Scene.ScreenSize.X, Scene.ScreenSize.Y / 2f);

    /// <summary>A solid border post tagged for one side, standing at x.</summary>
    public SceneObject AddBorder(string tag, float x)
    {
        var border = new SceneObject(tag) { Tag = tag };
        border.Transform.Position = new Vector3(x, 1, 0);
        border.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 3f, 6f));
        return Host.Scene.Add(border);
    }
}
