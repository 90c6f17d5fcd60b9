/*
 * Holds a key, a stick or a pad button down and checks that the boy moves by one step length a
 * frame, as he does for a dragged finger, and stands still when control is cut or a text field has
 * the keyboard. Each test sets the input once and leaves it held; Steps then runs the frames and
 * records the change in X frame by frame.
 */
using Backswing.Engine;

namespace Backswing.Game.Tests.Player;

/// <summary>Steering by keys and gamepad: the same steps, the same woosh, as a finger held off to one side.</summary>
public sealed class KeySteeringTests
{
    static PlayerScene Connected()
    {
        var scene = new PlayerScene(configure: d => d.inputMinFingerDistanceToMove = 0.1f);
        scene.Host.RunFrame();
        scene.Input.ConnectController();
        return scene;
    }

    /// <summary>How far the boy goes in each of the frames while the control is held.</summary>
    static float[] Steps(PlayerScene scene, int frames)
    {
        var steps = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = scene.BoyPosition.X;
            scene.Host.RunFrame();
            steps[i] = scene.BoyPosition.X - before;
        }
        return steps;
    }

    [Theory]
    [InlineData("Right", 1)]
    [InlineData("D", 1)]
    [InlineData("Left", -1)]
    [InlineData("A", -1)]
    public void AHeldKey_StepsTheBoyEveryFrame_AsAFingerHeldOffToThatSideDoes(string key, int side)
    {
        // The finger ends 0.15 from where it was pressed, at 0.65 or 0.35. That is beyond the 0.1
        // threshold, so he keeps stepping while the finger rests there.
        var dragged = Connected();
        dragged.Host.Pointer.Press(dragged.AtViewportX(0.5f));
        dragged.Host.RunFrame();
        dragged.Host.Pointer.MoveTo(dragged.AtViewportX(0.5f + side * 0.15f));
        var byFinger = Steps(dragged, 20);

        var keyed = Connected();
        // This frame matches the one the dragged scene spends on its press, so both runs are
        // measured from the same frame and can be compared without a tolerance.
        keyed.Host.RunFrame();
        keyed.Host.Keys.Press(Enum.Parse<Key>(key));
        var byKey = Steps(keyed, 20);

        Assert.Equal(byFinger, byKey);
        Assert.All(byKey, step => Assert.Equal(side * keyed.StepLength, step, 4));
        Assert.True(keyed.Audio.IsPlayingWoosh);
        keyed.Host.Keys.Release(Enum.Parse<Key>(key));
        Assert.All(Steps(keyed, 3), step => Assert.Equal(0f, step, 5));
        Assert.False(keyed.Input.wooshPlaying);
    }

    [Theory]
    [InlineData(0.9f, false, 1)]
    [InlineData(-0.9f, false, -1)]
    [InlineData(0.1f, false, 0)]
    [InlineData(0f, true, -1)]
    public void AGamepadsStickOrPad_Steers_TheStickOnlyPastItsDeadZone(float stick, bool padLeft, int side)
    {
        var scene = Connected();
        scene.Host.Gamepad.Tilt(stick);
        if (padLeft) scene.Host.Gamepad.Press(GamepadButton.DpadLeft);
        Assert.All(Steps(scene, 5), step => Assert.Equal(side * scene.StepLength, step, 4));
    }

    [Fact]
    public void Keys_DoNotSteer_WhileTheControlIsCut_OrATextFieldTakesThem()
    {
        // Control is not connected yet, so the key goes down while steering is off. It is never
        // pressed again: the last check shows that a key still held steers as soon as nothing
        // blocks it.
        var scene = new PlayerScene();
        scene.Host.RunFrame();
        scene.Host.Keys.Press(Key.Right);
        Assert.All(Steps(scene, 3), step => Assert.Equal(0f, step, 5));
        scene.Input.ConnectController();
        scene.Scene.Keyboard.TextCapture = new object();
        Assert.All(Steps(scene, 3), step => Assert.Equal(0f, step, 5));
        scene.Scene.Keyboard.TextCapture = null;
        Assert.All(Steps(scene, 3), step => Assert.Equal(scene.StepLength, step, 4));
    }
}
