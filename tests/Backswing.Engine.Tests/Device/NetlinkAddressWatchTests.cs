using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Backswing.Engine.Tests.Device;

/// <summary>The routing socket the desktop's reachability watches for address changes, read only when asked.</summary>
public sealed partial class NetlinkAddressWatchTests
{
    const int NewNetworkNamespace = 0x40000000; // CLONE_NEWNET

    [LibraryImport("libc", EntryPoint = "unshare", SetLastError = true)]
    private static partial int Unshare(int flags);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();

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
    public void AnAddressAddedOrRemoved_IsSeenOnceAtTheNextLook()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the routing socket is Linux's");
        string? skip = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                skip = LookInPrivateNamespace();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        Skip.If(skip != null, skip);
        if (failure != null) throw new InvalidOperationException("the look in a private namespace failed", failure);
    }

    /// <summary>Null when the checks ran; otherwise why they could not.</summary>
    static string? LookInPrivateNamespace()
    {
        if (Unshare(NewNetworkNamespace) != 0) return $"no private network namespace here (error {Marshal.GetLastPInvokeError()})";
        var namespacePath = $"/proc/{Environment.ProcessId}/task/{ThreadId()}/ns/net";
        using var watch = NetlinkAddressWatch.Open();
        Assert.NotNull(watch);
        Assert.False(watch.Changed());
        foreach (var (command, what) in new[] { ("add", "an address added"), ("del", "an address removed") })
        {
            if (Ip(namespacePath, $"addr {command} 10.77.0.1/24 dev lo") is { } why) return why;
            Assert.True(watch.Changed(), what);
            Assert.False(watch.Changed(), what + ", looked at again");
        }
        return null;
    }

    /// <summary>Runs ip in the namespace; null when it did, otherwise why it could not.</summary>
    static string? Ip(string namespacePath, string arguments)
    {
        var start = new ProcessStartInfo("nsenter", $"--net={namespacePath} ip {arguments}") { RedirectStandardError = true, RedirectStandardOutput = true };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"nsenter cannot be started: {e.Message}";
        }
        using (process)
        {
            var errors = process!.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"ip {arguments} failed in the namespace: {errors.Trim()}";
        }
    }
}
