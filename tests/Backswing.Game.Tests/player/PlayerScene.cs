using System.Numerics;
using Backswing.Content.Cameras;
using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>
/// A headless scene with the player's side of the game: GameData with the real player content,
/// GameCore, GameInput, the audio manager, a spawner, the real camera, and either one real
/// character placed at the standing point or a level course that spawns him.
/// </summary>
public sealed class PlayerScene
{
    public static readonly Vector3 StandPoint = new(0, 0, 0);

    public PlayerScene(int character = 0, bool rounded = false, Action<GameData>? configure = null, int seed = 7, Template? course = null)
    {
        Host = new HeadlessHost(seed);
        Data = GameBootstrap.AddTo(Host.Scene, configure: d =>
        {
            PlayerContent.Configure(d);
            d.isOnBoardingLevel = false;
            configure?.Invoke(d);
        });
        // No onboarding: the controller loads no course and waits, so each test drives what it needs.
        Data.OnBoardingPassed = true;
        GameLayers.Configure(Host.Scene.Physics);
        // The controller finds the camera and the input when it wakes, so they come first.
        Input = Add<GameInput>("GameInput");
        var rig = Host.Scene.Add(CameraViews.AddTo(new SceneObject("Camera rig"), Color.White));
        Camera = rig.GetComponentInChildren<Camera>()!;
        GameCamera = rig.GetComponentInChildren<GameCamera>()!;
        Audio = Add<AudioManager>("AudioManager");
        Spawner = Add<BallSpawner>("BallSpawner");
        Core = Add<GameCore>("GameCore");
        if (course == null)
        {
            var template = (rounded ? Data.inGamePlayersRounded : Data.inGamePlayers)[character];
            Character = Host.Scene.Instantiate(template, StandPoint, Quaternion.Identity);
            Boy = Character.GetComponentInChildren<Boy>()!;
            Data.boy = Boy;
        }
        else
        {
            Course = Host.Scene.Instantiate(course, Vector3.Zero, Quaternion.Identity);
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

    T Add<T>(string name) where T : Component, new()
    {
        var holder = new SceneObject(name);
        var component = holder.AddComponent<T>();
        Host.Scene.Add(holder);
        return component;
    }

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
