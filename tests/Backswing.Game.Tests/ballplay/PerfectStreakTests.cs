/*
 * Reports hits straight to the controller, with no ball in flight, and checks that the streak in
 * GameData and the Perfect display on the boy agree. The helpers reduce the display to four stage
 * flags, a fire flag and a count of bursts. No frame runs between the reports and the checks, so
 * the display has to change within the call.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>The streak on the real bat, driven by the controller's own perfect and plain hit reports.</summary>
public class PerfectStreakTests
{
    static HitScene Scene() => new(needs: [40, 3]);

    static Perfect Display(HitScene scene) => scene.Boy.perfect!;

    /// <summary>Bursts of that template now playing on the bat.</summary>
    static int Bursts(HitScene scene, Template? burst) =>
        Display(scene).Transform.Children.Count(t => t.SceneObject.Name == burst!.Name && !t.SceneObject.IsDestroying);

    /// <summary>
    /// A stage counts as shown only when all its objects are active. An empty stage would also read
    /// as shown, so the all-false checks prove each stage has objects.
    /// </summary>
    static bool[] Stages(Perfect p) => [.. new[] { p.stage1, p.stage2, p.stage3, p.stage4 }.Select(s => s.All(o => o.ActiveSelf))];

    static bool OnFire(Perfect p) => p.perfectParts.All(r => r.Material == p.perfect);

    static void Perfects(HitScene scene, int count)
    {
        for (var i = 0; i < count; i++) scene.Core.PerfectHit(Vector3.Zero);
    }

    /// <summary>
    /// The streak starts at 1, so it reads one more than the perfects. Stage 1 shows alone at 2,
    /// stage 2 replaces it at 3 as the fire starts, and stages 3 and 4 join at 4 and 5; at 7 the
    /// look is unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, new[] { true, false, false, false })]
    [InlineData(2, 3, true, new[] { false, true, false, false })]
    [InlineData(3, 4, true, new[] { false, true, true, false })]
    [InlineData(4, 5, true, new[] { false, true, true, true })]
    [InlineData(6, 7, true, new[] { false, true, true, true })]
    public void EachPerfectInARow_BurstsAndShowsItsStage(int perfects, int streak, bool onFire, bool[] stages)
    {
        var scene = Scene();
        var display = Display(scene);
        Assert.False(OnFire(display));
        Assert.All(Stages(display), Assert.False);

        Perfects(scene, perfects);

        Assert.Equal(streak, scene.Data.Perfect);
        Assert.Equal(streak, display.perfectStage);
        Assert.Equal(onFire, OnFire(display));
        Assert.Equal(stages, Stages(display));
        Assert.Equal(perfects, Bursts(scene, display.perfectParticle));
    }

    /// <summary>
    /// Three perfects make a streak of 4, which drops to 1 with one end burst; with none it is
    /// already 1 and nothing bursts.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void APlainHit_EndsTheStreak_WithOneEndBurstOnlyIfAStreakWasShowing(int perfects, int endBursts)
    {
        var scene = Scene();
        var display = Display(scene);
        Perfects(scene, perfects);

        scene.Core.NotPerfectHit(Vector3.Zero);

        Assert.Equal(1, scene.Data.Perfect);
        Assert.Equal(1, display.perfectStage);
        Assert.Equal(endBursts, Bursts(scene, display.notPerfectParticle));
        Assert.False(OnFire(display));
        Assert.All(Stages(display), Assert.False);
    }
}
