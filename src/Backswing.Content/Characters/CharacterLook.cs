using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>The colours and headwear of one playable character; the body and bat are built from it.</summary>
public sealed record CharacterLook(
    string Name,
    HatKind Hat,
    Color Skin,
    Color Shirt,
    Color Pants,
    Color Shoes,
    Color HatColor,
    Color Handle,
    Color Barrel,
    Color Ball,
    Color Trim);
