namespace Backswing.Game.Services;

/// <summary>What the publisher facade keeps for one scene.</summary>
public sealed class MarrowkitState
{
    public string Cohort { get; set; } = "";

    public InterstitialConditions Conditions { get; set; } = InterstitialConditions.None;

    public bool BannerShown { get; set; }

    public bool CrossPromoShown { get; set; }
}
