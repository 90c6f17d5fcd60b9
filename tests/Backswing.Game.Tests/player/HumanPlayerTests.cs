/*
 * Tests the bot in two ways: against one cannonball in a hand-built scene, timing its first
 * sideways move in frames, and through whole BalancePlay runs compared by seed. The timing test
 * connects the control and lets the scene settle before the ball appears, so that any later
 * movement counts as the answer.
 */
using System.Numerics;
using Backswing;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>The human-like bot: it answers a ball only after its reaction time, and a seed plays the same game.</summary>
public sealed class HumanPlayerTests
{
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.15f)]
    public void ABallIsAnswered_OnlyAfterTheReactionTime(float skill, float reaction)
    {
        var scene = new PlayerScene();
        scene.Scene.Add(new SceneObject("Human")).AddComponent(new HumanPlayer { skill = skill });
        scene.Host.RunFrames(2);
        scene.Data.BoyIsPlaying = true;
        scene.Input.ConnectController();
        scene.Host.RunFrames(30);
        var start = scene.BoyPosition.X;

        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, new Vector3(3f, scene.BoyPosition.Y, 32f), Quaternion.Identity).GetComponent<Ball>()!;
        scene.Host.RunFrame();
        ball.rigidbody!.Velocity = new Vector3(0, 0, -12f);
        var frames = 0;
        // The cap of 120 frames, two seconds, ends the wait for a bot that never moves, and the
        // range check then fails. At skill 0.5 the move must come after 15 to 27 frames, 0.25 to
        // 0.45 seconds.
        while (MathF.Abs(scene.BoyPosition.X - start) < 0.01f && frames < 120)
        {
            scene.Host.RunFrame();
            frames++;
        }

        var seconds = frames / 60f;
        Assert.InRange(seconds, reaction, reaction + 0.2f);
    }

    [Fact]
    public void TheSameSeed_PlaysTheSameLevel_AndAnotherSeedAnother()
    {
        var policy = new BotPolicy(AutoplayMode.Human, 0.5f);
        var once = BalancePlay.Play(12, 3, policy);
        Assert.Equal(once, BalancePlay.Play(12, 3, policy));
        Assert.NotEqual(once, BalancePlay.Play(12, 4, policy));
    }
}
