using System.Diagnostics;

namespace Backswing.Engine;

/// <summary>
/// Opens web links in the desktop's browser. Only absolute http and https links are opened; the
/// link goes to the opener as one argument (never through a shell), so nothing in it can run.
/// </summary>
public static class BrowserLauncher
{
    /// <summary>The link as it will be handed to the browser, or null when it is not an http or https link.</summary>
    public static Uri? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo) ? null : uri;
    }

    /// <summary>How this platform opens a link: xdg-open on Linux and the BSDs, open on macOS, the shell's link handler on Windows.</summary>
    public static ProcessStartInfo CommandFor(Uri uri)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    /// <summary>Starts the opener and does not wait for it; false when it could not be started.</summary>
    public static bool Start(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
