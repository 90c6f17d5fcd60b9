using Backswing.Engine;

namespace Backswing.Game.Debug;

/// <summary>
/// A marker under the finger while it is down, for testing with the character hidden: every
/// frame while tracking, a press places it and a held finger drags it, at planeDistance in front
/// of the camera; lifting the finger leaves it where it was.
/// </summary>
public sealed class DebugFingerTracker : Component
{
    public float planeDistance = 3f;
    public SceneObject? fingerTrackPoint;
    public Transform? fingerRectTransform;
    public bool tracking;
    public bool pressed;

    public override void Awake()
    {
        fingerRectTransform = fingerTrackPoint?.Transform;
        fingerTrackPoint?.SetActive(false);
    }

    public override void Update()
    {
        if (!tracking) return;
        var pointer = Scene.Pointer;
        if (pointer.Down)
        {
            pressed = true;
            PlaceMarker(pointer);
        }
        else if (pressed)
        {
            PlaceMarker(pointer);
        }
        if (pointer.Up) pressed = false;
    }

    public void DEBUG_StartFingerTracking()
    {
        tracking = true;
        fingerTrackPoint?.SetActive(true);
    }

    public void DEBUG_StopFingerTracking()
    {
        tracking = false;
        fingerTrackPoint?.SetActive(false);
    }

    void PlaceMarker(Pointer pointer)
    {
        if (fingerRectTransform == null || Camera.Main(Scene) is not { } camera) return;
        fingerRectTransform.Position = camera.ScreenToWorldPoint(pointer.Position, planeDistance);
    }
}
