using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Debug;

/// <summary>
/// How a tester reaches the console: the backquote key or F1 opens and closes it on the desktop,
/// and Esc closes it; on a touch screen, five quick taps in the top right corner (a square a tenth
/// of the window's width, where no control sits) within two seconds open it. A player who never
/// asks for it never meets it: the keys are no game keys, and no steering tap lands five times in
/// that corner. While it is open the console holds the keys as a text field does, so Esc, Enter
/// and the steering keys never reach the game under it.
/// </summary>
public sealed class DebugConsoleAccess : Component
{
    public const int GestureTaps = 5;
    public const float GestureSeconds = 2f;
    public const float CornerFraction = 0.1f;

    public DebugConsole console = null!;

    /// <summary>Opens the console as soon as the level has been built (the program's --console).</summary>
    public bool openAtStart;

    readonly Queue<float> taps = new();

    /// <summary>The keys and the gesture work while the world stands still, so the console can be closed.</summary>
    public override bool RunsWhileWorldPaused => true;

    /// <summary>The console's layout hands it over; without it there is nothing to open.</summary>
    public override void Awake() => RequireSet(console, nameof(console));

    public override void Start()
    {
        if (openAtStart) StartRoutine(OpenAfterFirstFrame());
    }

    public override void Update()
    {
        if (KeyAsked()) Toggle();
        else if (console.IsOpen && EscAsked()) console.CloseTab();
        else if (!console.IsOpen && GestureDone()) console.OpenTab();
    }

    /// <summary>
    /// Takes the keys while the console is open and gives them back once it is closed, at the end of
    /// the frame's updates: a component that updates later in the frame the console was closed with
    /// Esc must not take that Esc for a pause.
    /// </summary>
    public override void LateUpdate()
    {
        var keys = Scene.Keyboard;
        if (console.IsOpen && keys.TextCapture == null) keys.TextCapture = console;
        else if (!console.IsOpen && keys.TextCapture == console) keys.TextCapture = null;
    }

    public override void OnDisable()
    {
        if (SceneObject.Scene is { } scene && scene.Keyboard.TextCapture == console) scene.Keyboard.TextCapture = null;
    }

    public void Toggle()
    {
        if (console.IsOpen) console.CloseTab();
        else console.OpenTab();
    }

    /// <summary>The controller builds the level in its own first frame; the console opens over it one frame later.</summary>
    IEnumerator OpenAfterFirstFrame()
    {
        yield return null;
        if (!console.IsOpen) console.OpenTab();
    }

    /// <summary>Only while no text field is being edited: there a backquote is a character to type.</summary>
    bool KeyAsked()
    {
        var keys = Scene.Keyboard;
        return !FieldHasKeys(keys) && (keys.WasPressed(Key.Grave) || keys.WasPressed(Key.F1));
    }

    bool EscAsked()
    {
        var keys = Scene.Keyboard;
        return !FieldHasKeys(keys) && keys.WasPressed(Key.Escape);
    }

    /// <summary>Whoever holds the keys other than the console itself (a field of the console, or a field of another panel).</summary>
    bool FieldHasKeys(Keyboard keys) => keys.TextCapture != null && keys.TextCapture != console;

    bool GestureDone()
    {
        var pointer = Scene.Pointer;
        if (!pointer.Down) return false;
        var now = Scene.Time.UnscaledElapsed;
        if (!InCorner(pointer.Position))
        {
            taps.Clear();
            return false;
        }
        taps.Enqueue(now);
        while (taps.Count > 0 && now - taps.Peek() > GestureSeconds) taps.Dequeue();
        if (taps.Count < GestureTaps) return false;
        taps.Clear();
        return true;
    }

    bool InCorner(Vector2 at)
    {
        var size = Scene.ScreenSize;
        var side = size.X * CornerFraction;
        return at.X >= size.X - side && at.Y <= side;
    }
}
