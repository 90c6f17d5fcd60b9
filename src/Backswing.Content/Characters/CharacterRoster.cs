using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>
/// The eight playable characters in the order they are earned, each in the plain and the rounded
/// "Voxel" look. Bright toy colours; each has its own headwear, bat and ball colours.
/// </summary>
public static class CharacterRoster
{
    static Color Hex(string hex) => Color.FromHex(hex);

    public static readonly CharacterLook[] Looks =
    [
        new("Slugger", HatKind.Cap, Hex("#F2C29B"), Hex("#F4F4F4"), Hex("#2B59C3"), Hex("#E23B3B"), Hex("#E23B3B"), Hex("#8A5A2B"), Hex("#D9A25F"), Hex("#FFFFFF"), Hex("#E23B3B")),
        new("Buccaneer", HatKind.Bandana, Hex("#E0A878"), Hex("#1E1E28"), Hex("#F0E6D2"), Hex("#3A2A1A"), Hex("#D7263D"), Hex("#4A2F1B"), Hex("#6B4226"), Hex("#2E2E33"), Hex("#111111")),
        new("Knight", HatKind.Helmet, Hex("#F2C29B"), Hex("#2D6CDF"), Hex("#B8C2CC"), Hex("#5A6470"), Hex("#C9D3DD"), Hex("#3B3B48"), Hex("#E3E8EE"), Hex("#9AA7B5"), Hex("#FFD23F")),
        new("Viking", HatKind.Horns, Hex("#F5CBA7"), Hex("#3BA55C"), Hex("#7A4E2D"), Hex("#3A2A1A"), Hex("#9AA0A6"), Hex("#5B3A1E"), Hex("#A0522D"), Hex("#C27C3E"), Hex("#FFF3D6")),
        new("Robot", HatKind.Antenna, Hex("#AEB8C2"), Hex("#6C7A89"), Hex("#4A5562"), Hex("#2C333B"), Hex("#D0D6DC"), Hex("#2C333B"), Hex("#00B3C7"), Hex("#CFE8EC"), Hex("#29F0FF")),
        new("Ninja", HatKind.Headband, Hex("#E8B48A"), Hex("#22222E"), Hex("#22222E"), Hex("#111116"), Hex("#FF3B3B"), Hex("#2F6B2F"), Hex("#7DBB4A"), Hex("#A4E05A"), Hex("#FF3B3B")),
        new("King", HatKind.Crown, Hex("#F2C29B"), Hex("#7B2FBE"), Hex("#F4F4F4"), Hex("#4B1C74"), Hex("#FFC61A"), Hex("#7B2FBE"), Hex("#FFC61A"), Hex("#FFD84D"), Hex("#FF3B7F")),
        new("Astronaut", HatKind.SpaceHelmet, Hex("#F2C29B"), Hex("#F4F6F8"), Hex("#F4F6F8"), Hex("#8A94A0"), Hex("#FF7A1A"), Hex("#3A3F4A"), Hex("#FF7A1A"), Hex("#3D7BFF"), Hex("#9FE3FF")),
    ];

    /// <summary>The plain looks, in roster order; ballFor gives each character's own ball (none when null).</summary>
    public static Template[] Plain(Func<CharacterLook, Template?>? ballFor = null) =>
        [.. Looks.Select(l => CharacterBuilder.Template(l, rounded: false, ballFor?.Invoke(l)))];

    /// <summary>The rounded "Voxel" looks, same order and balls.</summary>
    public static Template[] Rounded(Func<CharacterLook, Template?>? ballFor = null) =>
        [.. Looks.Select(l => CharacterBuilder.Template(l, rounded: true, ballFor?.Invoke(l)))];
}
