/*
 * Holds the colours that UiStyle and the screen layouts draw with, built once when the class is
 * first used. UiStyle takes Text, Ink, Panel and Dim as its defaults, so changing one of those
 * recolours labels, panels or backdrops wherever no colour is passed.
 */
using Backswing.Engine;

namespace Backswing.Content.UI;

/// <summary>The overlay's one palette: bright toy colours on deep-blue panels, white lettering with a dark outline.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.FromHex("#14213D");
    public static readonly Color Panel = Color.FromHex("#1B2A4A").WithAlpha(0.88f);
    /// <summary>
    /// The same blue as Panel but without its 0.88 alpha, so the unlock screen's bands hide the
    /// scene behind them.
    /// </summary>
    public static readonly Color Band = Color.FromHex("#1B2A4A");
    public static readonly Color PanelLight = Color.FromHex("#2E4372").WithAlpha(0.92f);
    public static readonly Color Dim = Color.FromHex("#0B1226").WithAlpha(0.55f);
    public static readonly Color Text = Color.White;
    public static readonly Color TextSoft = Color.FromHex("#D6E4FF");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Go = Color.FromHex("#2FCB62");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Coral = Color.FromHex("#FF5A6E");
    public static readonly Color Sky = Color.FromHex("#3FA9FF");
    public static readonly Color Muted = Color.FromHex("#7C8AA8");
    public static readonly Color Track = Color.FromHex("#0E1733").WithAlpha(0.55f);
    public static readonly Color Slot = Color.White.WithAlpha(0.22f);
    public static readonly Color FlashStart = Color.White.WithAlpha(0.9f);
    /// <summary>
    /// White like FlashStart, not a clear black, so blending between the two changes only the
    /// opacity.
    /// </summary>
    public static readonly Color FlashEnd = Color.White.WithAlpha(0f);
}
