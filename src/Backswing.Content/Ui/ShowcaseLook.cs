using Backswing.Engine;

namespace Backswing.Content.UI;

/// <summary>How one character looks on the unlock screen: its name, colours and what sits on its head.</summary>
public sealed record ShowcaseLook(string Name, ShowcaseHat Hat, Color Skin, Color Shirt, Color Pants, Color HatColor, Color Bat);
