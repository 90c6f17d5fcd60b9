using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.UI;

namespace Backswing.Game.Player;

/// <summary>
/// Turns the finger into the boy's sideways steps and is where every screen button is bound.
/// Control is digital: the boy steps at his own speed while the finger is held at least a
/// threshold (a fraction of the screen width) away from an anchor, and stands otherwise. After a
/// step the anchor trails 1.5 thresholds behind the finger, so a finger held still keeps him going.
/// </summary>
public sealed partial class GameInput : Component
{
    const float AnchorTrail = 1.5f;
    const float DisconnectRepeatSeconds = 0.2f;

    public Vector3 fingerCurrentPosition;
    public Vector3 fingerStartPosition;
    public bool canControl;
    public bool controling;
    public bool wooshPlaying;
    float wooshDirection;

    GameCore gameCore = null!;
    GameData gameData = null!;
    GameUI gameUI = null!;
    AudioManager audio = null!;
    Routine? disconnectControllerDelayed;
    bool keySteering;
    Vector2 steeringScreen;

    public override void Awake()
    {
        gameCore = Require<GameCore>();
        gameData = Require<GameData>();
        gameUI = Require<GameUI>();
        audio = Require<AudioManager>();
    }

    public override void Update()
    {
        ProcessTap();
        ProcessKeys();
    }

    /// <summary>Press, held and release are checked in that order, so a press frame also runs the held step.</summary>
    void ProcessTap()
    {
        var pointer = Scene.Pointer;
        if (pointer.Down) Press(pointer);
        if (pointer.Held) Hold();
        if (pointer.Up) Release();
    }

    /// <summary>A press on a screen button, or while disconnected, never steers.</summary>
    void Press(Pointer pointer)
    {
        if (!canControl || pointer.OverUi) return;
        controling = true;
        fingerCurrentPosition = fingerStartPosition = GetMousePositionOnScreen();
        steeringScreen = Scene.ScreenSize;
    }

    void Hold()
    {
        if (!controling)
        {
            StopPlayWoosh();
            return;
        }
        FollowTheFinger(GetMousePositionOnScreen());
        var threshold = gameData.InpurMinFingerDistanceToMove;
        // The distances from the screen's left edge are compared, each taken as positive: an anchor
        // trailed off the left edge counts its distance from the edge, not across it.
        var distance = MathF.Abs(MathF.Abs(fingerCurrentPosition.X) - MathF.Abs(fingerStartPosition.X));
        if (distance < threshold)
        {
            StopPlayWoosh();
            return;
        }
        var direction = fingerCurrentPosition.X > fingerStartPosition.X ? 1f : -1f;
        Step(direction);
        fingerStartPosition = fingerCurrentPosition with { X = fingerCurrentPosition.X - direction * threshold * AnchorTrail };
    }

    /// <summary>
    /// A window that changes shape under a held finger (the full screen switched, a desktop that
    /// re-tiles its windows) puts the same pixel at another share of its width: read as a drag, it
    /// would walk the boy to the edge for as long as the finger stays still. The anchor keeps its
    /// distance from the finger instead, so the drag goes on as it stood.
    /// </summary>
    void FollowTheFinger(Vector3 finger)
    {
        if (Scene.ScreenSize != steeringScreen)
        {
            fingerStartPosition += finger - fingerCurrentPosition;
            steeringScreen = Scene.ScreenSize;
        }
        fingerCurrentPosition = finger;
    }

    /// <summary>One frame's step of the boy, and the woosh of a movement: the finger and the keys both steer through here.</summary>
    void Step(float direction)
    {
        if (direction > 0f) gameData.Boy?.MoveRight();
        else gameData.Boy?.MoveLeft();
        StartPlayWoosh(direction);
    }

    /// <summary>
    /// The arrows, A and D, and a gamepad's stick or pad steer while the control is connected:
    /// held, they step the boy every frame, just as a finger held off to one side does, so a key
    /// moves him at the pace of a steady drag. The finger, when it is down, has the say.
    /// </summary>
    void ProcessKeys()
    {
        var direction = canControl && !Scene.Pointer.Held ? KeyDirection() : 0;
        if (direction != 0) Step(direction);
        else if (keySteering) StopPlayWoosh();
        keySteering = direction != 0;
    }

    int KeyDirection()
    {
        var keys = Scene.Keyboard;
        if (keys.GameKeysBlocked) return 0;
        var right = keys.IsDown(Key.Right) || keys.IsDown(Key.D);
        var left = keys.IsDown(Key.Left) || keys.IsDown(Key.A);
        var byKeys = (right ? 1 : 0) - (left ? 1 : 0);
        return byKeys != 0 ? byKeys : Scene.Gamepad.Steering;
    }

    void Release()
    {
        if (canControl) controling = false;
        StopPlayWoosh();
    }

    /// <summary>The woosh hears which way the boy goes: a turn the other way in mid-drag is a new swing of the bat.</summary>
    void StartPlayWoosh(float direction)
    {
        var turned = MathF.Sign(direction) != MathF.Sign(wooshDirection);
        wooshDirection = direction;
        if (wooshPlaying)
        {
            if (turned) audio.TurnSwing(direction);
            return;
        }
        audio.StartPlayWoosh(direction);
        wooshPlaying = true;
    }

    public void StopPlayWoosh()
    {
        if (!wooshPlaying) return;
        audio.StopPlayWoosh();
        wooshPlaying = false;
    }

    /// <summary>The pointer in the main camera's viewport units (x 0 to 1 left to right), z the camera's world z.</summary>
    public Vector3 GetMousePositionOnScreen()
    {
        var screen = Scene.Pointer.Position;
        var camera = Camera.Main(Scene);
        if (camera == null)
        {
            var size = Scene.ScreenSize;
            return new Vector3(screen.X / MathF.Max(size.X, 1f), 1f - screen.Y / MathF.Max(size.Y, 1f), 0f);
        }
        return camera.ScreenToViewportPoint(screen) with { Z = camera.Transform.Position.Z };
    }

    public void ConnectController()
    {
        StopRoutine(disconnectControllerDelayed);
        disconnectControllerDelayed = null;
        canControl = true;
    }

    /// <summary>Cuts the control now and again every 0.2 s until it is connected again.</summary>
    public void DisconnectController()
    {
        StopPlayWoosh();
        canControl = false;
        controling = false;
        StopRoutine(disconnectControllerDelayed);
        disconnectControllerDelayed = StartRoutine(DisconnectControllerDelayed());
    }

    IEnumerator DisconnectControllerDelayed()
    {
        yield return Wait.Seconds(DisconnectRepeatSeconds);
        DisconnectController();
    }

    /// <summary>True while a DisconnectControllerDelayed routine is waiting.</summary>
    public bool DisconnectPending => disconnectControllerDelayed is { IsRunning: true };
}
