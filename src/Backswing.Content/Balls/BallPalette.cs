/*
 * Holds the colours that the ball, bomb and effect templates read as they build their objects, so
 * one entry can tint several of them at once.
 */
using Backswing.Engine;

namespace Backswing.Content.Balls;

/// <summary>The colours of the balls and their effects: bright, saturated, toy-like.</summary>
public static class BallPalette
{
    public static readonly Color Cannonball = Color.FromHex("#3A3F4B");
    public static readonly Color CannonballShine = Color.FromHex("#8A93A6");
    public static readonly Color Ruby = Color.FromHex("#E8383D");
    /// <summary>
    /// Also the ruby ball's band and the colour the bat-hit burst fades towards, so a change here
    /// shows in all three.
    /// </summary>
    public static readonly Color Sun = Color.FromHex("#FFC21A");
    public static readonly Color Lagoon = Color.FromHex("#22C3D6");
    public static readonly Color Onboarding = Color.FromHex("#FF7A1A");
    public static readonly Color OnboardingStripe = Color.FromHex("#FFFFFF");
    public static readonly Color BombShell = Color.FromHex("#15161A");
    public static readonly Color BombBand = Color.FromHex("#D8262B");
    public static readonly Color Fuse = Color.FromHex("#C9A46A");
    public static readonly Color Spark = Color.FromHex("#FFE14D");
    /// <summary>
    /// The burst starts at this alpha and ends on the same colour at alpha 0, so the puff fades
    /// from 0.8 to nothing without changing hue.
    /// </summary>
    public static readonly Color Smoke = new(0.82f, 0.82f, 0.85f, 0.8f);
    public static readonly Color Flash = new(1f, 1f, 0.85f, 1f);
    /// <summary>
    /// Used as an end colour through WithAlpha(0), so an alpha set here would have no effect there.
    /// </summary>
    public static readonly Color Fire = Color.FromHex("#FF6A13");
    public static readonly Color Ember = Color.FromHex("#FFD23F");
    public static readonly Color Debris = Color.FromHex("#6B4A2B");
    public static readonly Color MissPuff = new(0.55f, 0.75f, 1f, 0.8f);
    /// <summary>
    /// The ring's material keeps this 0.6 alpha, while its sparkles override it, starting at 1 and
    /// fading to 0.
    /// </summary>
    public static readonly Color IncomingMarker = new(1f, 0.25f, 0.2f, 0.6f);
    public static readonly Color StruckMarker = new(0.3f, 1f, 0.45f, 0.6f);
    public static readonly Color LastHitMarker = new(1f, 0.84f, 0.1f, 0.7f);
    public static readonly Color Trail = new(1f, 1f, 1f, 0.55f);
}
