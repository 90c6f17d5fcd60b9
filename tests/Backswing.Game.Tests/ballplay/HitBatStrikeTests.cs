using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

public class HitBatStrikeTests
{
    [Fact]
    public void APlainStrike_LeavesAt60TowardTheShips_ClaimsAShip_AndHomesOnOneOfItsCannons()
    {
        var scene = new HitScene(needs: [4, 3]);
        var ball = scene.ShootAcrossBat(HitScene.HandleZ);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(60f, HitScene.Speed(ball), 2);
        Assert.True(ball.rigidbody!.Velocity.Z > 0f);
        Assert.Equal(Ball.ReturningBallLayer, ball.SceneObject.Layer);
        Assert.False(ball.collider!.Enabled);
        Assert.DoesNotContain(ball, scene.Spawner.balls);
        var target = ball.myTarget!;
        Assert.Equal(target.needHitsToDie - 1, target.predictedNeedHits);
        Assert.Equal(1, scene.Data.HitCount);
        Assert.Equal(2, scene.Data.Score);

        var owed = target.needHitsToDie;
        var cannons = target.ballSpawnPositions.Select(c => c.Position).ToList();
        var last = ball.Transform.Position;
        while (ball.SceneObject.Exists && scene.Host.FramesRun < 2000)
        {
            last = ball.Transform.Position;
            scene.Host.RunFrame();
        }
        Assert.False(ball.SceneObject.Exists);
        Assert.Contains(cannons, c => Vector3.Distance(c, last) < 2.5f);
        Assert.Equal(owed - 1, target.needHitsToDie);
        Assert.Equal(1, scene.SoundCount("targetHit"));
    }
}
