/*
 * Checks the desktop device's vibration count, its opening of links and its answer on
 * reachability. Most tests replace the two ways out to the machine with delegates: one supplies
 * the network interfaces, the other records the process that would be started. Links are then
 * judged by what reached the recorded list and by the warnings in the log.
 */
using System.Diagnostics;
using System.Net;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Device;

public class DesktopDeviceTests
{
    readonly RecordingLog log = new();
    readonly List<ProcessStartInfo> started = [];

    /// <summary>
    /// The opener stores the start info and reports success, so no browser is launched by a test.
    /// </summary>
    DesktopDevice Device(params NetworkLink[] links) => new(log, () => links, s => { started.Add(s); return true; });

    [Fact]
    public void Vibrate_CountsAndLogs()
    {
        var device = Device();
        device.Vibrate();
        device.Vibrate();
        Assert.Equal(2, device.Vibrations);
        Assert.Equal(2, log.Infos.Count(l => l == "Vibrate"));
    }

    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org/a b?q=1;rm -rf", "http://example.org/a%20b?q=1;rm%20-rf")]
    [InlineData("  https://example.org  ", "https://example.org/")]
    public void OpenUrl_HandsAnHttpLinkToTheOpener_AsOneArgument(string url, string handedOver)
    {
        Device().OpenUrl(url);
        var start = Assert.Single(started);
        // Windows gets the link itself as the file to start. Elsewhere a named program gets it as
        // the single entry of ArgumentList, with no shell to split it at a space or semicolon; the
        // space in "a b" also arrives as %20.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(handedOver, start.FileName);
        }
        else
        {
            Assert.False(start.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
            Assert.Equal([handedOver], start.ArgumentList);
        }
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("https://user:pw@example.org/")]
    [InlineData("-n https://example.org")]
    [InlineData("mailto:a@example.org")]
    public void OpenUrl_RejectsEverythingButHttpLinks_WithAWarning(string url)
    {
        // The cases cover empty text, a missing scheme, schemes other than http and https, a user
        // name and password in the link, and text before the scheme. Each must leave the opener
        // uncalled and one warning in the log.
        Device().OpenUrl(url);
        Assert.Empty(started);
        Assert.Single(log.Warnings);
        Assert.DoesNotContain('\n', log.Warnings[0]);
    }

    [Fact]
    public void OpenUrl_WarnsWhenTheOpenerCannotStart()
    {
        // An opener that returns false stands for a browser that did not start; the valid link
        // gets past the checks, so the warning comes from that result.
        new DesktopDevice(log, () => [], _ => false).OpenUrl("https://example.org/");
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not start the browser", StringComparison.Ordinal));
    }

    static NetworkLink Link(string name, bool up, bool loopback, params string[] addresses) =>
        new(name, up, loopback, [.. addresses.Select(IPAddress.Parse)]);

    [Theory]
    [InlineData(false, "lo", true, true, "127.0.0.1")]
    [InlineData(false, "eth0", false, false, "192.168.1.5")]
    [InlineData(false, "eth0", true, false, "169.254.3.4")]
    [InlineData(false, "eth0", true, false, "fe80::1")]
    [InlineData(false, "eth0", true, false)]
    [InlineData(true, "eth0", true, false, "192.168.1.5")]
    [InlineData(true, "wlan0", true, false, "fe80::1", "2001:db8::5")]
    public void Reachability_NeedsAnInterfaceThatIsUp_WithARoutableAddress(bool reachable, string name, bool up, bool loopback, params string[] addresses)
    {
        // A loopback interface that is up is present in every case, so the answer rests on the
        // second one. Link-local addresses (169.254.x.x, fe80::) do not count, but one routable
        // address beside them is enough.
        Assert.Equal(reachable, Device(Link("lo", true, true, "127.0.0.1", "::1"), Link(name, up, loopback, addresses)).IsInternetReachable);
    }

    /// <summary>Reading the interfaces makes garbage; a game that asks at every launch must not make it every time.</summary>
    [Fact]
    public void Reachability_IsReadOnce_NotAtEveryAsk()
    {
        var reads = 0;
        var device = new DesktopDevice(log, () => { reads++; return [Link("eth0", true, false, "192.168.1.20")]; });
        for (var ask = 0; ask < 100; ask++) Assert.True(device.IsInternetReachable);
        // The first ask reads the interfaces and the other 99 reuse its answer.
        Assert.Equal(1, reads);
    }

    [Fact]
    public void Reachability_OfThisMachine_AnswersWithoutThrowing()
    {
        var device = new DesktopDevice(log);
        // The machine may be online or offline, so the test only asks that two answers agree.
        Assert.Equal(device.IsInternetReachable, device.IsInternetReachable);
    }
}
