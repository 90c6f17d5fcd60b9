using System.Diagnostics;

namespace Backswing.Engine;

/// <summary>
/// The device services on a desktop: a vibration is a log line and a short on-screen pulse (the
/// overlay painter watches Vibrations), reachability is a look at the network interfaces
/// (refreshed at most every few seconds, never waiting on the network), and links open in the
/// desktop's browser.
/// </summary>
public sealed class DesktopDevice(ILog log, Func<IEnumerable<NetworkLink>>? links = null, Func<ProcessStartInfo, bool>? launch = null) : IDevice
{
    const long RecheckMilliseconds = 3000;

    readonly Func<IEnumerable<NetworkLink>> links = links ?? NetworkReachability.MachineLinks;
    readonly Func<ProcessStartInfo, bool> launch = launch ?? BrowserLauncher.Start;
    long checkedAt = long.MinValue;
    bool reachable;

    /// <summary>Vibrations asked for so far; the painter shows a pulse whenever it grows.</summary>
    public int Vibrations { get; private set; }

    public void Vibrate()
    {
        Vibrations++;
        log.Info("Vibrate");
    }

    public bool IsInternetReachable
    {
        get
        {
            var now = Environment.TickCount64;
            if (checkedAt != long.MinValue && now - checkedAt < RecheckMilliseconds) return reachable;
            checkedAt = now;
            reachable = NetworkReachability.AnyUsable(links());
            return reachable;
        }
    }

    public void OpenUrl(string url)
    {
        var uri = BrowserLauncher.Validate(url);
        if (uri == null)
        {
            log.Warn($"Not opening '{Printable(url)}': only http and https links open in the browser");
            return;
        }
        log.Info($"Opening {uri.AbsoluteUri} in the browser");
        if (!launch(BrowserLauncher.CommandFor(uri))) log.Warn($"Could not start the browser for {uri.AbsoluteUri}");
    }

    /// <summary>A rejected link as it may appear in a log line: one line, not too long.</summary>
    static string Printable(string? url)
    {
        var text = new string((url ?? "").Take(200).Select(static c => char.IsControl(c) ? '?' : c).ToArray());
        return (url?.Length ?? 0) > 200 ? text + "..." : text;
    }
}
