/*
 * Checks when, where and what the spawner launches, and how it stops and clears its balls. Each
 * test builds a BallPlayScene, opens the gate with TargetsReadyToShot where the level needs it,
 * calls StartBallSpawning and then steps the host, reading the spawner's list and the counters in
 * Data. With the gate open, the first launch decision falls inside the start call itself, so
 * everything that shapes it must be set beforehand. A new ball stands still until the next frame
 * pushes it.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Tests.Ballplay;

public class BallSpawnerTests
{
    /// <summary>
    /// Seconds per host frame, used to turn frame counts into intervals.
    /// </summary>
    const float Frame = 1f / 60f;

    [Fact]
    public void WithTheTargetsStanding_TheFirstBallLeavesOnTheFrameAfterTheStart()
    {
        var scene = new BallPlayScene();
        scene.Data.TargetsReadyToShot = true;

        scene.Spawner.StartBallSpawning();
        // The ball is listed as soon as the start call returns but has no velocity yet; its push
        // and its launch sound come with the next frame.
        var ball = Assert.Single(scene.Spawner.balls);
        Assert.Equal(Vector3.Zero, ball.rigidbody!.Velocity);

        scene.Host.RunFrame();
        Assert.True(ball.rigidbody.Velocity.Length() > 1f);
        Assert.Equal(1, scene.LaunchSounds);
    }

    [Fact]
    public void TheSpawnerWaitsForTheTargets_ThenLaunchesOnTheFrameAfterTheyAreReady()
    {
        var scene = new BallPlayScene();
        scene.Spawner.StartBallSpawning();
        scene.Host.RunFrames(90);
        Assert.Empty(scene.Spawner.balls);
        Assert.Equal(0, scene.LaunchSounds);

        scene.Data.TargetsReadyToShot = true;
        // The waiting spawner notices the gate during this frame and creates the ball; the push
        // follows one frame later.
        scene.Host.RunFrame();

        var ball = Assert.Single(scene.Spawner.balls);
        scene.Host.RunFrame();
        Assert.True(ball.rigidbody!.Velocity.Length() > 1f);
    }

    [Fact]
    public void TheBallLeavesFromACannonOfAShipOfTheZone_UnderTheBallParent()
    {
        var scene = new BallPlayScene();
        scene.Data.TargetsReadyToShot = true;

        scene.Spawner.StartBallSpawning();

        var ball = Assert.Single(scene.Spawner.balls);
        var cannons = scene.Zone.Targets.SelectMany(t => t.ballSpawnPositions).Select(c => c.Position);
        Assert.Contains(cannons, c => Vector3.Distance(c, ball.Transform.Position) < 1e-4f);
        Assert.Equal(scene.BallParent, ball.Transform.Parent);
        Assert.True(ball.pushOnStartToPlayerPos);
        Assert.Equal(1, scene.Data.BallsSpawned);
    }

    // Easy level 3: 0.3 / 0.8 to 1 / 0.8; easy level 5 takes the table's last entry, 0.1: 3 s to 10 s.
    [Theory]
    [InlineData(3, 0.375f, 1.25f, 120)]
    [InlineData(5, 3f, 10f, 24)]
    public void OnEasyLevels_TheIntervalLiesWithinTheTimerBoundsDividedByTheLevelsEntry(int level, float min, float max, int launches)
    {
        var scene = new BallPlayScene(level);
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();

        // Long enough for the asked number of launches even if every wait were the longest: 120 ×
        // 1.25 s × 60 = 9000 frames on level 3. LaunchFrames clears the balls as it goes, so they
        // do not pile up.
        var frames = scene.LaunchFrames((int)(launches * max * 60));
        // Pairs each launch frame with the one after it, so n launches give n - 1 intervals.
        var intervals = frames.Zip(frames.Skip(1), (a, b) => (b - a) * Frame).ToList();

        Assert.True(intervals.Count >= launches / 2, $"only {intervals.Count} intervals");
        // The upper bound has an extra frame because a launch can only fall on a whole frame, up
        // to one after its wait has run out.
        Assert.All(intervals, s => Assert.InRange(s, min - 1e-3f, max + Frame + 1e-3f));
        // The draw spreads over the band rather than sitting at one end.
        Assert.True(intervals.Min() < min + (max - min) * 0.25f && intervals.Max() > max - (max - min) * 0.25f);
    }

    [Fact]
    public void OnTheOnboardingCourse_BallsComeWithoutTheTargetsReady_FromItsSpawnPoint_NeverAsBombs()
    {
        var scene = new BallPlayScene(level: 5, onboarding: true);
        // Level 5 and a certain bomb chance would both call for bombs, so their absence can only
        // come from the onboarding course. firstBombSpawn must also still be set afterwards.
        scene.Data.bombSpawnChance = 1f;

        scene.Spawner.StartBallSpawning();
        scene.Host.RunFrames(600);

        Assert.True(scene.Data.BallsSpawned >= 5);
        Assert.Equal(0, scene.Data.BombsSpawned);
        Assert.All(scene.Spawner.balls, b => Assert.False(b.isBomb));
        Assert.True(scene.Data.firstBombSpawn);
    }

    [Fact]
    public void OnTheOnboardingCourse_TheBallStartsAtTheSpawnPoint()
    {
        var scene = new BallPlayScene(onboarding: true);

        scene.Spawner.StartBallSpawning();

        var ball = Assert.Single(scene.Spawner.balls);
        // Exact equality works because no frame has run since the launch, so the ball has not
        // moved.
        Assert.Equal(scene.OnBoardingSpawnPoint.Position, ball.Transform.Position);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheFirstSingleLaunchOfLevel5IsABomb(int level, bool bomb)
    {
        var scene = new BallPlayScene(level);
        scene.Data.TargetsReadyToShot = true;

        scene.Spawner.StartBallSpawning();

        var first = Assert.Single(scene.Spawner.balls);
        Assert.Equal(bomb, first.isBomb);
        // A bomb counts only as a bomb: the two counters never both go up for one launch.
        Assert.Equal(bomb ? 1 : 0, scene.Data.BombsSpawned);
        Assert.Equal(bomb ? 0 : 1, scene.Data.BallsSpawned);
    }

    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    public void TheFirstLaunchDecisionOfLevel15IsAVolley(int level, int volleys)
    {
        var scene = new BallPlayScene(level);
        scene.Data.TargetsReadyToShot = true;

        scene.Spawner.StartBallSpawning();

        Assert.Equal(volleys, scene.Data.SequenceShotSpawned);
        // On level 14 both sides are true, with one single launch counted. On level 15 both are
        // false: the volley took the launch's place and no single ball or bomb was counted.
        Assert.Equal(volleys == 0, scene.Data.BallsSpawned + scene.Data.BombsSpawned == 1);
    }

    [Fact]
    public void AVolley_Launches3To5BallsAlongOneDirection_EvenlySpaced_CountedOnceAsAVolley()
    {
        var sizes = new HashSet<int>();
        // The volley's size is drawn at random, so seeds are tried until 3, 4 and 5 have all been
        // seen; the limit of 39 seeds ends the search if one never comes up.
        for (var seed = 1; sizes.Count < 3 && seed < 40; seed++)
        {
            var scene = new BallPlayScene(level: 15, seed: seed);
            scene.Data.TargetsReadyToShot = true;
            scene.Spawner.StartBallSpawning();
            // Stopping at once prevents further launches, but a volley already begun runs to its
            // end, so the list holds that volley alone.
            scene.Spawner.StopBallSpawning();

            var launchFrames = new List<int>();
            // One second is ample: five balls about 0.1 s apart need roughly half of it.
            for (var i = 0; i < 60; i++)
            {
                var before = scene.Spawner.balls.Count;
                scene.Host.RunFrame();
                if (scene.Spawner.balls.Count > before) launchFrames.Add(i);
            }

            var volley = scene.Spawner.balls;
            Assert.InRange(volley.Count, 3, 5);
            sizes.Add(volley.Count);
            Assert.All(volley, b => Assert.True(b.isInSequence));
            Assert.All(volley, b => Assert.Equal(volley[0].pushVectorInSequence, b.pushVectorInSequence));
            Assert.Equal(1f, volley[0].pushVectorInSequence.Length(), 4);
            // Reduces the gaps between neighbouring launches to their distinct values; a single
            // one left means even spacing.
            Assert.Single(launchFrames.Zip(launchFrames.Skip(1), (a, b) => b - a).Distinct());
            // The wait of 0.1 s is 6 frames, and rounding to whole frames may make it 7.
            Assert.InRange((launchFrames[1] - launchFrames[0]) * Frame, 0.1f - 1e-4f, 0.1f + Frame);
            Assert.Equal(1, scene.Data.SequenceShotSpawned);
            Assert.Equal(0, scene.Data.BallsSpawned);
            Assert.Equal(volley.Count, scene.LaunchSounds);
        }
        Assert.Equal([3, 4, 5], sizes.Order());
    }

    [Fact]
    public void AVolleyStopsWhenItsShipIsGone()
    {
        // With only one ship the volley must come from it, so destroying ship 0 is sure to hit the
        // right one.
        var scene = new BallPlayScene(level: 15, ships: 1);
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();
        scene.Spawner.StopBallSpawning();
        scene.Host.RunUntil(() => scene.Spawner.balls.Count == 1, 30);

        scene.Scene.Destroy(scene.Ship(0).SceneObject);
        // Time enough for the rest of the volley, had it gone on.
        scene.Host.RunFrames(60);

        Assert.Single(scene.Spawner.balls);
    }

    [Fact]
    public void AZoneWithNoShipLeft_LaunchesNothing_AndPlaysNoSound()
    {
        var scene = new BallPlayScene();
        scene.Zone.targets.Clear();
        scene.Data.TargetsReadyToShot = true;

        scene.Spawner.StartBallSpawning();
        scene.Host.RunFrames(120);

        Assert.Empty(scene.Spawner.balls);
        Assert.Equal(0, scene.LaunchSounds);
    }

    [Fact]
    public void Stopping_EndsTheLaunches_AndARestartLaunchesAtOnce()
    {
        var scene = new BallPlayScene(level: 3);
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();
        scene.Spawner.StopBallSpawning();

        // Level 3 waits at most 1.25 s between launches, so 5 s of silence cannot be just a long
        // wait.
        Assert.Empty(scene.LaunchFrames(300));
        Assert.False(scene.Spawner.IsSpawning);

        scene.Spawner.StartBallSpawning();
        // One launch from each start call: the restart does not sit out the rest of an earlier
        // interval.
        Assert.Equal(2, scene.Launches);
    }

    [Fact]
    public void RemoveExistingBalls_ShrinksTheListedBalls_ButABallAlreadyStruckFliesOn()
    {
        var scene = new BallPlayScene(level: 3);
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();
        // 100 frames are 1.67 s, longer than level 3's longest wait of 1.25 s, so at least a
        // second ball has joined the first.
        scene.Host.RunFrames(100);
        scene.Spawner.StopBallSpawning();
        var listed = scene.Spawner.balls.ToList();
        Assert.True(listed.Count >= 2);
        var struck = listed[0];
        // Only takes the ball off the list, which is what spares it: RemoveExistingBalls acts on
        // listed balls.
        scene.Spawner.RemoveBall(struck);

        scene.Spawner.RemoveExistingBalls();
        Assert.Empty(scene.Spawner.balls);
        // The colliders go off at once, while the balls themselves need part of the next 40 frames
        // to shrink away.
        Assert.All(listed.Skip(1), b => Assert.False(b.collider!.Enabled));
        scene.Host.RunFrames(40);

        Assert.All(listed.Skip(1), b => Assert.False(b.SceneObject.Exists));
        Assert.True(struck.SceneObject.Exists);
    }

    [Fact]
    public void HardRemoveExistingBalls_TakesThemAwayAtTheEndOfTheFrame()
    {
        var scene = new BallPlayScene(level: 3);
        scene.Data.TargetsReadyToShot = true;
        scene.Spawner.StartBallSpawning();
        scene.Host.RunFrames(100);
        // A copy, because the spawner's own list is emptied by the call below.
        var listed = scene.Spawner.balls.ToList();

        scene.Spawner.HardRemoveExistingBalls();
        // The objects are only gone once the frame has ended, so one must run before their
        // existence is checked.
        scene.Host.RunFrame();

        Assert.NotEmpty(listed);
        Assert.All(listed, b => Assert.False(b.SceneObject.Exists));
        Assert.Empty(scene.Spawner.balls);
    }

    [Fact]
    public void FrontMode_AfterABorderStopsTheBoy_TheNextFiveBallsComeOnHisOpenSide_ThenTheSpreadResumes()
    {
        var scene = new BallPlayScene(level: 3);
        scene.Spawner.isTargetMode = false;
        scene.Data.TargetsReadyToShot = true;
        // Must come before the start call, which already places the first ball.
        scene.Spawner.SpawnDirectionToLeft();
        scene.Spawner.StartBallSpawning();
        // Nine starts give the five forced to one side and four more to show the spread returning.
        var starts = scene.LaunchPositions(9, 1200);

        var boy = BallPlayScene.BoyStart;
        // Forced balls all start at the far left edge, ballSpawnMaxWidth from the boy. Afterwards
        // one start to his right is enough to prove the side is no longer fixed.
        Assert.All(starts.Take(5), p => Assert.Equal(boy.X - scene.Data.ballSpawnMaxWidth, p.X, 4));
        Assert.True(starts.Skip(5).Any(p => p.X > boy.X), string.Join(", ", starts));
        Assert.All(starts, p => Assert.Equal(boy.Z + scene.Spawner.ballSpawnDistance, p.Z, 4));
        Assert.All(starts, p => Assert.Equal(boy.Y, p.Y, 4));
        Assert.Equal(0, scene.Data.SequenceShotSpawned);
    }
}
