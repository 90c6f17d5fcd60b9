/*
 * Checks that an element anchored to the camera follows it within the same frame. The camera is
 * moved and the element's angles are changed before each frame runs, and the element's place and
 * turn are then worked out independently from the camera's transform.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

public class CameraAnchoredTests
{
    [Fact]
    public void TheElement_StaysInFrontOfTheMovingCamera_TurnedAsItsEulerSaysEvenWhenTheAnglesChange()
    {
        var host = new HeadlessHost(2);
        var view = new SceneObject("camera");
        view.AddComponent<Camera>();
        host.Scene.Add(view);
        var element = new SceneObject("element");
        var anchored = element.AddComponent<CameraAnchored>(a => { a.offset = new Vector3(1, -2, 6); a.localEuler = new Vector3(0, 180, 0); });
        host.Scene.Add(element);
        // The repeated entry covers a frame where the angles stay the same, between frames where
        // they change.
        Vector3[] angles = [new(0, 180, 0), new(15, 180, -5), new(15, 180, -5), new(0, 0, 0), new(-30, 90, 10)];
        for (var frame = 0; frame < angles.Length; frame++)
        {
            anchored.localEuler = angles[frame];
            view.Transform.SetPositionAndRotation(new Vector3(frame, 2, -frame * 3), Euler.ToQuaternion(new Vector3(frame * 4, frame * -7, 0)));
            host.RunFrame();
            var camera = view.Transform;
            // In this product the element's own turn applies first and the camera's second, so
            // swapping the factors would give another result.
            Assert.Equal(Quaternion.Normalize(camera.Rotation * Euler.ToQuaternion(angles[frame])), element.Transform.Rotation);
            // The offset is turned by the camera alone, not by localEuler. In frame 0 the camera
            // is unturned at (0, 2, 0), so the offset (1, -2, 6) puts the element at (1, 0, 6).
            Assert.True(Vector3.Distance(camera.Position + Vector3.Transform(anchored.offset, camera.Rotation), element.Transform.Position) < 1e-4f);
        }
    }
}
