/*
 * Covers contacts away from the bat: the boy's body, a clone, a side border, and a boy who is
 * already dead. The tests shoot straight at the object, run until the contact registers, then
 * compare lives, the recorded reason and the hit counters. Contacts that should count for nothing
 * are checked by counters that stay at zero.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Ballplay;

public class HitBoyTests
{
    [Theory]
    [InlineData(false, GameData.ReasonNatural)]
    [InlineData(true, GameData.ReasonSequenceShot)]
    public void ABallOnTheBoy_BouncesOffWeakly_AndCostsALife_WithItsReason(bool volley, string reason)
    {
        var scene = new HitScene(level: 1);
        var lives = scene.Data.BoyCurrentLifes;
        var ball = scene.ShootAtBoy();
        // The flag is read at the contact, so setting it after the shot but before any frame runs
        // is early enough. It decides only the recorded reason; the cost is one life either way.
        ball.isInSequence = volley;

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(lives - 1, scene.Data.BoyCurrentLifes);
        Assert.Equal(reason, scene.Data.ReasonPlayerDied);
        Assert.Equal(1, scene.Data.UserHitCount);
        Assert.True(scene.Data.boyIsAlive);
        Assert.False(ball.collider!.Enabled);
        Assert.True(ball.rigidbody!.UseGravity);
        Assert.True(ball.rigidbody.Velocity.Z > 0f, "knocked back toward the ships");
        Assert.Equal(1, scene.SoundCount("maleHurt"));
        // The shrink waits 4 s, then takes the ball's destroy time.
        scene.Host.RunSeconds(3.9f);
        // 3.9 s after the contact the ball must still exist; the 60 frames that follow cover the
        // last tenth of a second and the shrink.
        Assert.True(ball.SceneObject.Exists);
        Assert.True(scene.RunUntilGone(ball, 60));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombOnTheBoy_EndsTheRun_WhateverHisLives_EvenInGodMode(bool godMode)
    {
        var scene = new HitScene(level: 1, configure: d => d.DEBUG_godMode = godMode);
        var bomb = scene.ShootAtBoy(BallTemplates.Bomb);

        Assert.True(scene.RunUntilStruck(bomb));

        Assert.Equal(GameData.ReasonBomb, scene.Data.ReasonPlayerDied);
        // All lives go at once, unlike the single life a plain ball costs, and god mode makes no
        // difference.
        Assert.Equal(0, scene.Data.BoyCurrentLifes);
        Assert.False(scene.Data.boyIsAlive);
        Assert.True(scene.Data.boyWasKilled);
    }

    [Fact]
    public void TheLastLifeLost_EndsTheRun()
    {
        var scene = new HitScene(level: 2);
        var lives = scene.Data.BoyCurrentLifes;
        for (var i = 0; i < lives; i++)
        {
            // Checked before each shot, so the run has to survive all but the last ball: with 3
            // lives he must be alive before the first, second and third shots and dead only after
            // the third.
            Assert.True(scene.Data.boyIsAlive);
            Assert.True(scene.RunUntilStruck(scene.ShootAtBoy()));
            scene.Host.RunFrames(5);
        }

        Assert.False(scene.Data.boyIsAlive);
        Assert.Equal(GameData.ReasonNatural, scene.Data.ReasonPlayerDied);
    }

    [Fact]
    public void ABallOnAClone_OnlyMakesTheCloneFlash()
    {
        var scene = new HitScene(level: 1);
        var clone = scene.Scene.Instantiate(scene.Data.inGamePlayers[0], new Vector3(6f, 0, 0), Quaternion.Identity)
            .GetComponentInChildren<Backswing.Game.Player.Boy>()!;
        // The clone is instantiated from the same player template as the boy, so this flag must be
        // set before the ball arrives; it is what tells the two apart.
        clone.isClone = true;
        var lives = scene.Data.BoyCurrentLifes;
        // The ball starts 4 units away on the side far from the ships and flies toward them at 15
        // units a second, so it meets the clone in under 0.3 s.
        var ball = scene.Shoot(clone.Transform.Position + new Vector3(0, 0, -4f), new Vector3(0, 0, 15f));

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(lives, scene.Data.BoyCurrentLifes);
        Assert.Equal(0, scene.Data.UserHitCount);
        Assert.Equal(0, scene.SoundCount("maleHurt"));
    }

    [Fact]
    public void AfterTheBoysDeath_ContactsAreIgnored()
    {
        var scene = new HitScene(level: 1);
        // Only the flag is set, with no earlier hit, so the hit counter starts at zero and any
        // rise would come from this ball.
        scene.Data.boyIsAlive = false;
        var ball = scene.ShootAtBoy();

        // There is no strike to wait for, so a fixed number of frames gives the ball time to reach
        // the boy.
        scene.Host.RunFrames(40);

        Assert.False(ball.wasHitted);
        Assert.Equal(0, scene.Data.UserHitCount);
    }

    [Fact]
    public void ABallOnASideBorder_FallsAway_AndIsGoneAfterTwoSecondsAndItsShrink_ReportingNothing()
    {
        var scene = new HitScene(level: 1);
        var border = new SceneObject("Left border") { Tag = "BorderLeft" };
        border.Transform.Position = new Vector3(-8f, 1f, 10f);
        // The box is 0.5 wide around x = -8, so its near face is at -7.75, in the path of a ball
        // leaving x = -4.
        border.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 4f, 4f));
        scene.Scene.Add(border);
        var ball = scene.Shoot(new Vector3(-4f, 1f, 10f), new Vector3(-15f, 0, 0));

        // A border never sets wasHitted, so the start of the destroy routine serves as the sign of
        // contact, and the timing below counts from it.
        Assert.True(scene.Host.RunUntil(() => ball.destroyCoroutine != null, 60));
        var start = scene.Host.FramesRun;
        Assert.True(ball.rigidbody!.UseGravity);
        Assert.False(ball.wasHitted);

        Assert.True(scene.RunUntilGone(ball, 400));
        var seconds = (scene.Host.FramesRun - start) * scene.Host.FrameTime;
        // The expected life is 2 s plus the ball's own destroyTimer; the 0.05 s on each side
        // allows for time passing in whole frames.
        Assert.InRange(seconds, 2f + ball.destroyTimer - 0.05f, 2f + ball.destroyTimer + 0.05f);
        Assert.Equal(0, scene.Data.UserHitCount);
        Assert.Equal(0, scene.Data.HitCount);
    }
}
