/*
 * Pins the rules and default numbers that GameData applies during a run: when volleys and bombs
 * may come, how list indexes wrap, what ranges the random properties draw from, and which timer
 * the bridge walk uses. Tests build a GameDataScene, often changing fields through its configure
 * callback, then read properties of its Data. Many of those properties draw a random number when
 * read, so the number and order of reads matter. Chances of 0 and 1 turn a draw into a certain
 * answer, which lets a test see the level rule alone.
 */
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

public sealed class RunRulesTests
{
    public enum Shot { Sequential, Bomb }

    /// <summary>
    /// Reading either property is a draw, not a plain lookup: the first read on the start level
    /// also clears that shot's first-time flag, so call this once per intended draw.
    /// </summary>
    static bool Draw(GameData data, Shot shot) => shot == Shot.Sequential ? data.isSequentialShot : data.isBombShot;

    /// <summary>
    /// Sets both chances alike, so one helper serves volleys and bombs. A chance of 1 makes each
    /// chance draw succeed and 0 makes it fail.
    /// </summary>
    static GameDataScene Certain(Shot shot, float chance, int level)
    {
        // Start levels 15 (volleys) and 5 (bombs) are the defaults.
        var scene = new GameDataScene(configure: d =>
        {
            d.sequentialShotChance = chance;
            d.bombSpawnChance = chance;
        });
        scene.Data.Level = level;
        return scene;
    }

    [Theory]
    [InlineData(Shot.Sequential, 14)]
    [InlineData(Shot.Bomb, 4)]
    public void BeforeTheStartLevel_NeverAShot(Shot shot, int level)
    {
        // With chance 1 a single draw left to chance would be true, so fifty false answers show
        // that the level alone blocks the shot.
        var data = Certain(shot, 1f, level).Data;
        for (var i = 0; i < 50; i++) Assert.False(Draw(data, shot));
    }

    [Theory]
    [InlineData(Shot.Sequential, 15)]
    [InlineData(Shot.Bomb, 5)]
    public void OnTheStartLevel_TheFirstCallIsAShot_ThenChance(Shot shot, int level)
    {
        // Chance is 0, so the one true answer can come only from the first-time rule. The flag is
        // then false and the next fifty draws fall back to chance.
        var data = Certain(shot, 0f, level).Data;
        Assert.True(Draw(data, shot));
        Assert.False(shot == Shot.Sequential ? data.firstSeqeantialShot : data.firstBombSpawn);
        for (var i = 0; i < 50; i++) Assert.False(Draw(data, shot));
    }

    [Theory]
    [InlineData(Shot.Sequential, 16)]
    [InlineData(Shot.Bomb, 6)]
    public void AfterTheStartLevel_TheFirstCallIsChance_AndTheFlagStays(Shot shot, int level)
    {
        // A game that is already past the start level gets no guaranteed shot: at level 16 with
        // chance 0 the first volley draw is false, and the flag stays true because nothing used it
        // up.
        var data = Certain(shot, 0f, level).Data;
        Assert.False(Draw(data, shot));
        Assert.True(shot == Shot.Sequential ? data.firstSeqeantialShot : data.firstBombSpawn);
        data.sequentialShotChance = data.bombSpawnChance = 1f;
        Assert.True(Draw(data, shot));
    }

    /// <summary>
    /// Indexes run round the list in both directions: 9 over 4 items gives 1, while -1 and -9 both
    /// give 3. A count of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 4, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(3, 4, 3)]
    [InlineData(-9, 4, 3)]
    [InlineData(7, 0, 0)]
    public void IndexWrap(int value, int count, int stored) => Assert.Equal(stored, GameData.Wrap(value, count));

    /// <summary>
    /// The lists have different lengths so that a setter using the wrong one can show: -1 becomes 3
    /// over four courses but 2 over three balls.
    /// </summary>
    [Fact]
    public void IndexSetters_WrapByTheirOwnList()
    {
        var scene = new GameDataScene(configure: d =>
        {
            d.levels = GameDataScene.Named("course", 4);
            d.inGamePlayers = [.. GameDataScene.Named("player", 8)];
            d.DEBUG_ballPrefabsList = GameDataScene.Named("ball", 3);
        });
        var data = scene.Data;
        data.DEBUG_envIndex = -1;
        Assert.Equal(3, data.DB_envIndex);
        data.DEBUG_envIndex = 9;
        Assert.Equal(1, data.DB_envIndex);
        data.DEBUG_boyIndex = 9;
        Assert.Equal(1, data.DB_boyIndex);
        data.DEBUG_ballIndex = -1;
        Assert.Equal(2, data.DB_ballIndex);
    }

