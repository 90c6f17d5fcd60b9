namespace Backswing.Content.Characters;

/// <summary>What a character wears on his head: the quickest way to tell the eight apart.</summary>
public enum HatKind
{
    Cap,
    Bandana,
    Helmet,
    Horns,
    Antenna,
    Headband,
    Crown,
    SpaceHelmet,
}
