/*
 * Runs a whole crossing: the level switches the bridge on, it slides into place, its two parts
 * unfold, the boy walks over, and the bridge sinks and is hidden. The nested Crossing class holds
 * the scene and its parts; NextZoneStands starts the sequence and FramesUntil measures how long
 * each stage takes. Stage times are checked as frame counts at 60 a second. Most tests use the
 * timings of the built bridge, while GameDefaults swaps in the component's own.
 */
using System.Numerics;
using Backswing.Content.Bridges;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Game.Tests.Player;

/// <summary>The bridge's slide and unfolding, the walk across it, and its removal, on the real bridge and character.</summary>
public class CrossingTests
{
    sealed class Crossing
    {
        public Crossing(Action<Backswing.Game.Core.GameData>? configure = null)
        {
            Scene = new PlayerScene(configure: configure, course: CrossingCourse.Template());
            Level = Scene.Course!.GetComponent<Level>()!;
            BridgeObject = Level.bridges[0];
            Bridge = BridgeObject.GetComponent<Bridge>()!;
            Scene.Host.RunFrames(2);
        }

        public PlayerScene Scene { get; }
        public Level Level { get; }
        public SceneObject BridgeObject { get; }
        public Bridge Bridge { get; }

        /// <summary>The zone behind is cleared and the next one stands: the level raises the bridge.</summary>
        public void NextZoneStands()
        {
            // The zone index has to move on before ZoneSpawned is called, because a course that
            // still stands at its first zone has no crossing to start.
            Level.currentZone = 1;
            Level.ZoneSpawned();
        }

        /// <summary>
        /// Exact equality on purpose: the unfolding has to end on these values, so a part that is
        /// nearly flat does not count.
        /// </summary>
        public static bool Flat(Transform part) => part.LocalRotation == Quaternion.Identity && part.LocalPosition == Vector3.Zero;

        /// <summary>Frames from now until the condition holds.</summary>
        public int FramesUntil(Func<bool> condition)
        {
            // If the condition is not met, the count stops at 1000 and fails the caller's range
            // check instead of looping on.
            var frames = 0;
            while (!condition() && frames < 1000)
            {
                Scene.Host.RunFrame();
                frames++;
            }
            return frames;
        }
    }

    /// <summary>The bridge's own one-second timers, as the game makes the component.</summary>
    static void GameDefaults(Bridge bridge)
    {
        // A newly made component carries its default field values, so copying them follows any
        // change to the defaults without repeating the numbers here.
        var made = new Bridge();
        bridge.moveUpTimer = made.moveUpTimer;
        bridge.bridgePartOneTuneTimer = made.bridgePartOneTuneTimer;
        bridge.bridgePartTuneTunePause = made.bridgePartTuneTunePause;
        bridge.bridgePartTwoTuneTimer = made.bridgePartTwoTuneTimer;
        bridge.removingTimer = made.removingTimer;
    }

    [Fact]
    public void DefaultTimings_FirstPartFlatAfterTwoSeconds_SecondTwoLater_TheBoySetsOffWithTheFirst()
    {
        var crossing = new Crossing();
        GameDefaults(crossing.Bridge);
        var one = crossing.Bridge.bridgePartOne!;
        var two = crossing.Bridge.bridgePartTwo!;
        crossing.NextZoneStands();
        Assert.True(crossing.BridgeObject.ActiveSelf);
        Assert.Equal(CrossingCourse.BridgeStart + BridgeTemplates.StartPosModifier, crossing.BridgeObject.Transform.Position);

        // Each stage lasts one second: the slide ends near frame 60, the first part near 120, and
        // the second near 240 after a pause. The counts are added up from the start, so the ranges
        // widen a little for frames spent between stages.
        var slide = crossing.FramesUntil(() => crossing.BridgeObject.Transform.Position == CrossingCourse.BridgeStart);
        Assert.InRange(slide, 59, 61);
        Assert.False(Crossing.Flat(one));
        Assert.False(crossing.Scene.Boy.Body!.IsKinematic);

        var first = slide + crossing.FramesUntil(() => Crossing.Flat(one));
        Assert.InRange(first, 119, 122);
        // The boy sets off in the frame the first part lies flat.
        Assert.True(crossing.Scene.Boy.Body.IsKinematic);
        Assert.False(Crossing.Flat(two));

        var second = first + crossing.FramesUntil(() => Crossing.Flat(two));
        Assert.InRange(second, 239, 243);
    }

    [Fact]
    public void TheSecondPartAddsAQuarterTurnToItsStartAngles_TheFirstTurnsBackToZero()
    {
        var crossing = new Crossing();
        GameDefaults(crossing.Bridge);
        var one = crossing.Bridge.bridgePartOne!;
        var two = crossing.Bridge.bridgePartTwo!;
        crossing.NextZoneStands();
        // The slide takes the first second, so 1.5 s is halfway through the first part's turn from
        // 90 to 0, near 45.
        crossing.Scene.Host.RunSeconds(1.5f);
        // Halfway through the first part's unfolding.
        Assert.InRange(one.LocalEulerAngles.X, 40f, 50f);
        // At 3.5 s the second part, which turns between 3 s and 4 s, is halfway from 270 to 360,
        // near 315.
        crossing.Scene.Host.RunSeconds(2f);
        // Halfway through the second: 270 on its way up to 360.
        Assert.InRange(two.LocalEulerAngles.X, 310f, 320f);
    }

