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
    /// force: 94 s of play for its quota against 47 s for level 4); 1.0 carries the climb on
    /// into level 6, where the rate curve takes over at 1.05.
    /// </summary>
    public static readonly float[] SpeedModifierOnEasyLevels = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    /// <summary>
    /// The nearest a ball aims beside the boy (GameData's default is 3, the far end of the range).
    /// With every ball 3 to the side a boy who stands still is never hit; from 0.5 some balls close
    /// in on him, so standing still loses in the end and a player must sometimes step away from a
    /// ball rather than toward it.
    /// </summary>
    public const float BallSpawnMinWidth = 0.5f;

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
        data.ballLaneHalfWidth = BallLaneHalfWidth;
        data.standStillAimWidth = StandStillAimWidth;
        PowerUpContent.Configure(data);
        // Each character brings its own ball, in turn through the course balls.
        Assembly.PlayerAssembler.UseCharacters(data, look => balls[Array.IndexOf(CharacterRoster.Looks, look) % balls.Count]);
    }
}
