/*
 * Puts a real ball in flight towards an obstacle in a headless scene and checks what the contact
 * does to it. Most tests pair a tagged wall with a ball launched from behind it, run frames until
 * the ball's state changes, then count further frames to bracket its removal. Frame counts stand
 * for time at 60 frames per second.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Ballplay;

public class BallContactTests
{
    /// <summary>A solid wall across the course, 20 units ahead of the boy, tagged as asked.</summary>
    static SceneObject Wall(BallPlayScene scene, string tag, Component? extra = null)
    {
        var wall = new SceneObject("Wall " + tag) { Tag = tag };
        wall.Transform.Position = new Vector3(0, 1, 20f);
        // One unit thick and centred at 20, so a ball coming from Z 30 meets the face at 20.5.
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 20f, 1f));
        if (extra != null) wall.AddComponent(extra);
        return scene.Scene.Add(wall);
    }

    /// <summary>
    /// Starts the ball at Z 30, beyond the wall, so its flight to the boy at the origin must cross
    /// the wall. The push flag is set before any frame runs.
    /// </summary>
    static Ball LaunchFromAhead(BallPlayScene scene)
    {
        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, new Vector3(0, 1, 30f), Quaternion.Identity, scene.BallParent).GetComponent<Ball>()!;
        ball.pushOnStartToPlayerPos = true;
        return ball;
    }

    [Fact]
    public void TheKillVolume_RemovesABallAtOnce()
    {
        var scene = new BallPlayScene();
        var slab = new SceneObject("Kill volume");
        slab.Transform.Position = new Vector3(0, -10, 0);
        // The slab's top lies at -9.5, so the ball, created at -8, falls about 1.5 units to reach
        // it.
        slab.AddComponent<BoxCollider>(c => c.Size = new Vector3(50, 1, 50));
        slab.AddComponent<Shrederer>();
        scene.Scene.Add(slab);
        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, new Vector3(0, -8, 0), Quaternion.Identity).GetComponent<Ball>()!;
        scene.Host.RunFrame();
        ball.rigidbody!.UseGravity = true;

        Assert.True(scene.Host.RunUntil(() => !ball.SceneObject.Exists, 120), "the ball survived the kill volume");
        // Full scale shows the ball was removed outright, without the shrinking that other
        // contacts lead to.
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
    }

    [Fact]
    public void ABorder_DropsTheBall_WhichShrinksAwayAfterTwoSeconds()
    {
        var scene = new BallPlayScene();
        Wall(scene, Tags.BorderLeft, new Border());
        var ball = LaunchFromAhead(scene);

        Assert.True(scene.Host.RunUntil(() => ball.collider!.Enabled == false, 300), "the ball never met the border");
        Assert.True(ball.rigidbody!.UseGravity);
        Assert.False(ball.wasHitted);
        Assert.False(ball.directionCorrectionCoroutine!.IsRunning);
        // 110 frames are about 1.8 seconds and the 50 after them bring it to about 2.7, so the
        // removal must fall between the two.
        scene.Host.RunFrames(110);
        Assert.True(ball.SceneObject.Exists);
        scene.Host.RunFrames(50);
        Assert.False(ball.SceneObject.Exists);
    }

    [Fact]
    public void TheBoy_KnocksTheBallBackAndDown_AndItShrinksAwayAfterFourSeconds()
    {
        var scene = new BallPlayScene(level: 6);
        Wall(scene, Tags.Boy);
        var ball = LaunchFromAhead(scene);

        Assert.True(scene.Host.RunUntil(() => ball.wasHitted, 300), "the ball never met the boy");
        var v = ball.rigidbody!.Velocity;
        // The ball arrived flying towards negative Z, so a positive Z speed means it was turned
        // back.
        Assert.True(v.Z > 4f && v.Y < 0f, $"knocked to {v}");
        Assert.False(ball.collider!.Enabled);
        // Brackets the removal between about 3.8 and 4.5 seconds after the hit.
        scene.Host.RunFrames(230);
        Assert.True(ball.SceneObject.Exists);
        scene.Host.RunFrames(40);
        Assert.False(ball.SceneObject.Exists);
    }

    [Fact]
    public void OnTheOnboardingCourse_ABallOffTheBoyStaysInPlay_OnTheReturningLayer()
    {
        var scene = new BallPlayScene(onboarding: true);
        Wall(scene, Tags.Boy);
        var ball = LaunchFromAhead(scene);

        Assert.True(scene.Host.RunUntil(() => ball.wasHitted, 300), "the ball never met the boy");
        Assert.Equal(BallLayers.Returning, ball.SceneObject.Layer);
        Assert.True(ball.collider!.Enabled);
        // Five seconds, longer than a ball off the boy lasts on an ordinary level.
        scene.Host.RunFrames(300);
        Assert.True(ball.SceneObject.Exists);
    }

    [Fact]
    public void AfterTheBoysDeath_ContactsAreIgnored()
    {
        var scene = new BallPlayScene();
        Wall(scene, Tags.BorderRight);
        var ball = LaunchFromAhead(scene);
        scene.Host.RunFrame();
        scene.Data.boyIsAlive = false;

        scene.Host.RunFrames(200);

        // An enabled collider and no gravity are the reverse of the state a border contact leaves.
        Assert.True(ball.collider!.Enabled);
        Assert.False(ball.rigidbody!.UseGravity);
    }
}
