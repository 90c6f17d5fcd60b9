using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// Address changes on Linux, read straight from the kernel's routing socket: one socket that
/// joins the IPv4 and IPv6 address groups (an address added or removed, what the runtime's own
/// listener reports as an address change) and is read without waiting whenever the game asks.
/// The runtime's listener brings its sockets library and a thread of its own for the same news,
/// some 1.7 MB of the window's memory, all of it from the first frame on.
/// </summary>
internal sealed partial class NetlinkAddressWatch : IDisposable
{
    const int AfNetlink = 16;
    const int SockRaw = 3;
    const int SockNonBlock = 0x800;
    const int SockCloseOnExec = 0x80000;
    const int NetlinkRoute = 0;
    const uint Ipv4AddressGroup = 0x10;  // RTMGRP_IPV4_IFADDR
    const uint Ipv6AddressGroup = 0x100; // RTMGRP_IPV6_IFADDR
    const int DontWait = 0x40;           // MSG_DONTWAIT
    const int NoBufferSpace = 105;       // ENOBUFS: reports came faster than they were read, and some were dropped
    const int AddressSize = 12;          // sockaddr_nl: family, padding, port id, groups
    const int BufferSize = 8192;

    readonly int socket;
    bool closed;

    /// <summary>A watch over a socket already open; its reports are read as they come, never waited for.</summary>
    internal NetlinkAddressWatch(int socket) => this.socket = socket;

    [LibraryImport("libc", EntryPoint = "socket", SetLastError = true)]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "bind", SetLastError = true)]
    private static unsafe partial int Bind(int socket, byte* address, int length);

    [LibraryImport("libc", EntryPoint = "recv", SetLastError = true)]
    private static unsafe partial nint Receive(int socket, byte* buffer, nint length, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);

    /// <summary>The watch, or null where the routing socket cannot be had (not Linux, or a sandbox that refuses it).</summary>
    public static unsafe NetlinkAddressWatch? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var socket = Socket(AfNetlink, SockRaw | SockNonBlock | SockCloseOnExec, NetlinkRoute);
            if (socket < 0) return null;
            var address = stackalloc byte[AddressSize];
            new Span<byte>(address, AddressSize).Clear();
            *(ushort*)address = AfNetlink;
            *(uint*)(address + 8) = Ipv4AddressGroup | Ipv6AddressGroup;
            if (Bind(socket, address, AddressSize) == 0) return new NetlinkAddressWatch(socket);
            Close(socket);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every report waiting; true when there was any (or some were dropped), so an address came or went since the last look.</summary>
    public unsafe bool Changed()
    {
        var buffer = stackalloc byte[BufferSize];
        var changed = false;
        while (true)
        {
            var read = Receive(socket, buffer, BufferSize, DontWait);
            if (read > 0) changed = true;
            else if (read < 0 && Marshal.GetLastPInvokeError() == NoBufferSpace) changed = true;
            else return changed; // nothing more waiting (or a socket with nothing more to say)
        }
    }

    /// <summary>Closes the socket (the game's own watch lives as long as the program).</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Close(socket);
    }
}
