namespace Backswing.Game.Services;

/// <summary>The links and delays the services use.</summary>
public static class DravikAppConfig
{
    public const string RATE_URL = "https://backswing.example/store";
    public const string SOCIAL_URL = "https://backswing.example/community";
    public const int REWARD_DELAY_IN_SECONDS = 7200;
}
