using Backswing.Content.Balls;
using Backswing.Content.Characters;
using Backswing.Content.Effects;
using Backswing.Content.PowerUps;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content;

/// <summary>
/// The scene values GameData gets from this scene: its templates and the tuning the game leaves
/// open. Everything not set here keeps GameData's default.
/// </summary>
public static class GameTuning
{
    /// <summary>Bat hits that pass the onboarding course: enough to learn the swing, few enough to stay short.</summary>
    public const float OnBoardingHits = 5f;

    /// <summary>
    /// Ball rate and force on the onboarding course and easy levels 1 to 5. GameData's default table
    /// ends in 0.1, which makes level 5 a long wait (a ball every 3 to 10 s, at a tenth of the
    /// force); this one starts the training and level 1 at half and climbs a tenth a level to 0.9
    /// at level 5, so the first levels are calm enough for a beginner who only drags about and the
    /// step into level 6 (rate 1.08) is a small one.
    /// </summary>
    public static readonly float[] SpeedModifierOnEasyLevels = [0.5f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f];

    /// <summary>
    /// How far beside the boy a ball aims: 1 to 4 units (GameData's default is 3 to 3). A still
    /// bat facing forward meets none of them, so every hit is earned by a step, and the far ones
    /// ask for a real walk with the bat turned toward them; a boy who drags about blindly walks
    /// into some of them with his body instead of his bat.
    /// </summary>
    public const float BallSpawnMinWidth = 1f;
    public const float BallSpawnMaxWidth = 4f;

    /// <summary>
    /// The rate curve (how often balls come and how many hits a zone needs): GameData's default climbs to
    /// 2 at level 25 and stops at 2.5 from level 50, where a blind sweep still passed nearly every
    /// level. This one climbs to 2.4 at level 30 and on to 5 at level 100. The rate shares out the
    /// same stretch of play among more balls, so a level lasts about as long at every rate but the
    /// balls come thicker: later levels are hails of balls, one right behind the other, which a
    /// player gets through only by meeting each from a place that leaves him time for the next.
    /// Much above 5 the hail is too thick even for a player who plans ahead.
    /// </summary>
    public const float RateCap1 = 2.4f;
    public const int RateCap1Level = 30;
    public const float RateCap2 = 5f;
    public const int RateCap2Level = 100;

    /// <summary>
    /// Seconds between launches before the rate divides them (GameData's default is 0.3 to 1):
    /// far enough apart at the start of a zone that each ball can be seen, judged and met in
    /// turn, so the rate curve, not a crowd from the first level, sets how hard it gets.
    /// </summary>
    public const float BallSpawnTimerMin = 0.5f;
    public const float BallSpawnTimerMax = 1.3f;

    /// <summary>Ball speed keeps climbing until level 50 (to 2.2 times the launch force) instead of stopping at 1.5 at level 15: the reading of a ball's line gets harder for longer.</summary>
    public const float SpeedCap = 2.2f;
    public const int SpeedCapLevel = 50;

    /// <summary>
    /// Bombs start at level 31 and are one launch in twenty. A bomb on the body ends the run at
    /// once, even a careful player's, so they wait until the player has learnt to meet balls; and
    /// a bomb sent back sinks a ship with every hit it still owed, so many of them would make the
    /// later levels shorter rather than harder.
    /// </summary>
    public const int BombLevelStartSpawn = 31;
    public const float BombSpawnChance = 0.05f;

    /// <summary>
    /// The lane balls fly in: half a ball and a hand's breadth inside the borders, where the boy
    /// still stands when a border stops him (his sensor is half a unit wide).
    /// </summary>
    public const float BallLaneHalfWidth = World.WorldBuilder.BorderHalfWidth - Balls.BallTemplates.Diameter * 0.5f - 0.1f;

    /// <summary>
    /// A ball at a boy who stands still passes this far beside his middle: clear of the bat lying
    /// ahead of him (its strike radius plus a ball's) and inside his body's reach (its radius plus
    /// a ball's), so it strikes the boy unless he moves.
    /// </summary>
    public const float StandStillAimWidth =
        (Characters.BatRig.StrikeRadius + Characters.CharacterBuilder.BodyRadius + Balls.BallTemplates.Diameter) * 0.5f;

    public static void Apply(GameData data)
    {
        data.speedModifierOnEasyLevels = [.. SpeedModifierOnEasyLevels];
        var balls = BallTemplates.CourseBalls;
        Assembly.CourseAssembler.UseGameCourses(data, balls);
        data.needBallsToPass = OnBoardingHits;
        data.onboardingBall = BallTemplates.OnboardingBall;
        data.DEBUG_ballPrefabsList = [.. balls];
        data.ballPrefab = balls[0];
        data.bombPrefab = BallTemplates.Bomb;
        data.waterSplashes = WaterSplash.Template();
        data.ballSpawnMinWidth = BallSpawnMinWidth;
        data.ballSpawnMaxWidth = BallSpawnMaxWidth;
        data.rateCap1 = RateCap1;
        data.rateCap1Level = RateCap1Level;
        data.rateCap2 = RateCap2;
        data.rateCap2Level = RateCap2Level;
        data.speedCap = SpeedCap;
        data.speedCapLevel = SpeedCapLevel;
        data.ballSpawnTimerMin = BallSpawnTimerMin;
        data.ballSpawnTimerMax = BallSpawnTimerMax;
        data.bombLevelStartSpawn = BombLevelStartSpawn;
        data.bombSpawnChance = BombSpawnChance;
        data.ballLaneHalfWidth = BallLaneHalfWidth;
        data.standStillAimWidth = StandStillAimWidth;
        PowerUpContent.Configure(data);
        // Each character brings its own ball, in turn through the course balls.
        Assembly.PlayerAssembler.UseCharacters(data, look => balls[Array.IndexOf(CharacterRoster.Looks, look) % balls.Count]);
    }
}
