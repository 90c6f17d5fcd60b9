using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>The --autoplay bot: it steers only through the finger, and puts the bat in a coming ball's line.</summary>
public class AutoPlayerTests
{
    /// <summary>
    /// The spread is set to zero so the aim does not vary between runs. Control is connected last,
    /// once two frames have run and the boy is marked as playing.
    /// </summary>
    static (PlayerScene Scene, AutoPlayer Bot) Playing()
    {
        var scene = new PlayerScene();
        var bot = scene.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer { aimSpread = 0f });
        scene.Host.RunFrames(2);
        scene.Data.BoyIsPlaying = true;
        scene.Input.ConnectController();
        return (scene, bot);
    }

    /// <summary>
    /// The ball starts at Z 32 at the boy's own height and flies toward negative Z, so lane is its
    /// X all the way. The velocity is set after one frame, when the ball's rigidbody is used for
    /// the first time.
    /// </summary>
    static Ball Launch(PlayerScene scene, float lane, float speed)
    {
        var at = new Vector3(lane, scene.BoyPosition.Y, 32f);
        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, at, Quaternion.Identity).GetComponent<Ball>()!;
        scene.Host.RunFrame();
        ball.rigidbody!.Velocity = new Vector3(0, 0, -speed);
        return ball;
    }

    /// <summary>The closest the ball's centre came to the bat's axis, and to the boy's, on its way past.</summary>
    static (float Bat, float Boy) Closest(PlayerScene scene, Ball ball)
    {
        var bat = float.MaxValue;
        var boy = float.MaxValue;
        var batTransform = scene.Boy.bitRigidbody!.Transform;
        // Stops when the ball is destroyed, struck, or one unit behind the boy. The 400 frames are
        // only a backstop: at 60 a second, even the slowest ball here, at 13, could cover some 86
        // units.
        for (var i = 0; i < 400 && ball.SceneObject.Exists && ball.Transform.Position.Z > scene.BoyPosition.Z - 1f && !ball.wasHitted; i++)
        {
            scene.Host.RunFrame();
            var p = ball.Transform.Position;
            // The axis runs 1.55 either way along the bat's local Z, 3.1 in all. The points go
            // through the transform, so a scaled bat is measured at its real size.
            var a = batTransform.TransformPoint(new Vector3(0, 0, -1.55f));
            var b = batTransform.TransformPoint(new Vector3(0, 0, 1.55f));
            bat = MathF.Min(bat, DistanceToSegment(p, a, b));
            // Height is left out for the boy, so this is the distance on the ground plane, while
            // the bat's is measured in full.
            boy = MathF.Min(boy, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(scene.BoyPosition.X, scene.BoyPosition.Z)));
        }
        return (bat, boy);
    }

    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // The share of the way from a to b nearest to p, held to the segment. For a 3.1 long bat
        // and a point 4.65 along from a, 1.5 is cut to 1 and the distance is taken from b. The
        // ends must differ, or this divides by zero.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    [Theory]
    [InlineData(3f, 14f)]
    [InlineData(-3f, 14f)]
    [InlineData(2f, 17f)]
    [InlineData(-4.5f, 13f)]
    [InlineData(0.4f, 15f)]
    [InlineData(-1.2f, 15f)]
    public void ABallComingBesideTheBoy_MeetsTheBat_NotTheBoy(float lane, float speed)
    {
        var (scene, _) = Playing();
        var ball = Launch(scene, lane, speed);
        var (bat, boy) = Closest(scene, ball);
        // Touching counts as a strike: the ball leaves toward the ships at the strike speed.
        Assert.True(ball.wasHitted, $"the ball passed {bat} from the bat's axis untouched");
        Assert.True(ball.rigidbody!.Velocity.Z > 20f, $"the ball left at {ball.rigidbody.Velocity}, not as from a strike");
        Assert.True(boy > 0.9f, $"the ball came within {boy} of the boy");
    }

    [Theory]
    [InlineData(8, 2)]
    [InlineData(22, 2)]
    public void InTheRealGame_TheBotPassesALevel(int level, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"autoplayer-{level}-{seed}-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            var host = new HeadlessHost(seed, folder, strict: false);
            AppScene.Build(host.Scene, new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play });
            var data = host.Scene.FindObjectOfType<Backswing.Game.Core.GameData>()!;
            data.OnBoardingPassed = true;
            data.Level = level;
            var core = host.Scene.FindObjectOfType<Backswing.Game.Core.GameCore>()!;
            Assert.True(host.RunUntil(() => core.Statistics.LevelsPassed > 0, RunGoal.FramesPerLevel), $"level {level} not passed in five minutes");
            // Passed on the bat: strikes and no death (a struck bomb counts for each ship it sinks, so a course can take fewer than its quotas add up to).
            Assert.True(core.Statistics.Hits(data) >= 30, $"{core.Statistics.Hits(data)} strikes");
            Assert.Equal(0, core.Statistics.Deaths);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheBotsIdeaOfTheBat_IsReadFromTheCharacter_BigBatIncluded()
    {
        var (scene, _) = Playing();
        // Read before the power-up, to give the plain bat's figures for the comparison below.
        var normal = BatReach.Of(scene.Boy)!.Value;
        scene.Boy.SuperBitPowerUp();
        scene.Host.RunFrames(30);
        var big = BatReach.Of(scene.Boy)!.Value;

        // The character's own bat: pivot half a unit out, tip at 2.104 + 3.1 / 2, the sweet band 0.45 short of it.
        Assert.Equal(0.5f, normal.Pivot, 2);
        Assert.Equal(3.654f, normal.Tip, 2);
        Assert.Equal(3.204f, normal.SweetSpotStart, 2);
        // The big bat is twice the size and further out: everything the bot aims with moves with it.
        Assert.True(big.Tip > normal.Tip + 2.5f, $"the big bat's tip read {big.Tip}");
        // With the plain figures above, the big bat's tip must read beyond about 6.15 and its
        // sweet spot beyond about 5.2.
        Assert.True(big.SweetSpotStart > normal.SweetSpotStart + 2f, $"the big bat's sweet spot read {big.SweetSpotStart}");
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(-0.45f)]
    [InlineData(1.2f)]
    public void ABatKnockedRoundOnItsJoint_IsAimedWhereItPoints_NotWhereTheBoyFaces(float knock)
    {
        var (scene, _) = Playing();
        var straight = BatReach.Of(scene.Boy)!.Value;
        var bat = scene.Boy.bitTransform!;
        var pivot = scene.Boy.Transform.TransformPoint(scene.Boy.stackJoint!.Anchor);
        // Swung about its joint, as a ball's knock leaves it: the bat keeps its length but points elsewhere.
        var swing = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, knock);
        bat.Position = pivot + System.Numerics.Vector3.Transform(bat.Position - pivot, swing);
        bat.Rotation = swing * bat.Rotation;
        var knocked = BatReach.Of(scene.Boy)!.Value;

        Assert.Equal(straight.Turn + knock, knocked.Turn, 2);
        Assert.Equal(straight.Tip - straight.Pivot, knocked.Tip - knocked.Pivot, 1);
    }

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.1f, 3)]
    public void ThePlaceToMeetABall_IsOneTheBoyReachesBeforeIt(float arrival, int run)
    {
        var (scene, _) = Playing();
        var aim = new BatAim(BatReach.Of(scene.Boy)!.Value, 0.5236f, 0.9f);
        var boy = scene.BoyPosition;
        // A ball well wide of the bat, then (for a run) two more right behind it on the same line.
        Span<BallCourse> balls = stackalloc BallCourse[run];
        for (var i = 0; i < run; i++)
            balls[i] = new BallCourse(boy + new Vector3(4f, 0f, 14f * (arrival + i * 0.1f)), new Vector3(0f, 0f, -14f), arrival + i * 0.1f, 3.4f);

        var move = aim.MoveToMeet(scene.Boy.Transform, balls, 6f);

        if (arrival > 1f) Assert.True(move > 1f, $"with time to walk the boy steps only {move}");
        else Assert.InRange(MathF.Abs(move), 0f, 6f * arrival + 0.05f);
    }

    [Theory]
    [InlineData(6.5f, 14f)]
    [InlineData(-6.5f, 14f)]
    [InlineData(4.5f, 17f)]
    public void WithTheBigBat_ABallWideOfTheNormalBatsReach_StillMeetsTheBat(float lane, float speed)
    {
        var (scene, _) = Playing();
        // The bat gets thirty frames to grow before the ball is launched. These lanes, 4.5 and
        // 6.5, lie beyond the plain bat's tip at 3.654, so the boy would have to step further
        // without it.
        scene.Boy.SuperBitPowerUp();
        scene.Host.RunFrames(30);
        var ball = Launch(scene, lane, speed);
        var (_, boy) = Closest(scene, ball);

        Assert.True(ball.wasHitted, "the ball passed the big bat untouched");
        Assert.True(boy > 0.9f, $"the ball came within {boy} of the boy");
    }

    [Fact]
    public void TheBotSteersOnlyThroughTheFinger()
    {
        var (scene, bot) = Playing();
        Assert.Same(scene.Host.Pointer, bot.Finger);
        Launch(scene, 3f, 14f);
        scene.Host.RunFrames(60);
        Assert.True(scene.Host.Pointer.IsHeld);
        Assert.True(scene.Input.controling);
        // The ball comes down lane 3, so the boy must have been drawn to the positive side by the
        // held pointer.
        Assert.True(scene.BoyPosition.X > 0.3f);
    }

    [Fact]
    public void WithTheControlCut_TheFingerIsLifted_AndTheBoyStands()
    {
        var (scene, _) = Playing();
        Launch(scene, 3f, 14f);
        // Ten frames with a ball on its way let the bot begin steering, so the cut comes in the
        // middle of a move.
        scene.Host.RunFrames(10);
        scene.Input.DisconnectController();
        // Taken before another frame runs, and compared exactly below: even a small glide after
        // the cut would fail.
        var x = scene.BoyPosition.X;
        scene.Host.RunFrames(60);
        Assert.False(scene.Host.Pointer.IsHeld);
        Assert.Equal(x, scene.BoyPosition.X);
    }
}
