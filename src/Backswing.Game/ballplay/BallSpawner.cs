using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Launches balls at the boy while spawning is on: at a random interval that shrinks with the
/// difficulty, one ball, one bomb or a volley. In target mode the balls leave from a cannon of a
/// ship of the current zone (on the onboarding course from its fixed spawn point); in front mode
/// they appear on a line ahead of the boy. It only creates the ball and sets its launch flags;
/// the ball pushes and steers itself. It also lists the balls in flight for the clean-ups.
/// </summary>
public partial class BallSpawner : Component
{
    public float ballSpawnDistance = 35f;
    public List<Ball> balls = [];
    public int ifBorderThenSpawnThisAmountToOppositeDirecton = 5;
    public bool isTargetMode = true;
    public Transform? ballParent;
    public GameData gameData = null!;
    AudioManager audio = null!;
    public Routine? ballSpawningCoroutine;
    public int needToSpawnLeftAmount;
    public int needToSpawnRightAmount;
    public float ballSpawnHeight;

    /// <summary>The spawning routine is running (between a start and a stop).</summary>
    public bool IsSpawning => ballSpawningCoroutine is { IsRunning: true };

    public override void Awake()
    {
        gameData = Require<GameData>();
        audio = Require<AudioManager>();
    }

    public void StartBallSpawning()
    {
        StopRoutine(ballSpawningCoroutine);
        ballSpawnHeight = BoyPosition?.Y ?? ballSpawnHeight;
        ballSpawningCoroutine = StartRoutine(BallSpawningCoroutine());
    }

    /// <summary>Volleys already under way go on to their end.</summary>
    public void StopBallSpawning() => StopRoutine(ballSpawningCoroutine);

    public void RemoveBall(Ball ball) => balls.Remove(ball);

    /// <summary>Every listed ball still in the scene shrinks away.</summary>
    public void RemoveExistingBalls()
    {
        foreach (var ball in balls)
            if (ball.SceneObject.Exists) ball.Destroy(0f);
        balls.Clear();
    }

    /// <summary>Every listed ball still in the scene goes at once, with no shrink.</summary>
    public void HardRemoveExistingBalls()
    {
        foreach (var ball in balls)
            if (ball.SceneObject.Exists) Destroy(ball.SceneObject);
        balls.Clear();
    }

    /// <summary>The next balls come from the left (the boy stands at the right border).</summary>
    public void SpawnDirectionToLeft() => needToSpawnLeftAmount = ifBorderThenSpawnThisAmountToOppositeDirecton;

    /// <summary>The next balls come from the right (the boy stands at the left border).</summary>
    public void SpawnDirectionToRight() => needToSpawnRightAmount = ifBorderThenSpawnThisAmountToOppositeDirecton;

    /// <summary>One launch from a cannon of a random ship of the zone (the fixed spawn point on the onboarding course).</summary>
    public void SpawnBallAtRandomTarget()
    {
        if (!ZoneHasTargets()) return;
        audio.PlayTargetAttack();
        var ball = gameData.isOnBoardingLevel ? SpawnOnBoardingBall() : SpawnAtRandomCannon();
        if (ball == null) return;
        balls.Add(ball);
        ball.pushOnStartToPlayerPos = true;
    }

    /// <summary>The onboarding course never launches bombs.</summary>
    Ball? SpawnOnBoardingBall()
    {
        if (gameData.CurrentLevel?.OnBoardingBallSpawnPoint is not { } point || gameData.BallPrefab is not { } prefab) return null;
        var ball = Create(prefab, point.Position);
        if (ball != null) gameData.BallsSpawned += 1;
        return ball;
    }

    Ball? SpawnAtRandomCannon() =>
        gameData.CurrentLevel?.CurrentPlayZone?.RandomTarget?.RandomSpawnPoint is { } cannon ? ChooseBallOrBomb(cannon.Position) : null;

    IEnumerator BallSpawningCoroutine()
    {
        var timer = 0f;
        var t = 0f;
        while (true)
        {
            t += Scene.Time.DeltaTime;
            if (t >= timer && (gameData.TargetsReadyToShot || gameData.isOnBoardingLevel))
            {
                Launch();
                timer = gameData.BallSpawnRandomTimer / RateFactor();
                t = 0f;
            }
            yield return null;
        }
    }

    void Launch()
    {
        if (!isTargetMode)
        {
            SpawnBall();
            return;
        }
        if (gameData.isSequentialShot)
        {
            StartRoutine(SequentialShots());
            gameData.SequenceShotSpawned += 1;
            return;
        }
        SpawnBallAtRandomTarget();
    }

    /// <summary>A factor of zero or less in the scene's tables would stop the launches for good; it counts as 1.</summary>
    float RateFactor()
    {
        var m = BallPlayModifiers.Rate(gameData);
        return m > 0f && float.IsFinite(m) ? m : 1f;
    }

    /// <summary>A ball or, when the bomb rule says so, a bomb, at the given point under the ball parent.</summary>
    Ball? ChooseBallOrBomb(Vector3 ballSpawnPos)
    {
        if (gameData.isBombShot)
        {
            var bomb = gameData.BombPrefab is { } bombPrefab ? Create(bombPrefab, ballSpawnPos) : null;
            if (bomb != null) gameData.BombsSpawned += 1;
            return bomb;
        }
        var ball = gameData.BallPrefab is { } ballPrefab ? Create(ballPrefab, ballSpawnPos) : null;
        if (ball != null) gameData.BallsSpawned += 1;
        return ball;
    }

    /// <summary>Front mode: on a line ahead of the boy, on his open side after a border stopped him, else a random side; always inside the ball lane.</summary>
    void SpawnBall()
    {
        if (BoyPosition is not { } boy) return;
        float x;
        if (needToSpawnLeftAmount > 0)
        {
            x = boy.X - gameData.BallSpawnMaxWidth;
            needToSpawnLeftAmount -= 1;
        }
        else if (needToSpawnRightAmount > 0)
        {
            x = boy.X + gameData.BallSpawnMaxWidth;
            needToSpawnRightAmount -= 1;
        }
        else
        {
            x = boy.X + gameData.BallSpawnRandomWidth * gameData.RandomSign;
        }
        x = BallLane.Clamp(x, gameData.ballLaneHalfWidth);
        if (ChooseBallOrBomb(new Vector3(x, ballSpawnHeight, boy.Z + ballSpawnDistance)) is not { } ball) return;
        balls.Add(ball);
        ball.pushOnStart = true;
    }

    /// <summary>The onboarding course always has its spawn point; elsewhere a zone with no ship left takes no launches.</summary>
    bool ZoneHasTargets() =>
        gameData.isOnBoardingLevel || gameData.CurrentLevel?.CurrentPlayZone is { Targets.Count: > 0 };

    Ball? Create(Template template, Vector3 position)
    {
        var obj = Instantiate(template, position, Quaternion.Identity, ballParent is { SceneObject.Exists: true } ? ballParent : null);
        var ball = obj.GetComponent<Ball>();
        if (ball == null) Scene.Log.Warn($"Ball template '{template.Name}' has no Ball component; nothing can steer it");
        return ball;
    }

    Vector3? BoyPosition => gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position : null;
}
