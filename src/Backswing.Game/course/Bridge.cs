using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Course;

/// <summary>
/// The bridge from a passed zone to the next. The bridge subsystem fills in its slide and the
/// unfolding of its two deck parts; until then it lines up with the boy, lies flat at once and
/// reports itself raised on the next frame, and is taken away on the frame after its removal.
/// </summary>
public class Bridge : Component
{
    public Vector3 startPosModifier;
    public Vector3 removePosModifier;
    public Transform? bridgePartOne;
    public Transform? bridgePartTwo;
    GameData? gameData;
    Routine? tuneBridgeCoroutine;
    Routine? removingCoroutine;

    public override void OnEnable()
    {
        gameData = FindObjectOfType<GameData>();
        TunePosition();
        StopRoutine(tuneBridgeCoroutine);
        tuneBridgeCoroutine = StartRoutine(TuneBridgeCoroutine());
    }

    /// <summary>The bridge starts where the boy stands sideways.</summary>
    public void TunePosition()
    {
        var own = Transform.Position;
        var boyX = gameData?.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position.X : own.X;
        Transform.Position = new Vector3(boyX, own.Y, own.Z);
    }

    public void RemoveBridge()
    {
        StopRoutine(removingCoroutine);
        removingCoroutine = StartRoutine(RemovingCoroutine());
    }

    IEnumerator TuneBridgeCoroutine()
    {
        Flatten(bridgePartOne);
        Flatten(bridgePartTwo);
        yield return null;
        Level?.BridgeSpawned();
    }

    IEnumerator RemovingCoroutine()
    {
        yield return null;
        Level?.BridgeRemoved();
    }

    Level? Level => gameData?.CurrentLevel;

    static void Flatten(Transform? part)
    {
        if (part == null) return;
        part.LocalPosition = new Vector3(0, part.LocalPosition.Y, 0);
        part.LocalRotation = Quaternion.Identity;
    }
}
