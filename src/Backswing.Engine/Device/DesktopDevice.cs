using System.Diagnostics;

namespace Backswing.Engine;

/// <summary>
/// The device services on a desktop: a vibration is a log line and a short on-screen pulse (the
/// overlay painter watches Vibrations), reachability is a look at the network interfaces (never
/// waiting on the network), and links open in the desktop's browser. The interfaces are looked at
/// again when the system reports an address change, and in any case after a while: reading them
/// makes a good deal of garbage, and the game asks at every launch of a ball.
/// </summary>
public sealed class DesktopDevice(ILog log, Func<IEnumerable<NetworkLink>>? links = null, Func<ProcessStartInfo, bool>? launch = null) : IDevice
{
    const long RecheckMilliseconds = 30_000;

    readonly Func<IEnumerable<NetworkLink>> links = links ?? NetworkReachability.MachineLinks;
    readonly Func<ProcessStartInfo, bool> launch = launch ?? BrowserLauncher.Start;
    long checkedAt = long.MinValue;
    int checkedAtChange;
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
            var change = NetworkReachability.AddressChanges;
            if (checkedAt != long.MinValue && now - checkedAt < RecheckMilliseconds && change == checkedAtChange) return reachable;
            checkedAt = now;
            checkedAtChange = change;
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
