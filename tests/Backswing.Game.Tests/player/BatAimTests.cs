using System.Numerics;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>The bots' weighing of the places to meet a ball from.</summary>
public class BatAimTests
{
    const int Places = 241;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.0005f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(-0.8f, 0.45f)]
    [InlineData(1.4f, -1.2f)]
    public void PlacesWeighedManyAtOnce_CostExactlyWhatTheyCostOneByOne(float yaw, float turn)
    {
        // From the middle place a bat with yaw and turn 0 points right along the ball's line, and with
        // a yaw of 0.0005 so nearly along it that it counts as pointing straight at it.
        var aim = new BatAim(new BatReach(0.5f, 3.654f, 3.204f, turn), 0.5236f, 0.9f);
        var side = new float[Places];
        var ahead = new float[Places];
        for (var i = 0; i < Places; i++)
        {
            var facing = yaw + turn + (-6f + i * 0.05f) * 0.5236f;
            side[i] = MathF.Sin(facing);
            ahead[i] = MathF.Cos(facing);
        }
        var random = new Random(7);
        var atOnce = new float[Places];
        var oneByOne = new float[Places];
        for (var n = 0; n < 300; n++)
        {
            var ball = new BallCourse(
                new Vector3(Range(random, -8f, 8f), 1f, Range(random, 1f, 40f)),
                new Vector3(Range(random, -4f, 4f), 0f, Range(random, -30f, -0.5f)),
                Range(random, 0f, 4f),
                Range(random, 0.5f, 4f));
            var boy = new Vector3(Range(random, -2f, 2f), 0f, 0f);

            aim.Score(boy, ball, side, ahead, atOnce);
            var lane = ball.Position.X + ball.Velocity.X * (boy.Z + 3.654f * 0.6f - ball.Position.Z) / ball.Velocity.Z - boy.X;
            var atBody = ball.Position.X + ball.Velocity.X * (boy.Z - ball.Position.Z) / ball.Velocity.Z - boy.X;
            aim.ScoreFrom(0, lane, atBody, ball.Reach, side, ahead, oneByOne);

            for (var i = 0; i < Places; i++)
                Assert.True(BitConverter.SingleToInt32Bits(atOnce[i]) == BitConverter.SingleToInt32Bits(oneByOne[i]),
                    $"ball {n}, place {i}: {atOnce[i]} weighed at once, {oneByOne[i]} on its own");
        }
    }

    static float Range(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
