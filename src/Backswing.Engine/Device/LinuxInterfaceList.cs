using System.Net;
using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// The machine's interfaces on Linux, read from the C library's own list (getifaddrs) the way the
/// runtime reads it: one link per name in the order the list first names it, up when the
/// interface is enabled and has a carrier, loopback by its hardware kind, with its IPv4 and IPv6
/// addresses. The runtime's listing brings a library of its own and its helpers for the same
/// answer, close to a megabyte of the window's memory from the first frame on.
/// </summary>
internal static partial class LinuxInterfaceList
{
    const uint Up = 0x1;           // IFF_UP: the administrator enabled it
    const uint Loopback = 0x8;     // IFF_LOOPBACK
    const uint Running = 0x40;     // IFF_RUNNING: a carrier (a cable, a joined network)
    const ushort Inet = 2;         // AF_INET
    const ushort Inet6 = 10;       // AF_INET6
    const ushort Packet = 17;      // AF_PACKET: the interface's own entry, with its hardware kind
    const ushort LoopbackHardware = 772; // ARPHRD_LOOPBACK

    // struct ifaddrs on 64-bit Linux: next, name, flags, addr, netmask, broadcast/destination, data.
    const int NextOffset = 0;
    const int NameOffset = 8;
    const int FlagsOffset = 16;
    const int AddressOffset = 24;

    [LibraryImport("libc", EntryPoint = "getifaddrs", SetLastError = true)]
    private static unsafe partial int GetInterfaceAddresses(byte** list);

    [LibraryImport("libc", EntryPoint = "freeifaddrs")]
    private static unsafe partial void FreeInterfaceAddresses(byte* list);

    /// <summary>The links, or null when they cannot be read here (a 32-bit program, or the C library refused): the runtime's listing is asked then.</summary>
    public static unsafe IReadOnlyList<NetworkLink>? Read()
    {
        if (!Environment.Is64BitProcess) return null;
        byte* head;
        if (GetInterfaceAddresses(&head) != 0) return null;
        try
        {
            var links = new List<Entry>();
            for (var entry = head; entry != null; entry = *(byte**)(entry + NextOffset)) Note(links, entry);
            return links.ConvertAll(l => new NetworkLink(l.Name, l.IsUp, l.IsLoopback, l.Addresses));
        }
        finally
        {
            FreeInterfaceAddresses(head);
        }
    }

    /// <summary>Adds one entry of the list to its link (made when its name first comes).</summary>
    static unsafe void Note(List<Entry> links, byte* entry)
    {
        var name = Marshal.PtrToStringUTF8((nint)(*(byte**)(entry + NameOffset))) ?? "";
        var link = links.Find(l => l.Name == name);
        if (link == null)
        {
            var flags = *(uint*)(entry + FlagsOffset);
            link = new Entry(name, (flags & (Up | Running)) == (Up | Running), (flags & Loopback) != 0);
            links.Add(link);
        }
        var address = *(byte**)(entry + AddressOffset);
        if (address == null) return;
        switch (*(ushort*)address)
        {
            case Inet:
                link.Addresses.Add(new IPAddress(new ReadOnlySpan<byte>(address + 4, 4)));
                break;
            case Inet6:
                link.Addresses.Add(new IPAddress(new ReadOnlySpan<byte>(address + 8, 16), *(uint*)(address + 24)));
                break;
            case Packet:
                link.IsLoopback = *(ushort*)(address + 8) == LoopbackHardware;
                break;
        }
    }

    sealed class Entry(string name, bool isUp, bool isLoopback)
    {
        public string Name { get; } = name;
        public bool IsUp { get; } = isUp;
        public bool IsLoopback { get; set; } = isLoopback;
        public List<IPAddress> Addresses { get; } = [];
    }
}
