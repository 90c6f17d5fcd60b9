/*
 * Holds a fixed table of character looks, each pairing a name and a kind of headwear with five
 * colours parsed from hex strings when the class is first initialised.
 */
using Backswing.Engine;

namespace Backswing.Content.UI;

/// <summary>The eight characters in the order they are earned, as the unlock screen shows them.</summary>
public static class ShowcaseRoster
{
    /// <summary>
    /// List position carries the order of earning, so moving an entry changes that order. After the
    /// name and hat, the colours run skin, shirt, pants, hat, bat; they share one type, so the
    /// compiler won't catch two swapped. Sam, for example, has a blue shirt, #2F7DE1, and a red
    /// cap, #E63946.
    /// </summary>
    public static readonly IReadOnlyList<ShowcaseLook> Looks =
    [
        new("SLUGGER SAM", ShowcaseHat.Cap, Hex("#F2C29B"), Hex("#2F7DE1"), Hex("#2B3A67"), Hex("#E63946"), Hex("#C8894B")),
        new("PIRATE PIP", ShowcaseHat.Bandana, Hex("#E8B48A"), Hex("#F4F1DE"), Hex("#3D405B"), Hex("#D62828"), Hex("#8D5A2B")),
        new("KNIGHT KAI", ShowcaseHat.Helmet, Hex("#F1C27D"), Hex("#9AA5B1"), Hex("#4A5568"), Hex("#CBD2D9"), Hex("#B0B7C3")),
        new("VIKING VERA", ShowcaseHat.Horns, Hex("#F5D0B0"), Hex("#7F5539"), Hex("#582F0E"), Hex("#EDE0D4"), Hex("#6F4518")),
        new("ROBO RAY", ShowcaseHat.Antenna, Hex("#B8C0CC"), Hex("#4CC9F0"), Hex("#3A0CA3"), Hex("#F72585"), Hex("#4361EE")),
        new("NINJA NIA", ShowcaseHat.Headband, Hex("#EAC086"), Hex("#1B1B1E"), Hex("#1B1B1E"), Hex("#E71D36"), Hex("#3C3C3C")),
        new("KING KOBY", ShowcaseHat.Crown, Hex("#D9A066"), Hex("#7B2CBF"), Hex("#240046"), Hex("#FFD60A"), Hex("#FFC300")),
        new("ASTRO ADA", ShowcaseHat.SpaceHelmet, Hex("#F3D5B5"), Hex("#F8F9FA"), Hex("#ADB5BD"), Hex("#90E0EF"), Hex("#FF7B00")),
    ];

    static Color Hex(string hex) => Color.FromHex(hex);
}
