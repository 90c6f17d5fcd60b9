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
/// Ball play as the game assembles it (the spawner with its ball parent, the stranded-ship rescue)
/// with the controller and the partners it wakes with, over GameData with the real ball and bomb
/// templates, on a small course of its own the controller did not load (it waits on the main screen): a boy standing at the origin and one zone of ships
/// 40 units ahead, each with two cannons, standing still so a test can reason about the aim.
/// </summary>
public sealed class BallPlayScene
{
    public static readonly Vector3 BoyStart = new(0, 1f, 0);

    public BallPlayScene(int level = 1, bool onboarding = false, int ships = 3, float cannonHeight = 2f, Action<GameData>? configure = null, int seed = 7)
    {
        Game = new GameDataScene(seed: seed, configure: d =>
        {
            d.ballPrefab = BallTemplates.Cannonball;
            d.bombPrefab = BallTemplates.Bomb;
            configure?.Invoke(d);
        });
        Data.Level = level;
        Data.isOnBoardingLevel = onboarding;
        AddManagers();
        Boy = AddBoy();
        Level = AddCourse(ships, cannonHeight);
        Host.RunFrame();
        // The controller, started in that frame, found no course of its own to load and waits on
        // the main screen; the course here is the training one when the test asks for it.
        Data.isOnBoardingLevel = onboarding;
    }

    public GameDataScene Game { get; }

    public HeadlessHost Host => Game.Host;

    public Scene Scene => Game.Scene;

    public GameData Data => Game.Data;

    public BallSpawner Spawner { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public Transform BallParent { get; private set; } = null!;

    public Boy Boy { get; }

    public Level Level { get; }

    public PlayZone Zone => Level.CurrentPlayZone!;

    public Transform OnBoardingSpawnPoint => Level.OnBoardingBallSpawnPoint!;

    /// <summary>Every ball and bomb now under the ball parent.</summary>
    public List<Ball> LiveBalls => [.. Scene.FindObjectsOfType<Ball>().Where(b => b.SceneObject.Exists && !b.SceneObject.IsDestroying)];

    public int Launches => Data.BallsSpawned + Data.BombsSpawned;

    /// <summary>Launch sounds so far (each launch, volley balls included, plays one).</summary>
    public int LaunchSounds => Host.Audio.Played.Count(p => p.Clip.Name == "targetAttack");

    public Target Ship(int index) => Zone.Targets[index];

    void AddManagers()
    {
        // The controller is told to load no training course: the test builds its own course.
        Data.OnBoardingPassed = !Data.isOnBoardingLevel;
        Data.DEBUG_noOnboarding = true;
        var root = new SceneObject("Ball play");
        CameraAssembler.AddTo(root);
        ScreensAssembler.AddTo(Scene, root);
        PlayerAssembler.AddTo(root);
        CoreAssembler.AddTo(root);
        Audio = FeedbackAssembler.AddTo(root, a =>
        {
            a.targetAttack = [FeedbackScene.Clip("targetAttack")];
            a.targetHit = [FeedbackScene.Clip("targetHit")];
        });
        Spawner = BallPlayAssembler.AddTo(root);
        BallParent = Spawner.ballParent!;
        Scene.Add(root);
    }

    Boy AddBoy()
    {
        var obj = new SceneObject("Boy") { Tag = "Boy" };
        obj.Transform.Position = BoyStart;
        var boy = obj.AddComponent(new Boy());
        Scene.Add(obj);
        Data.Boy = boy;
        return boy;
    }

    Level AddCourse(int ships, float cannonHeight)
    {
        var course = new SceneObject("Course");
        var zoneObj = course.AddChild("Zone");
        var zone = zoneObj.AddComponent(new PlayZone { riseFromWater = false });
        for (var i = 0; i < ships; i++)
        {
            var x = (i - (ships - 1) / 2f) * 8f;
            var ship = zoneObj.AddChild($"Ship {i}", new Vector3(x, 0, 40f));
            var target = ship.AddComponent(new Target());
            var left = ship.AddChild("Cannon L", new Vector3(-1f, cannonHeight, -2f));
            var right = ship.AddChild("Cannon R", new Vector3(1f, cannonHeight, -2f));
            target.ballSpawnPositions = [left.Transform, right.Transform];
            zone.targets.Add(target);
        }
        var spawnPoint = course.AddChild("Onboarding spawn", new Vector3(0, cannonHeight, 30f));
        var level = course.AddComponent(new Level { playZones = [zoneObj], onboardingBallSpawnPoint = spawnPoint.Transform, ball = BallTemplates.Cannonball });
        Scene.Add(course);
        Data.CurrentLevel = level;
        return level;
    }

    /// <summary>Runs frames, removing every ball as soon as it is seen, and returns the frames at which launches happened.</summary>
    public List<int> LaunchFrames(int frames)
    {
        var launchFrames = new List<int>();
        var seen = Launches;
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
            if (Launches != seen) launchFrames.Add(Host.FramesRun);
            seen = Launches;
            Spawner.HardRemoveExistingBalls();
        }
        return launchFrames;
    }

    /// <summary>Runs frames until that many balls have been listed and returns where each one was created.</summary>
    public List<Vector3> LaunchPositions(int count, int maxFrames)
    {
        var starts = new List<Vector3>();
        for (var i = 0; i < maxFrames && starts.Count < count; i++)
        {
            Host.RunFrame();
            starts.AddRange(Spawner.balls.Skip(starts.Count).Select(b => b.Transform.Position));
        }
        return starts;
    }
}
