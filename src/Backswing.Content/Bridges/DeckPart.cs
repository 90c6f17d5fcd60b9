using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Course;
using Backswing.Game.Player;

namespace Backswing.Content.Bridges;

/// <summary>
/// One deck part. Its origin is its hinge on the centre line; the planks run from there along +z
/// (along = 1, hinged at its near end) or -z (along = -1, hinged at its far end), so turning the
/// part about its origin swings it like the leaf of a bascule bridge.
/// A child at the middle of the part is what the coin row is laid along.
/// Returns the part (the bridge's bridgePartOne or bridgePartTwo).
/// </summary>
internal static class DeckPart
{
    const float PlankThickness = 0.4f;

    /// <summary>The deck stands a little proud of the island it starts on, so its planks show.</summary>
    const float DeckTop = 0.1f;
    const int Posts = 4;

    public static SceneObject Build(SceneObject bridge, string name, float hingeZ, float length, float along, Vector3 startAngles, BridgePalette palette)
    {
        var half = along * length / 2f;
        // The bridge lays each part flat at its parent's origin, so the part hangs under a slot at its hinge.
        var slot = bridge.AddChild(name + " slot", new Vector3(0, 0, hingeZ));
        var part = slot.AddChild(name);
        part.Transform.LocalEulerAngles = startAngles;
        var hinge = part;
        Piece(hinge, "Planks", new Vector3(0, DeckTop - PlankThickness / 2f, half), new Vector3(BridgeTemplates.Width, PlankThickness, length), palette.Planks);
        Piece(hinge, "Beams", new Vector3(0, -PlankThickness - 0.3f, half), new Vector3(BridgeTemplates.Width * 0.7f, 0.6f, length), palette.Beams);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (BridgeTemplates.Width / 2f - 0.15f);
            var rail = Piece(hinge, "Rail", new Vector3(x, 0.9f, half), new Vector3(0.15f, 0.15f, length), palette.Rails);
            RailBorder(rail, side, length);
            for (var i = 0; i < Posts; i++)
                Piece(hinge, "Post", new Vector3(x, 0.45f, along * (i + 0.5f) * length / Posts), new Vector3(0.18f, 0.9f, 0.18f), palette.Beams);
        }
        var middle = part.AddChild("Middle", new Vector3(0, 0, half));
        part.AddComponent<BridgeCoinSpawner>(c =>
        {
            c.bridgeLength = length;
            c.bridgeWidth = BridgeTemplates.Width;
            c.bridgeBody = middle.Transform;
            c.coinsParent = part.Transform;
        });
        return part;
    }

    static SceneObject Piece(SceneObject part, string name, Vector3 at, Vector3 size, Color color)
    {
        var piece = part.AddChild(name, at);
        piece.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cube;
            r.LocalScale = size;
            r.Material = new Material(color) { Name = name };
        });
        return piece;
    }

    /// <summary>
    /// A rail is a border for a boy steered across: he stops at it as at a zone's side, and the
    /// coin lanes at -2 and 2 stay within reach. A trigger, so the swinging bat passes through.
    /// </summary>
    static void RailBorder(SceneObject rail, int side, float length)
    {
        rail.Tag = side < 0 ? Tags.BorderLeft : Tags.BorderRight;
        rail.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.3f, 3f, length);
        });
    }
}
