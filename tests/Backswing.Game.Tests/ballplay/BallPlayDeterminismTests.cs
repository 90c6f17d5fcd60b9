/*
 * Plays the same launches twice from one seed and compares the results as text, then repeats with
 * another seed to show that the seed matters. Run raises the volley and bomb chances so that those
 * random choices are covered too.
 */
namespace Backswing.Game.Tests.Ballplay;

public class BallPlayDeterminismTests
{
    /// <summary>Ten seconds of launches with bombs and volleys, summed up as the counters and every ball's pose, bit for bit.</summary>
    static (string Summary, int Live) Run(int seed)
    {
        var scene = new BallPlayScene(level: 15, seed: seed, configure: d =>
        {
            d.sequentialShotChance = 0.3f;
            d.bombSpawnChance = 0.3f;
        });
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();
        scene.Host.RunFrames(600);
        // The R format writes each float so that it reads back exactly, so the smallest drift
        // between runs changes the text.
        var poses = scene.LiveBalls.Select(b => $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Position.Z:R},{b.rigidbody!.Velocity.Length():R}");
        return ($"{scene.Data.BallsSpawned}/{scene.Data.BombsSpawned}/{scene.Data.SequenceShotSpawned}|{string.Join(";", poses)}", scene.LiveBalls.Count);
    }

    [Fact]
    public void TheSameSeed_GivesTheSameLaunchesAndFlights()
    {
        var first = Run(5);

        // Guards against two summaries matching merely because hardly anything flew.
        Assert.True(first.Live >= 5, $"only {first.Live} balls in the air");
        Assert.Equal(first.Summary, Run(5).Summary);
        Assert.NotEqual(first.Summary, Run(6).Summary);
    }
}
