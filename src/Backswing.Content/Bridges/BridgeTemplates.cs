using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Content.Bridges;

/// <summary>
/// The bridge between two zones, for the courses to place. Its origin is the near end of the deck
/// at walking height; it runs two deck parts of half its length each along +z. It rises from under the
/// water, the near leaf swings up from hanging under its near end, then the far leaf swings up
/// from under the far end to meet it, and after the crossing the bridge sinks again.
/// </summary>
public static class BridgeTemplates
{
    /// <summary>The standard deck part's length along z; the whole bridge is twice this.</summary>
    public const float PartLength = 35f;

    /// <summary>The deck's width: room for the coin lanes at x = -2, 0 and 2.</summary>
    public const float Width = 6f;

    /// <summary>The standard bridge's whole length along z.</summary>
    public const float Length = 2f * PartLength;

    /// <summary>It comes up from under the water and goes back down there.</summary>
    public static readonly Vector3 StartPosModifier = new(0, -9f, 0);
    public static readonly Vector3 RemovePosModifier = new(0, -12f, 0);

    /// <summary>Both leaves hang straight down from their hinges: the near one turned +90 about x, the far one (planks toward -z) 270.</summary>
    public static readonly Vector3 PartOneStartAngles = new(90f, 0, 0);
    public static readonly Vector3 PartTwoStartAngles = new(270f, 0, 0);

    /// <summary>
    /// The unfolding's pace. The boy sets off the moment the near leaf is flat and reaches the
    /// middle 1.25 s later (half his 2.5 s crossing); with the game's one second for each leaf and
    /// a second's pause he would walk over open water for a second while the far leaf still rose.
    /// So the leaves are quicker and the pause short: the far leaf lies flat 0.8 s after the near
    /// one, about half a second before he gets there, and still visibly swings up ahead of him.
    /// </summary>
    public const float MoveUpTimer = 1f;
    public const float PartOneTimer = 0.8f;
    public const float PauseBetweenParts = 0.1f;
    public const float PartTwoTimer = 0.7f;
    public const float RemovingTimer = 1f;

    /// <summary>The standard bridge as a template; made inactive, as the level switches it on when the next zone stands.</summary>
    public static readonly Template Standard = new("Bridge", () => Build(Length, Vector3.Zero));

    /// <summary>
    /// A bridge of the given whole length (two parts of half of it each) with its near end at
    /// position, inactive, for a course built as one tree.
    /// </summary>
    public static SceneObject Build(float length, Vector3 position, BridgePalette? palette = null)
    {
        var root = new SceneObject("Bridge", active: false);
        root.Transform.LocalPosition = position;
        var part = length / 2f;
        var colours = palette ?? BridgePalette.Wood;
        var one = DeckPart.Build(root, "Part one", 0f, part, 1f, PartOneStartAngles, colours);
        var two = DeckPart.Build(root, "Part two", length, part, -1f, PartTwoStartAngles, colours);
        root.AddComponent<Bridge>(b =>
        {
            b.moveUpTimer = MoveUpTimer;
            b.bridgePartOneTuneTimer = PartOneTimer;
            b.bridgePartTuneTunePause = PauseBetweenParts;
            b.bridgePartTwoTuneTimer = PartTwoTimer;
            b.removingTimer = RemovingTimer;
            b.startPosModifier = StartPosModifier;
            b.removePosModifier = RemovePosModifier;
            b.bridgePartOne = one.Transform;
            b.bridgePartTwo = two.Transform;
        });
        return root;
    }
}
