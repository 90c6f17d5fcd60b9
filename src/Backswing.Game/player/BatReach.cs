using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Player;

/// <summary>
/// How far the bat a boy holds reaches, measured along his facing from his centre: where the
/// holding joint pivots, where the strike collider ends at the tip, and where the sweet spot
/// begins. Read from the character itself, so a longer bat, a moved sweet spot or the big bat's
/// power-up changes what the bot aims for. The bat swings on its joint and a ball knocks it
/// round, so it need not point where the boy faces: Turn is how far it points from his facing
/// (radians, toward +x positive), and the reaches are measured along the bat's own line.
/// </summary>
public readonly record struct BatReach(float Pivot, float Tip, float SweetSpotStart, float Turn = 0f)
{
    /// <summary>The boy's bat as it stands now; null while he holds none (a character without a bat, or one being torn down).</summary>
    public static BatReach? Of(Boy boy) => Of(boy, []);

    /// <summary>The same, looking for the sweet spots through a list the caller keeps, as the bot does every frame.</summary>
    public static BatReach? Of(Boy boy, List<PerfectPart> spots)
    {
        if (boy.bitTransform is not { } bat || boy.bitColliders.Length == 0 || boy.bitColliders[0] is not CapsuleCollider strike) return null;
        var handle = bat.TransformPoint(End(strike, -1f));
        var end = bat.TransformPoint(End(strike, 1f));
        var turn = TurnFrom(boy.Transform.Forward, end - handle);
        var facing = new Facing(boy.Transform.Position, Vector3.Transform(boy.Transform.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn)));
        var pivot = boy.stackJoint is { } joint ? facing.Along(boy.Transform.TransformPoint(joint.Anchor)) : facing.Along(handle);
        var tip = facing.Along(end);
        bat.SceneObject.GetComponentsInChildren(spots);
        return new BatReach(pivot, tip, SweetSpotStartOf(spots, facing) ?? tip, turn);
    }

    /// <summary>The angle in the ground plane from the boy's facing to the bat's line; none while the bat stands upright.</summary>
    static float TurnFrom(Vector3 forward, Vector3 line)
    {
        if (line.X * line.X + line.Z * line.Z < 1e-6f) return 0f;
        var turn = MathF.Atan2(line.X, line.Z) - MathF.Atan2(forward.X, forward.Z);
        return MathF.IEEERemainder(turn, MathF.Tau);
    }

    /// <summary>Distances along the boy's facing, measured from his centre.</summary>
    readonly record struct Facing(Vector3 Origin, Vector3 Forward)
    {
        public float Along(Vector3 world) => Vector3.Dot(world - Origin, Forward);
    }

    /// <summary>One end of the capsule along its axis: -1 the handle, +1 the tip.</summary>
    static Vector3 End(CapsuleCollider capsule, float end)
    {
        var axis = capsule.Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        return capsule.Center + axis * (end * capsule.Height * 0.5f);
    }

    /// <summary>The near edge of the nearest sweet-spot volume on the bat.</summary>
    static float? SweetSpotStartOf(List<PerfectPart> spots, Facing facing)
    {
        float? start = null;
        foreach (var spot in spots)
        {
            if (spot.GetComponent<BoxCollider>() is not { } box) continue;
            var centre = facing.Along(spot.Transform.TransformPoint(box.Center));
            var halfDepth = box.Size.Z * spot.Transform.LossyScale.Z * 0.5f;
            start = MathF.Min(start ?? float.MaxValue, centre - halfDepth);
        }
        return start;
    }
}
