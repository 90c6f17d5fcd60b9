/*
 * Puts a boy into a scene of his own and checks what a hit does to him: Stagger pushes him back
 * along Z, StaggerColor fades his parts from a tint to their saved colours, and DeathAnim hands
 * him and the bat over to physics. Tests get their scene from AtLevel, call the boy's method
 * directly, let simulated time run, and then read positions, materials or body state. Expected
 * values come from the scene's own data where they can, so tuning the game data does not break
 * those tests.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Tests.Player;

/// <summary>Being hit: the push back and its length by level, the colour flash, and the fall at death.</summary>
public class BoyHitTests
{
    /// <summary>
    /// The configure action goes to the scene's constructor, but the level is written after it and
    /// so overrides a level set there. Two frames run before a test acts on the boy.
    /// </summary>
    static PlayerScene AtLevel(int level, Action<Backswing.Game.Core.GameData>? configure = null)
    {
        var scene = new PlayerScene(configure: configure);
        scene.Data.Level = level;
        scene.Host.RunFrames(2);
        return scene;
    }

    /// <summary>
    /// The push is 0.6 at level 1 and 1 at levels 2 and 9. The 0.6 s wait has to outlast one push,
    /// so that the second starts from rest and the pushes add up in full: at level 2, one unit back
    /// and then two.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(2, 1f)]
    [InlineData(9, 1f)]
    public void Stagger_PushesBackTheFallDistanceOverTheLevelsLives(int level, float push)
    {
        var scene = AtLevel(level);
        var startZ = scene.BoyPosition.Z;
        scene.Boy.Stagger();
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(startZ - push, scene.BoyPosition.Z, 4);
        scene.Boy.Stagger();
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(startZ - 2 * push, scene.BoyPosition.Z, 4);
    }

    [Fact]
    public void ASecondHitDuringAPush_RestartsFromWhereHeIs_SoTheTotalIsShortOfTwoSteps()
    {
        var scene = AtLevel(2);
        scene.Boy.Stagger();
        // This lands about halfway through a push of one unit, hence the range around -0.5. The
        // second push then goes a full unit from there, ending near -1.5 instead of -2.
        scene.Host.RunSeconds(0.25f);
        var midway = scene.BoyPosition.Z;
        Assert.InRange(midway, -0.6f, -0.4f);
        scene.Boy.Stagger();
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(midway - 1f, scene.BoyPosition.Z, 4);
    }

    [Fact]
    public void Flash_StartsAtTheTintPulledTowardEachPart_AndEndsOnExactlyTheSavedColours()
    {
        var scene = AtLevel(2, d => d.boyStaggerColorLerpPercent = 0.5f);
        var boy = scene.Boy;
        boy.StaggerColor();
        var tint = scene.Data.boyStaggerColor;
        for (var i = 0; i < boy.allBoyParts.Length; i++)
        {
            // The first step is taken at once, one frame into the fade.
            var start = Color.Lerp(tint, boy.boyPartsColors[i], 0.5f);
            // With a pull of 0.5 the fade starts halfway between the tint and the part's own
            // colour. The step taken at once then covers FrameTime / boyStaggerColorTimer of what
            // is left.
            var expected = Color.Lerp(start, boy.boyPartsColors[i], scene.Host.FrameTime / scene.Data.boyStaggerColorTimer);
            AssertClose(expected, boy.allBoyParts[i].Material.Color);
        }
        scene.Host.RunSeconds(0.1f);
        boy.StaggerColor();
        scene.Host.RunSeconds(0.5f);
        // Compared without tolerance, so the fade has to finish by landing on the saved colours,
        // not merely close to them, even after a second flash.
        Assert.Equal(boy.boyPartsColors, boy.allBoyParts.Select(p => p.Material.Color));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void FlashStrength_ZeroStartsAtTheTint_OneShowsNoFlash(float pull, bool visible)
    {
        // Over 1000 s, the step taken at once covers only about 0.00002 of the fade, so the colour
        // read right after the call is the starting colour to three decimals.
        var scene = AtLevel(2, d => d.boyStaggerColorTimer = 1000f);
        scene.Data.boyStaggerColorLerpPercent = pull;
        scene.Boy.StaggerColor();
        var parts = scene.Boy.allBoyParts;
        if (visible) Assert.All(parts, p => AssertClose(scene.Data.boyStaggerColor, p.Material.Color));
        else Assert.Equal(scene.Boy.boyPartsColors, parts.Select(p => p.Material.Color));
    }

    static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void DeathAtRest_LeavesStraightBackward_AtTheFallBackPower()
    {
        var scene = AtLevel(2);
        scene.Boy.DeathAnim();
        Assert.Equal(new Vector3(0, 0, -scene.Data.boyDeathFallBackPower), scene.Boy.Body!.Velocity);
    }

    [Fact]
    public void DeathWhileDrifting_KeepsHisDirectionAtAHundredTimesTheSpeed_PlusTheFallBack()
    {
        var scene = AtLevel(2);
        var body = scene.Boy.Body!;
        // The constraints are lifted so that the body can hold a sideways drift for DeathAnim to
        // scale: 0.1 times 100 gives the 10 expected on X.
        body.Constraints = RigidbodyConstraints.None;
        body.Velocity = new Vector3(0.1f, 0, 0);
        scene.Boy.DeathAnim();
        var v = body.Velocity;
        Assert.Equal(10f, v.X, 4);
        Assert.Equal(-scene.Data.boyDeathFallBackPower, v.Z, 4);
    }

    [Fact]
    public void Death_FreesTheBoyAndDropsTheBat_WhichNoLongerStrikes()
    {
        var scene = AtLevel(2);
        var boy = scene.Boy;
        var bat = boy.bitRigidbody!;
        var batY = bat.Transform.Position.Y;
        var boyY = scene.BoyPosition.Y;
        boy.DeathAnim();
        Assert.All(boy.bitColliders, c => Assert.False(c.Enabled));
        Assert.True(boy.bitDeathCollider!.Enabled);
        Assert.True(boy.Body!.UseGravity);
        Assert.Equal(RigidbodyConstraints.None, boy.Body.Constraints);
        Assert.True(bat.UseGravity);
        scene.Host.RunSeconds(1f);
        // The joints are looked for after a second has run, so they need not be gone by the time
        // DeathAnim returns.
        Assert.Empty(bat.SceneObject.GetComponents<SpringJoint>());
        Assert.Null(boy.SceneObject.GetComponentInChildren<CharacterJoint>());
        Assert.True(bat.Transform.Position.Y < batY - 2f, $"the bat fell, to {bat.Transform.Position.Y}");
        Assert.True(scene.BoyPosition.Y < boyY - 2f);
        Assert.True(scene.BoyPosition.Z < -2f);
    }

    [Fact]
    public void Death_EndsTheStreakDisplay_WithItsBurst()
    {
        var scene = AtLevel(2);
        var perfect = scene.Boy.perfect!;
        // A streak stage has to be showing first, or the check that it is hidden after death would
        // prove nothing.
        scene.Data.Perfect = 3;
        scene.Boy.UpdatePerfect();
        Assert.True(perfect.stage2[0].ActiveSelf);
        Assert.False(HasChild(perfect.SceneObject, "Streak lost"));
        scene.Boy.DeathAnim();
        Assert.True(HasChild(perfect.SceneObject, "Streak lost"));
        Assert.False(perfect.stage2[0].ActiveSelf);
        Assert.Same(perfect.normal, perfect.perfectParts[0].Material);
    }

    /// <summary>
    /// Looks at direct children only and needs the exact name.
    /// </summary>
    static bool HasChild(SceneObject obj, string name) => obj.Transform.Children.Any(c => c.SceneObject.Name == name);
}
