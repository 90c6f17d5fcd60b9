namespace Backswing.Content.UI;

/// <summary>The headwear that tells the showcase characters apart at a glance.</summary>
public enum ShowcaseHat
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
