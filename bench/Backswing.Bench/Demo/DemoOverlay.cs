/*
 * Builds the title, status line and slow-motion button over the demo and gives the button its
 * sound and action. Build places the widgets under the demo root and synthesises the tap once;
 * each click plays that clip and calls Toggle. The scene's time scale is the only record of which
 * mode is on, so nothing else has to be kept in step with it.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>The demo's overlay: a title, a line of status and a button that switches slow motion, with a tap and a vibration.</summary>
internal static class DemoOverlay
{
    public const string ButtonName = "Slow motion button";
    public const float SlowTimeScale = 0.3f;

    public static SceneObject Build(Scene scene, SceneObject demoRoot)
    {
        var canvas = Ui.Canvas("Overlay", demoRoot);
        var title = Ui.Text(canvas, "Title", "BACKSWING", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(1000, 180), 150, Color.White);
        title.OutlineWidth = 8;
        title.OutlineColor = new Color(0.05f, 0.2f, 0.45f);
        var status = Ui.Text(canvas, "Status", "Engine demo", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(1000, 80), 56, new Color(1f, 1f, 1f, 0.95f));
        status.OutlineWidth = 4;
        status.OutlineColor = new Color(0.05f, 0.2f, 0.45f, 0.8f);
        var button = Ui.Button(canvas, ButtonName, "SLOW MOTION", new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(640, 170), new Color(1f, 0.45f, 0.15f));
        var tap = ClipSynth.Tone(Waveform.Triangle, 0.09f, 1100f, 520f).Envelope(0.002f, 0.03f, 0.35f, 0.05f)
            .Mix(ClipSynth.Noise(0.02f, 3).HighPass(3000f), 0.25f).Normalize(0.8f).ToClip("demo tap");
        button.OnClick = () =>
        {
            scene.Audio.PlayClipAtPoint(tap, Vector3.Zero, 0.8f);
            Toggle(scene, status);
        };
        return canvas;
    }

    static void Toggle(Scene scene, UiText status)
    {
        // A scale below 1 counts as slow already, so the click then restores full speed.
        var slow = scene.Time.TimeScale >= 1f;
        scene.Time.TimeScale = slow ? SlowTimeScale : 1f;
        // The fixed step shrinks with the time scale, 0.3 * 0.02 = 0.006 s in slow motion, so the
        // ratio between them stays the same.
        scene.Time.FixedDeltaTime = scene.Time.TimeScale * 0.02f;
        status.Text = slow ? "Slow motion" : "Engine demo";
        scene.Device.Vibrate();
    }
}