    [Fact]
    public void TheBridgeLinesUpWithTheBoySideways_WhenItIsSwitchedOn()
    {
        var crossing = new Crossing();
        // He is steered well off the middle before the bridge is raised, since a bridge that
        // ignored him would otherwise still line up.
        for (var i = 0; i < 20; i++)
        {
            crossing.Scene.Boy.MoveLeft();
            crossing.Scene.Host.RunFrame();
        }
        var x = crossing.Scene.BoyPosition.X;
        Assert.True(x < -1f);
        crossing.NextZoneStands();
        Assert.Equal(x, crossing.Bridge.StartPos.X);
        // The slide is over by now, so this shows that it kept the boy's X and did not return to
        // the course's middle.
        crossing.Scene.Host.RunSeconds(1.1f);
        Assert.Equal(x, crossing.BridgeObject.Transform.Position.X);
    }

    [Fact]
    public void TheFarLeafLiesFlat_BeforeTheWalkingBoyReachesIt()
    {
        var crossing = new Crossing();
        var two = crossing.Bridge.bridgePartTwo!;
        crossing.NextZoneStands();
        Assert.True(crossing.Scene.Host.RunUntil(() => crossing.Scene.Boy.Body!.IsKinematic, 300));
        // The far leaf begins at the middle of the bridge. He must still be more than 5 units
        // short of it when that leaf comes flat, or he would walk onto a part that is still
        // turning.
        var middle = CrossingCourse.BridgeStart.Z + BridgeTemplates.Length / 2f;
        Assert.True(crossing.Scene.Host.RunUntil(() => Crossing.Flat(two), 300));
        Assert.True(crossing.Scene.BoyPosition.Z < middle - 5f, $"the boy was at {crossing.Scene.BoyPosition.Z} when the far leaf came flat");
    }

    [Fact]
    public void TheBoyCrosses_ThenTheBridgeSinks_AndTheLevelHidesIt()
    {
        var crossing = new Crossing();
        crossing.NextZoneStands();
        var arrival = crossing.FramesUntil(() => crossing.Scene.Data.BoyIsPlaying);
        // The slide and the near leaf (1.8 s), then the 2.5 s walk.
        Assert.InRange(arrival, 256, 262);
        Assert.Equal(CrossingCourse.SecondStand.Z, crossing.Scene.BoyPosition.Z);
        var resting = crossing.Bridge.StartPos;
        // Half a second after the arrival the bridge is over 4 units down but not yet hidden. That
        // takes about another half second, hence the 25 to 35 frames below.
        crossing.Scene.Host.RunSeconds(0.5f);
        Assert.True(crossing.BridgeObject.Transform.Position.Y < resting.Y - 4f);
        var hidden = crossing.FramesUntil(() => !crossing.BridgeObject.ActiveSelf);
        Assert.InRange(hidden, 25, 35);
    }

    [Fact]
    public void SteeredAcross_TheBoyStopsAtTheRail_WithTheCoinLanesStillInReach()
    {
        var crossing = new Crossing();
        // An empty cohort that counts as checked keeps the bridge at full width, which the limits
        // below are based on.
        crossing.Scene.Data.myCohort = "";
        crossing.Scene.Data.myCohortChecked = true;
        crossing.NextZoneStands();
        Assert.True(crossing.Scene.Host.RunUntil(() => crossing.Scene.Boy.Body!.IsKinematic, 300));
        for (var i = 0; i < 100; i++)
        {
            crossing.Scene.Boy.MoveRight();
            crossing.Scene.Host.RunFrame();
        }
        var x = crossing.Scene.BoyPosition.X - crossing.Bridge.StartPos.X;
        // He must get at least 2 units from the middle, where the outer coin lanes lie, yet stop
        // more than 0.3 short of the deck's edge. The offset is taken from the bridge's own X, as
        // it lines up with the boy.
        Assert.InRange(x, 2f, BridgeTemplates.Width / 2f - 0.3f);
        Assert.False(crossing.Scene.Boy.CanMoveRight);
    }

    /// <summary>
    /// Either the cohort or the debug switch is enough to narrow the bridge to 0.65. Only its width
    /// is scaled, so its length and the timing of the walk stay the same.
    /// </summary>
    [Theory]
    [InlineData("NoRunner", false, 0.65f)]
    [InlineData("", true, 0.65f)]
    [InlineData("", false, 1f)]
    public void ThinBridge_ForTheNoRunnerCohortOrTheDebugSwitch_ElseFullWidth(string cohort, bool thin, float width)
    {
        var crossing = new Crossing();
        crossing.Scene.Data.myCohort = cohort;
        crossing.Scene.Data.DEBUG_thinBridge = thin;
        crossing.NextZoneStands();
        Assert.Equal(new Vector3(width, 1f, 1f), crossing.BridgeObject.Transform.LocalScale);
    }
}
