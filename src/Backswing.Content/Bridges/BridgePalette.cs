using Backswing.Engine;

namespace Backswing.Content.Bridges;

/// <summary>The bridge's colours: planks, the darker beams under them, and the rails.</summary>
public sealed record BridgePalette(Color Planks, Color Beams, Color Rails)
{
    public static readonly BridgePalette Wood = new(Color.FromHex("#C8874A"), Color.FromHex("#7A4A24"), Color.FromHex("#F2E3C6"));
}
