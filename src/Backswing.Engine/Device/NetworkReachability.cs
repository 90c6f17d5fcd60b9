using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Backswing.Engine;

/// <summary>
/// A cheap guess at internet reachability that sends nothing and never waits on the network:
/// some interface other than loopback is up and has an address that is not link-local. Any kind
/// of network counts.
/// </summary>
public static class NetworkReachability
{
    static int addressChanges;

    /// <summary>On Linux the kernel's routing socket, read when asked; elsewhere (or where it is refused) the runtime's listener counts the changes.</summary>
    static readonly NetlinkAddressWatch? watch = NetlinkAddressWatch.Open();

    static NetworkReachability()
    {
        if (watch == null) ListenToRuntime();
    }

    /// <summary>The runtime's listener, kept out of the type's start so its library loads only where it is used.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ListenToRuntime()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += static (_, _) => Interlocked.Increment(ref addressChanges);
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // No change reports here: a device looks again after its own while.
        }
    }

    /// <summary>
    /// A count that moves whenever the system has reported an address change (a network plugged
    /// in, a link gone) since the game started; only whether it moved since a look means anything.
    /// </summary>
    public static int AddressChanges
    {
        get
        {
            if (watch?.Changed() == true) Interlocked.Increment(ref addressChanges);
            return Volatile.Read(ref addressChanges);
        }
    }

    public static bool AnyUsable(IEnumerable<NetworkLink> links) =>
        links.Any(l => l.IsUp && !l.IsLoopback && l.Addresses.Any(IsRoutable));

    /// <summary>The machine's interfaces as the operating system lists them; none when it will not say.</summary>
    public static IReadOnlyList<NetworkLink> MachineLinks()
    {
        if (!OperatingSystem.IsLinux()) return RuntimeLinks();
        try
        {
            return LinuxInterfaceList.Read() ?? RuntimeLinks();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return RuntimeLinks();
        }
    }

    /// <summary>The runtime's own listing, where ours cannot be had.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static IReadOnlyList<NetworkLink> RuntimeLinks()
    {
        try
        {
            return [.. NetworkInterface.GetAllNetworkInterfaces().Select(Describe)];
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }

    static NetworkLink Describe(NetworkInterface nic)
    {
        IReadOnlyList<IPAddress> addresses;
        try
        {
            addresses = [.. nic.GetIPProperties().UnicastAddresses.Select(a => a.Address)];
        }
        catch (NetworkInformationException)
        {
            addresses = [];
        }
        return new NetworkLink(nic.Name, nic.OperationalStatus == OperationalStatus.Up, nic.NetworkInterfaceType == NetworkInterfaceType.Loopback, addresses);
    }

    static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return !address.IsIPv6LinkLocal;
        var bytes = address.GetAddressBytes();
        return !(bytes[0] == 169 && bytes[1] == 254);
    }
}
