using System.Net;

namespace Backswing.Engine;

/// <summary>What the reachability check needs to know of one network interface.</summary>
public sealed record NetworkLink(string Name, bool IsUp, bool IsLoopback, IReadOnlyList<IPAddress> Addresses);
