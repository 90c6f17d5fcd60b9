/*
 * Starts the boy's power-ups directly on him and checks their effect, their clock and how they
 * end. The game normally records a running power-up's name in the data, so Running writes it by
 * hand and Reported looks for it being cleared. The clock advances only while BoyIsPlaying is
 * true, which Playing sets, and clones also go when a walk to the next zone begins.
 */
using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Player;

/// <summary>The big bat, the spin and the clones on the real character: what each does, and clocks that run only in play.</summary>
public class BoyPowerUpTests
{
    /// <summary>
    /// The timer is cut to 2 s to keep the runs short. Without BoyIsPlaying the power-up clocks
    /// would stand still and no test would see an end.
    /// </summary>
    static PlayerScene Playing()
    {
        var scene = new PlayerScene(configure: d => d.powerUpTimer = 2f);
        scene.Host.RunFrames(2);
        scene.Data.BoyIsPlaying = true;
        return scene;
    }

    /// <summary>A power-up is running; its end is seen by GameCore clearing the recorded name.</summary>
    static void Running(PlayerScene scene, string name) => scene.Data.PowerUpName = name;

    static bool Reported(PlayerScene scene) => scene.Data.PowerUpName == GameData.PowerUpNameNull;

    [Fact]
    public void BigBat_DoublesTheBat_StiffensTheSprings_AndComesBackAsMade_AfterItsTimeInPlay()
    {
        var scene = Playing();
        var boy = scene.Boy;
        Running(scene, GameData.PowerUpNameBigBat);
        boy.SuperBitPowerUp();
        Assert.Equal(boy.bitSuperSizeScale, boy.bitTransform!.LocalScale);
        Assert.All(boy.bitJoints, j => Assert.Equal(100f, j.Spring));
        // The joint made at 500 keeps its tolerance; the other loses it.
        Assert.Equal(BatRig.TipTolerance, boy.bitJoints[0].Tolerance);
        Assert.Equal(0f, boy.bitJoints[1].Tolerance);

        // The clock stands still while the boy does not play.
        scene.Data.BoyIsPlaying = false;
        // Three seconds is longer than the 2 s timer, so a clock that ran outside play would have
        // ended the power-up here.
        scene.Host.RunSeconds(3f);
        Assert.False(Reported(scene));
        scene.Data.BoyIsPlaying = true;
        scene.Host.RunSeconds(2.1f);
        Assert.True(Reported(scene));
        Assert.Equal(boy.bitStartSizeScale, boy.bitTransform.LocalScale);
        // Springs and tolerances are compared with the lists saved at creation, so the bat must
        // return to each joint's own values and not to a shared default.
        Assert.Equal(boy.bitJointsSpring, boy.bitJoints.Select(j => j.Spring));
        Assert.Equal(boy.bitJointsTolerance, boy.bitJoints.Select(j => j.Tolerance));
    }

    [Fact]
    public void Spin_TurnsTheBoyEveryFrameTheWayHeWasLastSteered_AndSteeringOnlyPicksTheWay()
    {
        var scene = Playing();
        var boy = scene.Boy;
        boy.SuperSpinPowerUp();
        Assert.True(boy.superSpinIsOn);
        boy.MoveLeft();
        Assert.False(boy.isRotatingRight);
        var x = scene.BoyPosition.X;
        Assert.True(x < 0f);
        var turned = 0f;
        var last = scene.BoyYaw;
        for (var i = 0; i < 30; i++)
        {
            scene.Host.RunFrame();
            turned += Mathf.DeltaAngle(last, scene.BoyYaw);
            last = scene.BoyYaw;
        }
        // Spinning left at the spin rate, though nobody steers.
        Assert.InRange(turned, -30 * 1450f / 60f * 1.05f, -30 * 1450f / 60f * 0.95f);
        Assert.Equal(x, scene.BoyPosition.X);
        scene.Host.RunSeconds(2f);
        Assert.False(boy.superSpinIsOn);
    }

    [Fact]
    public void Clones_StandBesideTheBoyAtTheirScale_FollowHisSteering_AndGoAtTheStartOfAWalk()
    {
        var scene = Playing();
        var boy = scene.Boy;
        Running(scene, GameData.PowerUpNameClons);
        boy.SuperClonesPowerUp();
        Assert.Equal(2, boy.clones.Count);
        Assert.All(boy.clones, c => Assert.True(c.isClone));
        Assert.Equal(scene.BoyPosition.X + 2f, boy.clones[0].Transform.Position.X, 3);
        Assert.Equal(scene.BoyPosition.X - 2f, boy.clones[1].Transform.Position.X, 3);
        Assert.All(boy.clones, c => Assert.Equal(new Vector3(0.8f), c.Root.LocalScale));
        // On the ground beside him, not floating at his middle.
        Assert.All(boy.clones, c => Assert.Equal(boy.Root.Position.Y, c.Root.Position.Y));
        // ToArray takes the positions now. A lazy query would read them after the step and compare
        // each clone with itself.
        var before = boy.clones.Select(c => c.Transform.Position.X).ToArray();
        boy.MoveRight();
        Assert.All(boy.clones.Zip(before), p => Assert.True(p.First.Transform.Position.X > p.Second));

        boy.MoveToNextZone(new Vector3(0, 0, 30));
        Assert.Empty(boy.clones);
        Assert.True(Reported(scene));
        // The list is empty at once, but the clone objects are looked for only after a frame has
        // run.
        scene.Host.RunFrame();
        Assert.Single(scene.Scene.FindObjectsOfType<Backswing.Game.Player.Boy>());
    }

    [Fact]
    public void AWalkWithNoClones_ReportsNothing()
    {
        var scene = Playing();
        // A different power-up is recorded, so the start of a walk must not clear a name when
        // there were no clones to remove.
        Running(scene, GameData.PowerUpNameBigBat);
        scene.Boy.MoveToNextZone(new Vector3(0, 0, 30));
        Assert.False(Reported(scene));
    }
}
