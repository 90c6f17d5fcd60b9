using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Content.Characters;

/// <summary>
/// One playable character: a root at the standing point holding, side by side, the boy (body,
/// collider tagged "Boy", border sensor, the joint that holds the bat) and the bat's holder with
/// the bat on its springs.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The boy's origin stands this high above his feet: the height the balls fly at and the bat is held at.</summary>
    public const float StandHeight = 1f;

    /// <summary>The bat's centre ahead of the boy (the game's normal bat position).</summary>
    public static readonly Vector3 BatOffset = new(0, 0, 2.104f);

    public static Template Template(CharacterLook look, bool rounded, Template? ball) =>
        new($"{look.Name}{(rounded ? " (Voxel)" : "")}", () => Build(look, rounded, ball));

    public static SceneObject Build(CharacterLook look, bool rounded, Template? ball)
    {
        var root = new SceneObject($"Character {look.Name}");
        var boyObject = root.AddChild("Boy", new Vector3(0, StandHeight, 0));
        boyObject.Tag = Tags.Boy;
        boyObject.Layer = GameLayers.Boy;
        var boyBody = AddBoyBody(boyObject);
        var parts = BodyBuilder.Build(boyObject, look, rounded);
        parts.AddRange(HatBuilder.Build(boyObject, look, rounded));
        AddBorderSensor(boyObject);
        var holder = root.AddChild("Bat holder");
        var bat = BatBuilder.Build(holder, new Vector3(0, StandHeight, 0) + BatOffset, look, rounded);
        var stack = boyObject.AddComponent<CharacterJoint>(j =>
        {
            j.ConnectedBody = bat.Body;
            j.Anchor = BatRig.Pivot;
            j.Axis = Vector3.UnitZ;
            j.SwingLimit = BatRig.SwingLimit;
            j.LowTwistLimit = -BatRig.TwistLimit;
            j.HighTwistLimit = BatRig.TwistLimit;
        });
        AddSprings(bat.Bat, boyBody);
        boyObject.AddComponent<Boy>(b =>
        {
            b.bitRigidbody = bat.Body;
            b.bitColliders = bat.StrikeColliders;
            b.bitDeathCollider = bat.DeathCollider;
            b.perfect = bat.Perfect;
            b.allBoyParts = [.. parts];
            b.myBall = ball;
            b.stackJoint = stack;
            b.bitTransform = bat.Bat.Transform;
        });
        return root;
    }

    /// <summary>
    /// Moved only by script while he plays, so nothing may push him: frozen, weightless, heavy. At
    /// death the boy code frees him and he falls as a capsule.
    /// </summary>
    /// <summary>The radius of the boy's body, where a ball strikes him.</summary>
    public const float BodyRadius = 0.35f;

    static Rigidbody AddBoyBody(SceneObject boy)
    {
        var body = boy.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 20f;
            r.UseGravity = false;
            r.Constraints = RigidbodyConstraints.FreezeAll;
            r.AngularDrag = 2f;
        });
        // His feet clear the ground by a few centimetres, so a standing boy makes no contact with it.
        boy.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = BodyRadius;
            c.Height = 1.85f;
            c.Center = new Vector3(0, 0.02f, 0);
        });
        return body;
    }

    /// <summary>A trigger a little wider than his body: it meets the side borders before he does.</summary>
    static void AddBorderSensor(SceneObject boy)
    {
        var sensor = boy.AddChild("Border sensor");
        sensor.Layer = GameLayers.Boy;
        sensor.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.5f;
            c.Height = 1.9f;
            c.Center = new Vector3(0, -0.05f, 0);
        });
    }

    static void AddSprings(SceneObject bat, Rigidbody boy)
    {
        bat.AddComponent<SpringJoint>(j =>
        {
            j.ConnectedBody = boy;
            j.Anchor = BatRig.TipAnchor;
            j.Spring = BatRig.TipSpring;
            j.Damper = BatRig.TipDamper;
            j.Tolerance = BatRig.TipTolerance;
        });
        bat.AddComponent<SpringJoint>(j =>
        {
            j.ConnectedBody = boy;
            j.Anchor = BatRig.HandleAnchor;
            j.Spring = BatRig.HandleSpring;
            j.Damper = BatRig.HandleDamper;
            j.Tolerance = BatRig.HandleTolerance;
        });
    }
}
