namespace Backswing.Content.Ships;

/// <summary>How big a ship is built: the masts, hull and sails grow together.</summary>
public enum ShipLook
{
    Sloop,
    Schooner,
    Galleon,
}
