using System.Numerics;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>The bots' weighing of the places to meet a ball from.</summary>
public class BatAimTests
{
    const int Places = 241;
    const float TurnPerUnit = 0.5236f;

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
        var aim = new BatAim(new BatReach(0.5f, 3.654f, 3.204f, turn), TurnPerUnit, 0.9f);
        var (side, ahead) = TrueFacings(yaw, turn);
        var random = new Random(7);
        var atOnce = new float[Places];
        var oneByOne = new float[Places];
        for (var n = 0; n < 300; n++)
        {
            var (boy, ball) = Course(random);

            aim.Score(boy, ball, side, ahead, atOnce);
            var lane = ball.Position.X + ball.Velocity.X * (boy.Z + 3.654f * 0.6f - ball.Position.Z) / ball.Velocity.Z - boy.X;
            var atBody = ball.Position.X + ball.Velocity.X * (boy.Z - ball.Position.Z) / ball.Velocity.Z - boy.X;
            aim.ScoreFrom(0, lane, atBody, ball.Reach, side, ahead, oneByOne);

            AssertSameCosts(atOnce, oneByOne, n);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 3.654f)]
    [InlineData(0.7f, -0.45f, 3.654f)]
    [InlineData(-2.9f, 1.2f, 3.654f)]
    [InlineData(0.2f, 0f, 6.8f)]
    public void PlacesWhereTheBatPointsTooFarAside_CostWhatTheyCostWithItsTrueTurn(float yaw, float turn, float tip)
    {
        // The bot's bat, one knocked round on its joint, and the big bat.
        var aim = new BatAim(new BatReach(0.5f, tip, tip - 0.45f, turn), TurnPerUnit, 0.9f);
        var (side, ahead) = TrueFacings(yaw, turn);
        var standInSide = new float[Places];
        var standInAhead = new float[Places];
        aim.Facings(yaw, standInSide, standInAhead);
        Assert.Contains(standInAhead, a => a == 0f);
        var random = new Random(11);
        var withTrueTurn = new float[Places];
        var withStandIns = new float[Places];
        for (var n = 0; n < 300; n++)
        {
            var (boy, ball) = Course(random);

            aim.Score(boy, ball, side, ahead, withTrueTurn);
            aim.Score(boy, ball, standInSide, standInAhead, withStandIns);

            AssertSameCosts(withStandIns, withTrueTurn, n);
        }
    }

    /// <summary>The sine and cosine of the bat's angle from each place, every one worked out.</summary>
    static (float[] Side, float[] Ahead) TrueFacings(float yaw, float turn)
    {
        var side = new float[Places];
        var ahead = new float[Places];
        for (var i = 0; i < Places; i++)
        {
            var facing = yaw + turn + (-6f + i * 0.05f) * TurnPerUnit;
            side[i] = MathF.Sin(facing);
            ahead[i] = MathF.Cos(facing);
        }
        return (side, ahead);
    }

    /// <summary>A boy near the middle and a ball coming at him from anywhere in front, fast or slow, aimed anywhere along the bat.</summary>
    static (Vector3 Boy, BallCourse Ball) Course(Random random)
    {
        var ball = new BallCourse(
            new Vector3(Range(random, -8f, 8f), 1f, Range(random, 1f, 40f)),
            new Vector3(Range(random, -4f, 4f), 0f, Range(random, -30f, -0.5f)),
            Range(random, 0f, 4f),
            Range(random, 0.5f, 6.5f));
        return (new Vector3(Range(random, -2f, 2f), 0f, 0f), ball);
    }

    static void AssertSameCosts(float[] actual, float[] expected, int ball)
    {
        for (var i = 0; i < Places; i++)
            Assert.True(BitConverter.SingleToInt32Bits(actual[i]) == BitConverter.SingleToInt32Bits(expected[i]),
                $"ball {ball}, place {i}: {actual[i]} where it costs {expected[i]}");
    }

    static float Range(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
