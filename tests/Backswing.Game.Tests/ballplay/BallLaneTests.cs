using System.Numerics;
using Backswing.Game.Ballplay;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>Every level can be finished and a boy who never moves loses: the ships and their balls stay where he can meet them.</summary>
public class BallLaneTests
{
    [Theory]
    [InlineData(0f, -1.8f, 1.8f, 7f, 0f)]
    [InlineData(9f, -1.8f, 1.8f, 7f, 5.2f)]
    [InlineData(-9f, -1.8f, 0f, 7f, -5.2f)]
    [InlineData(3f, -5f, 5f, 4f, 0f)]
    public void AShipStandsWhereAllItsCannonsAreInTheLane(float x, float leftmost, float rightmost, float lane, float expected) =>
        Assert.Equal(expected, BallLane.KeepCannonsInLane(x, leftmost, rightmost, lane), 4);

    /// <summary>
    /// Ten idle minutes once stranded level 1: the ship drifted past the border and its balls fell
    /// in the water beside the island. A boy who cannot die on levels with one ship, with ships at
    /// the very sides, and with volleys: every ship's cannons stay in the lane, and every
    /// ball that flies at him reaches his line inside it, never touching a border on the way.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 5)]
    [InlineData(16, 1)]
    public void OverALongIdleStretch_ShipsAndTheirBallsStayWhereTheBoyCanMeetThem(int level, int seed)
    {
        using var game = new CourseScene(level, onBoardingPassed: true, seed: seed, configure: d =>
        {
            // A bomb ends the run even in god mode; the stretch is about where the balls go, and
            // so about the ordinary aims beside him, not the balls a still boy draws at his body.
            d.DEBUG_godMode = true;
            d.bombLevelStartSpawn = int.MaxValue;
            d.standStillSeconds = float.PositiveInfinity;
        });
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        for (var i = 0; i < game.Level.zoneNeedBallsToHit.Length; i++) game.Level.zoneNeedBallsToHit[i] = 1000;
        var lane = game.Data.ballLaneHalfWidth;
        Assert.InRange(lane, 6f, 7.5f);
        var crossed = new HashSet<Ball>();
        for (var frame = 0; frame < 60 * 100; frame++)
        {
            game.Host.RunFrame();
            var boy = game.Data.Boy!.Transform.Position;
            foreach (var ship in game.Zone.Targets)
            {
                // The ships never sink: the odd ball the still bat returns must not end the launches.
                if (ship.NeedHitsToDie < 100) ship.NeedHitsToDie = 1000;
                if (!game.Data.TargetsReadyToShot) continue;
                foreach (var cannon in ship.ballSpawnPositions) Assert.InRange(cannon.Position.X, -lane + 0.99f, lane - 0.99f);
            }
            foreach (var ball in game.Scene.FindObjectsOfType<Ball>())
            {
                if (ball.wasHitted || crossed.Contains(ball)) continue;
                Assert.False(ball.rigidbody!.UseGravity, $"a ball met a border at {ball.Transform.Position} before reaching the boy");
                if (ball.Transform.Position.Z > boy.Z) continue;
                crossed.Add(ball);
                Assert.InRange(ball.Transform.Position.X, -lane - 0.1f, lane + 0.1f);
            }
        }
        Assert.True(crossed.Count > 30, $"only {crossed.Count} balls reached the boy's line in 100 s");
    }

    /// <summary>A boy who never moves is hit until he falls, and his bat alone never passes the level for him.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 1)]
    [InlineData(16, 4)]
    [InlineData(21, 3)]
    [InlineData(30, 2)]
    public void AnIdleBoy_LosesWithinThreeMinutes(int level, int seed)
    {
        using var game = new CourseScene(level, onBoardingPassed: true, seed: seed);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();

        Assert.True(game.Host.RunUntil(() => !game.Data.boyIsAlive, 60 * 180), "the idle boy was still standing after three minutes");
        Assert.Equal(0, game.Core.Statistics.LevelsPassed);
        Assert.Equal(level, game.Data.Level);
    }

    /// <summary>A spinning bat plays for a boy who holds still: while the power is on, the balls keep their own aims.</summary>
    [Fact]
    public void UnderTheSpin_AStillBoyDrawsNoBallsAtHisBody()
    {
        using var game = new CourseScene(13, onBoardingPassed: true, seed: 2, configure: d => d.DEBUG_godMode = true);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        game.Host.RunSeconds(4f);
        Assert.True(game.Data.Boy!.StoodStillSeconds > game.Data.standStillSeconds);
        game.Data.Boy.SuperSpinPowerUp();
        game.Host.RunFrame();
        var atHim = 0;
        for (var frame = 0; frame < 60 * 4 && game.Data.Boy.IsPowerUpRunning(Backswing.Game.Player.PowerUpKind.SuperSpin); frame++)
        {
            game.Host.RunFrame();
            Assert.Equal(0f, game.Data.Boy.StoodStillSeconds);
            atHim += game.Scene.FindObjectsOfType<Ball>().Count(b => b.SceneObject.Layer == Ball.PastStillBatLayer);
        }
        Assert.Equal(0, atHim);
    }
}
