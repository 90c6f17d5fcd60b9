using Backswing.Engine;

namespace Backswing.Game.Tests.Player;

/// <summary>Steering with one finger: the threshold, the trailing anchor, the woosh, and connecting and cutting the control.</summary>
public class GameInputTests
{
    /// <summary>Threshold d = 0.1 of the screen width, control connected, finger pressed at x.</summary>
    static PlayerScene Steering(float pressAt)
    {
        var scene = new PlayerScene(configure: d => d.inputMinFingerDistanceToMove = 0.1f);
        scene.Host.RunFrame();
        scene.Input.ConnectController();
        scene.Host.Pointer.Press(scene.AtViewportX(pressAt));
        scene.Host.RunFrame();
        return scene;
    }

    static float MoveTo(PlayerScene scene, float x)
    {
        var before = scene.BoyPosition.X;
        scene.Host.Pointer.MoveTo(scene.AtViewportX(x));
        scene.Host.RunFrame();
        return scene.BoyPosition.X - before;
    }

    [Fact]
    public void DragExample_StepsRight_KeepsGoing_Stops_ThenStepsLeft()
    {
        var scene = Steering(0.5f);
        Assert.True(scene.Input.controling);
        Assert.Equal(0f, scene.BoyPosition.X, 5);

        Assert.Equal(scene.StepLength, MoveTo(scene, 0.62f), 4);
        Assert.Equal(0.47f, scene.Input.fingerStartPosition.X, 4);
        Assert.True(scene.Input.wooshPlaying);
        Assert.True(scene.Audio.IsPlayingWoosh);

        // A finger held still keeps him moving every frame.
        for (var i = 0; i < 3; i++) Assert.Equal(scene.StepLength, MoveTo(scene, 0.62f), 4);
        Assert.True(scene.Input.wooshPlaying);

        // Back by 0.07 leaves 0.08 to the anchor: he stops, and so does the woosh.
        Assert.Equal(0f, MoveTo(scene, 0.55f), 5);
        Assert.False(scene.Input.wooshPlaying);

        // 0.11 left of the anchor: a step left, and the anchor jumps to the other side.
        Assert.Equal(-scene.StepLength, MoveTo(scene, 0.36f), 4);
        Assert.Equal(0.51f, scene.Input.fingerStartPosition.X, 4);
    }

    /// <summary>
    /// The window changing shape under a held finger (F11, Alt+Enter, a desktop that re-tiles its
    /// windows) moves no finger: the same pixel is another share of the new width, and read as a
    /// drag it set the boy walking towards the edge for as long as the finger stayed still. The
    /// drag goes on from where the finger lies in the new window.
    /// </summary>
    [Theory]
    [InlineData(1200f, 400f)]
    [InlineData(300f, 900f)]
    public void TheWindowChangingShapeUnderAHeldFinger_MovesNoBoy(float width, float height)
    {
        var scene = Steering(0.5f);
        var at = scene.Host.Pointer.Position;
        scene.Host.RunFrames(5);
        scene.Scene.ScreenSize = new System.Numerics.Vector2(width, height);
        scene.Host.Pointer.MoveTo(at with { Y = height / 2f });
        var before = scene.BoyPosition.X;
        scene.Host.RunFrames(60);
        Assert.Equal(before, scene.BoyPosition.X, 4);
        Assert.True(scene.Input.controling);
        Assert.Equal(scene.StepLength, MoveTo(scene, at.X / width + 0.12f), 4);
    }

    [Fact]
    public void FingerThatNeverMovesFar_NeverSteers_NorStartsTheWoosh()
    {
        var scene = Steering(0.5f);
        foreach (var x in new[] { 0.55f, 0.45f, 0.59f, 0.41f })
        {
            Assert.Equal(0f, MoveTo(scene, x), 5);
            Assert.False(scene.Input.wooshPlaying);
        }
        Assert.False(scene.Audio.IsPlayingWoosh);
    }

    [Fact]
    public void NearTheLeftEdge_TheAnchorOffScreen_ComparesAbsoluteValues()
    {
        var scene = Steering(0f);
        Assert.Equal(scene.StepLength, MoveTo(scene, 0.1f), 4);
        Assert.Equal(-0.05f, scene.Input.fingerStartPosition.X, 4);
        // |0.1| - |-0.05| = 0.05 is under the threshold: he stops instead of going on.
        Assert.Equal(0f, MoveTo(scene, 0.1f), 5);
    }

