using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>Opens the store and social pages with the desktop's browser; both return at once.</summary>
public static class RoutingUtils
{
    public static void RequestRate(IDevice device) => device.OpenUrl(DravikAppConfig.RATE_URL);

    public static void RequestSocialPage(IDevice device) => device.OpenUrl(DravikAppConfig.SOCIAL_URL);
}
