namespace Backswing.Content.Ships;

/// <summary>
/// One ship of a zone, placed from the zone's standing point: X across, Z out over the water.
/// It glides in from 100 x its drift back and drifts on along it (DriftX across, DriftZ out).
/// </summary>
public sealed record ShipDeclaration(float X, float Z, int Cannons, float DriftX, float DriftZ = 0f, ShipLook Look = ShipLook.Schooner, int Colour = 0);
