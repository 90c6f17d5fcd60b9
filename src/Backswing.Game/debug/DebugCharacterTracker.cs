using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Debug;

/// <summary>
/// A marker on the overlay over the boy, for testing with the character hidden: every frame while
/// tracking and a boy exists, the marker sits where the camera sees him.
/// </summary>
public sealed class DebugCharacterTracker : Component
{
    public SceneObject? trackPoint;
    public UiRect? trackPointRectTransform;
    public Camera? camera;
    public UiRect? rectTransform;
    public bool tracking;
    public GameData gameData = null!;

    public override void Awake()
    {
        trackPointRectTransform = trackPoint?.GetComponent<UiRect>();
        camera = Camera.Main(Scene);
        gameData = Require<GameData>();
        trackPoint?.SetActive(false);
    }

    public override void Update()
    {
        if (!tracking || gameData.boy is not { } boy || !boy.SceneObject.Exists || trackPointRectTransform == null) return;
        var at = WorldToCanvasPosition(boy.Transform.Position);
        trackPointRectTransform.AnchoredPosition = new Vector2(at.X, at.Y);
        trackPointRectTransform.Transform.LocalPosition = at;
    }

    public void DEBUG_StartTracking()
    {
        tracking = true;
        trackPoint?.SetActive(true);
    }

    public void DEBUG_StopTracking()
    {
        tracking = false;
        trackPoint?.SetActive(false);
    }

    /// <summary>The point of the canvas layer over a world point, measured from the layer's pivot, in canvas units.</summary>
    public Vector3 WorldToCanvasPosition(Vector3 position)
    {
        camera ??= Camera.Main(Scene);
        if (camera == null || rectTransform == null) return Vector3.Zero;
        var v = camera.WorldToViewportPoint(position);
        var size = rectTransform.CanvasRect.Size;
        var pivot = rectTransform.Pivot;
        return new Vector3(v.X * size.X - size.X * pivot.X, v.Y * size.Y - size.Y * pivot.Y, 0f);
    }
}
