namespace Backswing.Engine.Tests.Device;

/// <summary>The desktop's own interface listing on Linux gives the runtime's answer, link for link.</summary>
public sealed class LinuxInterfaceListTests
{
    [SkippableFact]
    public void OnThisMachine_TheListingIsTheRuntimes()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the listing is Linux's");
        AssertSameAsRuntime();
    }

    /// <summary>
    /// In a private namespace: the loopback up with an address of its own, a link enabled with no
    /// carrier (its peer down), a link down, and a pair up with IPv4, IPv6 and link-local addresses.
    /// </summary>
    [SkippableFact]
    public void LinksUpDownAndWithoutCarrier_ReadAsTheRuntimeReadsThem() => PrivateNetwork.Run(path =>
    {
        string[] setup =
        [
            "link set lo up", "addr add 10.77.0.1/8 dev lo",
            "link add v0 type veth peer name v1", "link set v0 up", "addr add 10.78.0.1/24 dev v0",
            "link add v2 type veth peer name v3", "link set v2 up", "link set v3 up",
            "addr add 192.168.77.2/24 dev v2", "addr add fd00:77::2/64 dev v2", "addr add 169.254.7.7/16 dev v3",
        ];
        foreach (var command in setup)
            if (PrivateNetwork.Ip(path, command) is { } why) return why;
        var links = NetworkReachability.MachineLinks();
        Assert.True(links.Single(l => l.Name == "lo").IsLoopback);
        Assert.False(links.Single(l => l.Name == "v0").IsUp);
        Assert.False(links.Single(l => l.Name == "v1").IsUp);
        Assert.True(links.Single(l => l.Name == "v2").IsUp);
        AssertSameAsRuntime();
        return null;
    });

    static void AssertSameAsRuntime()
    {
        Assert.Equal(Describe(NetworkReachability.RuntimeLinks()), Describe(NetworkReachability.MachineLinks()));
        Assert.Equal(NetworkReachability.AnyUsable(NetworkReachability.RuntimeLinks()), NetworkReachability.AnyUsable(NetworkReachability.MachineLinks()));
    }

    static string[] Describe(IEnumerable<NetworkLink> links) =>
        [.. links.Select(l => $"{l.Name} up={l.IsUp} loopback={l.IsLoopback} {string.Join(",", l.Addresses.Select(a => a.ToString()))}")];
}
