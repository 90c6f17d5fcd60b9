using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Player;

/// <summary>
/// How far the bat a boy holds reaches, measured along his facing from his centre: where the
/// holding joint pivots, where the strike collider ends at the tip, and where the sweet spot
/// begins. Read from the character itself, so a longer bat, a moved sweet spot or the big bat's
/// power-up changes what the bot aims for.
/// </summary>
public readonly record struct BatReach(float Pivot, float Tip, float SweetSpotStart)
{
    /// <summary>The boy's bat as it stands now; null while he holds none (a character without a bat, or one being torn down).</summary>
    public static BatReach? Of(Boy boy)
    {
        if (boy.bitTransform is not { } bat || boy.bitColliders.FirstOrDefault() is not CapsuleCollider strike) return null;
        var origin = boy.Transform.Position;
        var forward = boy.Transform.Forward;
        float Along(Vector3 world) => Vector3.Dot(world - origin, forward);
        var pivot = boy.stackJoint is { } joint ? Along(boy.Transform.TransformPoint(joint.Anchor)) : Along(bat.TransformPoint(End(strike, -1f)));
        var tip = Along(bat.TransformPoint(End(strike, 1f)));
        return new BatReach(pivot, tip, SweetSpotStartOf(bat, Along) ?? tip);
    }

    /// <summary>One end of the capsule along its axis: -1 the handle, +1 the tip.</summary>
    static Vector3 End(CapsuleCollider capsule, float end)
    {
        var axis = capsule.Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        return capsule.Center + axis * (end * capsule.Height * 0.5f);
    }

    /// <summary>The near edge of the nearest sweet-spot volume on the bat.</summary>
    static float? SweetSpotStartOf(Transform bat, Func<Vector3, float> along)
    {
        float? start = null;
        foreach (var spot in bat.SceneObject.GetComponentsInChildren<PerfectPart>())
        {
            if (spot.GetComponent<BoxCollider>() is not { } box) continue;
            var centre = along(spot.Transform.TransformPoint(box.Center));
            var halfDepth = box.Size.Z * spot.Transform.LossyScale.Z * 0.5f;
            start = MathF.Min(start ?? float.MaxValue, centre - halfDepth);
        }
        return start;
    }
}
