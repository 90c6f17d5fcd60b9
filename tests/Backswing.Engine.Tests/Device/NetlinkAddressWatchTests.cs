using System.Net.Sockets;

namespace Backswing.Engine.Tests.Device;

/// <summary>The routing socket the desktop's reachability watches for address changes, read only when asked.</summary>
public sealed class NetlinkAddressWatchTests
{
    [SkippableFact]
    public void SeveralReportsWaiting_ReadAsOneChange_AndThenQuiet()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the watch reads a Linux socket");
        var path = Path.Combine(Path.GetTempPath(), $"backswing-watch-{Environment.ProcessId}-{Guid.NewGuid():N}.sock");
        try
        {
            using var reports = new Socket(AddressFamily.Unix, SocketType.Dgram, ProtocolType.Unspecified);
            reports.Bind(new UnixDomainSocketEndPoint(path));
            using var kernel = new Socket(AddressFamily.Unix, SocketType.Dgram, ProtocolType.Unspecified);
            // The socket stays the test's to close: the watch only reads it.
            var watch = new NetlinkAddressWatch((int)reports.Handle);
            Assert.False(watch.Changed());
            for (var i = 0; i < 3; i++) kernel.SendTo(new byte[64], new UnixDomainSocketEndPoint(path));
            Assert.True(watch.Changed());
            Assert.False(watch.Changed());
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// In a network namespace of its own (on one thread, so the machine's network is never
    /// touched): nothing to report at first, then an address added and one removed, each seen
    /// once at the next look.
    /// </summary>
    [SkippableFact]
    public void AnAddressAddedOrRemoved_IsSeenOnceAtTheNextLook() => PrivateNetwork.Run(LookInPrivateNamespace);

    /// <summary>Null when the checks ran; otherwise why they could not.</summary>
    static string? LookInPrivateNamespace(string namespacePath)
    {
        using var watch = NetlinkAddressWatch.Open();
        Assert.NotNull(watch);
        Assert.False(watch.Changed());
        foreach (var (command, what) in new[] { ("add", "an address added"), ("del", "an address removed") })
        {
            if (PrivateNetwork.Ip(namespacePath, $"addr {command} 10.77.0.1/24 dev lo") is { } why) return why;
            Assert.True(watch.Changed(), what);
            Assert.False(watch.Changed(), what + ", looked at again");
        }
        return null;
    }
}