    [Fact]
    public void PressWhileDisconnected_NeverSteers_EvenIfConnectedBeforeRelease_ButTheNextPressDoes()
    {
        var scene = new PlayerScene(configure: d => d.inputMinFingerDistanceToMove = 0.1f);
        scene.Host.Pointer.Press(scene.AtViewportX(0.5f));
        scene.Host.RunFrame();
        scene.Input.ConnectController();
        Assert.Equal(0f, MoveTo(scene, 0.8f), 5);
        Assert.False(scene.Input.controling);
        scene.Host.Pointer.Release();
        scene.Host.RunFrame();
        scene.Host.Pointer.Press(scene.AtViewportX(0.5f));
        scene.Host.RunFrame();
        Assert.True(MoveTo(scene, 0.8f) > 0f);
    }

    [Fact]
    public void ReleaseWhileDisconnected_LeavesNoSteering_AndStopsTheWoosh()
    {
        var scene = Steering(0.5f);
        MoveTo(scene, 0.7f);
        Assert.True(scene.Input.wooshPlaying);
        scene.Input.canControl = false;
        scene.Host.Pointer.Release();
        scene.Host.RunFrame();
        Assert.False(scene.Input.wooshPlaying);
        Assert.False(scene.Audio.IsPlayingWoosh);
        // Release only clears steering while connected; this press was still marked as steering.
        Assert.True(scene.Input.controling);
        Assert.Equal(0f, MoveTo(scene, 0.9f), 5);
    }

    [Fact]
    public void Disconnect_CutsSteeringAtOnce_AndRepeatsEveryFifthOfASecond_UntilConnected()
    {
        var scene = Steering(0.5f);
        MoveTo(scene, 0.7f);
        scene.Input.DisconnectController();
        Assert.False(scene.Input.canControl);
        Assert.False(scene.Input.controling);
        Assert.False(scene.Input.wooshPlaying);
        Assert.Equal(0f, MoveTo(scene, 0.9f), 5);

        // A control switched back on by hand is cut again by the pending repeat.
        scene.Input.canControl = true;
        scene.Host.RunSeconds(0.25f);
        Assert.False(scene.Input.canControl);
        Assert.True(scene.Input.DisconnectPending);

        scene.Input.ConnectController();
        Assert.False(scene.Input.DisconnectPending);
        scene.Host.RunSeconds(0.5f);
        Assert.True(scene.Input.canControl);
    }

    [Fact]
    public void DisconnectTwice_LeavesExactlyOneRepeatRunning()
    {
        var scene = Steering(0.5f);
        var before = scene.Scene.Routines.RunningCount;
        scene.Input.DisconnectController();
        scene.Input.DisconnectController();
        // A stopped routine leaves the scheduler at its next pass.
        scene.Host.RunFrame();
        Assert.Equal(before + 1, scene.Scene.Routines.RunningCount);
        scene.Host.RunSeconds(1f);
        Assert.Equal(before + 1, scene.Scene.Routines.RunningCount);
    }

    /// <summary>Stands in for the overlay: every press lands on a button.</summary>
    sealed class EveryPressOnAButton : IPointerConsumer
    {
        public void ProcessPointer(Pointer pointer)
        {
            if (pointer.Down) pointer.OverUi = true;
        }
    }

    [Fact]
    public void APressOnAScreenButton_NeverSteers()
    {
        var scene = new PlayerScene(configure: d => d.inputMinFingerDistanceToMove = 0.1f);
        scene.Host.RunFrame();
        scene.Input.ConnectController();
        scene.Scene.RegisterPointerConsumer(new EveryPressOnAButton(), true);
        scene.Host.Pointer.Press(scene.AtViewportX(0.5f));
        scene.Host.RunFrame();
        Assert.False(scene.Input.controling);
        Assert.Equal(0f, MoveTo(scene, 0.9f), 5);
    }

    [Fact]
    public void ViewportPosition_RunsZeroToOneAcross_AndCarriesTheCameraZ()
    {
        var scene = Steering(0.25f);
        var p = scene.Input.GetMousePositionOnScreen();
        Assert.Equal(0.25f, p.X, 4);
        Assert.Equal(0.5f, p.Y, 4);
        Assert.Equal(scene.Camera.Transform.Position.Z, p.Z);
    }
}