    [Fact]
    public void BallPrefab_RecordsItsIndex_OrKeepsTheFrozenChoice()
    {
        var balls = GameDataScene.Named("ball", 3);
        var data = new GameDataScene(configure: d => d.DEBUG_ballPrefabsList = balls).Data;
        data.BallPrefab = balls[1];
        Assert.Equal(1, data.DB_ballIndex);
        // A prefab outside the list is not refused. Its index becomes 2, where -1 also lands over
        // three balls.
        data.BallPrefab = GameDataScene.Named("stranger", 1)[0];
        Assert.Equal(2, data.DB_ballIndex);
        // Freezing blocks the choice made through BallPrefab but not the one made by index: index
        // 0 still takes effect, and assigning balls[2] afterwards changes nothing.
        data.DEBUG_freezeBallIndex = true;
        data.DEBUG_ballIndex = 0;
        data.BallPrefab = balls[2];
        Assert.Same(balls[0], data.BallPrefab);
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 3f)]
    [InlineData(40, 3f)]
    public void BasicLifes_AreMoreOnTheFirstLevel(int level, float lifes)
    {
        var data = new GameDataScene().Data;
        data.Level = level;
        Assert.Equal(lifes, data.BoyBasicLifes);
    }

    [Fact]
    public void RandomCounts_TakeEveryValueOfTheirRange_BothEndsIncluded()
    {
        var data = new GameDataScene().Data;
        // The set keeps distinct values, so the sorted comparison fails both for a value outside
        // the range and for one that never came in 600 draws.
        var volleys = Enumerable.Range(0, 600).Select(_ => data.SequentialShotRandomAmount).ToHashSet();
        var coins = Enumerable.Range(0, 600).Select(_ => data.RandomCoinSpawnAmountOnPartOfBridge).ToHashSet();
        Assert.Equal([3, 4, 5], volleys.Order());
        Assert.Equal([7, 8, 9, 10], coins.Order());
    }

    [Fact]
    public void RandomFloats_StayInTheirRanges()
    {
        var data = new GameDataScene().Data;
        for (var i = 0; i < 300; i++)
        {
            Assert.InRange(data.BallSpawnRandomTimer, 0.3f, 1f);
            Assert.InRange(data.BallRandomNearBoySpeed, 13f, 17f);
            Assert.Equal(5f, data.RandomBallStartPushForce);
        }
    }

    [Fact]
    public void Signs_AreOnlyPlusOrMinusOne_AndBothCome()
    {
        var data = new GameDataScene().Data;
        var signs = Enumerable.Range(0, 200).Select(_ => data.RandomSign).ToHashSet();
        var intSigns = Enumerable.Range(0, 200).Select(_ => data.RandomSignInt).ToHashSet();
        Assert.Equal([-1f, 1f], signs.Order());
        Assert.Equal([-1, 1], intSigns.Order());
    }

    /// <summary>
    /// Two scenes with the same seed give the same random stream, so one can replay by hand what
    /// the other's property drew.
    /// </summary>
    [Fact]
    public void RandomVector_HasMagnitudesInRange_AndDrawsSixNumbersInOrder()
    {
        var a = new GameDataScene(seed: 3).Data;
        var b = new GameDataScene(seed: 3).Data;
        var v = a.RandomVector;
        foreach (var c in new[] { v.X, v.Y, v.Z }) Assert.InRange(MathF.Abs(c), 0.5f, 1f);
        var random = b.Scene.Random;
        // Each component takes two draws, magnitude first and sign second. A magnitude of 0.75
        // followed by a value of 0.5 gives -0.75, since the boundary counts as minus.
        float Component() { var m = random.Range(0.5f, 1f); return m * (random.Value() <= 0.5f ? -1f : 1f); }
        var x = Component();
        var y = Component();
        var z = Component();
        Assert.Equal(new System.Numerics.Vector3(x, y, z), v);
    }

    /// <summary>
    /// The first row gives 2.5. Each other row changes one input from it and gets 9, so any single
    /// change is enough to select the timer configured as boyMoveToNextZoneTimerNoRunner.
    /// </summary>
    [Theory]
    [InlineData("", true, false, 2.5f)]
    [InlineData("NoRunner", true, false, 9f)]
    [InlineData("", false, false, 9f)]
    [InlineData("", true, true, 9f)]
    public void BridgeWalkTimer_FollowsTheCohortAndSwitches(string cohort, bool wideBridgeCoins, bool thin, float timer)
    {
        var data = new GameDataScene(configure: d =>
        {
            d.myCohort = cohort;
            d.DEBUG_coinsOnWideBridge = wideBridgeCoins;
            d.DEBUG_thinBridge = thin;
            d.boyMoveToNextZoneTimerNoRunner = 9f;
        }).Data;
        Assert.Equal(timer, data.BoyMoveToNextZoneTimer);
    }

    [Fact]
    public void Defaults_AreTheGamesOwn()
    {
        var data = new GameDataScene().Data;
        Assert.Equal([0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.1f], data.speedModifierOnEasyLevels);
        Assert.Equal([0, 1, 3, 6, 10, 15, 20, 25], data.skinUnlockOnLevel);
        Assert.Equal(12, data.CoinSpawnNewPatternSectionCoinsAmountOverall);
        // ReasonPlayerDied and PowerUpName start as the four-letter text "null", not as null
        // references.
        Assert.Equal((1, "null", "null", true, false), (data.Perfect, data.ReasonPlayerDied, data.PowerUpName, data.isOnBoardingLevel, data.boyIsPlaying));
        Assert.Equal(("", "myCohortKey", 30f), (data.myCohort, data.myCohortKey, data.rewardedTimer));
    }
}
