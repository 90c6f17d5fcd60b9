namespace Backswing.Engine.Tests.Audio;

/// <summary>Where the probe finds a sound server, in a made-up machine: a folder standing for "/" and a set of environment variables.</summary>
public sealed class SoundDeviceProbeTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("backswing-probe-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Each case: files to make (paths under the root; "home" and "xdg" stand for the folders the
    /// variables name), a file's text after "=", the variables set, and whether a server is found.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "PULSE_SERVER=unix:/elsewhere", true)]
    [InlineData("xdg/pulse/native", "XDG_RUNTIME_DIR", true)]
    [InlineData("xdg/pipewire-0", "XDG_RUNTIME_DIR", true)]
    [InlineData("xdg/other", "XDG_RUNTIME_DIR", false)]
    [InlineData("home/.config/pulse/0a1b2c-runtime/native", "HOME", true)]
    [InlineData("home/.pulse/0a1b2c-runtime/native", "HOME", true)]
    [InlineData("home/.config/pulse/0a1b2c-runtime/native", "HOME XDG_RUNTIME_DIR", false)]
    [InlineData("run/user/1000/pulse/native", "", true)]
    [InlineData("run/user/1001/pulse/native", "", false)]
    [InlineData("run/pulse/native", "", true)]
    [InlineData("var/run/pulse/native", "", true)]
    [InlineData("etc/pulse/client.conf=default-server = unix:/run/sound", "", true)]
    [InlineData("etc/pulse/client.conf=; default-server = unix:/run/sound", "", false)]
    [InlineData("home/.config/pulse/client.conf=default-server=tcp:box", "HOME", true)]
    [InlineData("dev/snd/pcmC0D0p", "", true)]
    [InlineData("dev/snd/controlC0", "", false)]
    public void FindsAServer_WhereverTheClientLibraryWouldLook(string file, string variables, bool found)
    {
        var folders = new Dictionary<string, string> { ["HOME"] = Path.Combine(root, "home"), ["XDG_RUNTIME_DIR"] = Path.Combine(root, "xdg") };
        if (file.Length > 0)
        {
            var (name, text) = file.Contains('=') ? (file[..file.IndexOf('=')], file[(file.IndexOf('=') + 1)..]) : (file, "");
            var path = Path.Combine(root, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        var env = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Contains('=') ? (v[..v.IndexOf('=')], v[(v.IndexOf('=') + 1)..]) : (v, folders[v]))
            .ToDictionary(p => p.Item1, p => p.Item2);

        Assert.Equal(found, SoundDeviceProbe.MightHaveOne(name => env.GetValueOrDefault(name), root, userId: 1000, answers: _ => true));
    }

    /// <summary>A server that died leaves its socket behind, and a config may be a link to nothing: neither counts as a server.</summary>
    [Fact]
    public void AStaleSocket_OrAConfigLinkedToNothing_IsNoServer()
    {
        var runtime = Path.Combine(root, "xdg");
        Directory.CreateDirectory(Path.Combine(runtime, "pulse"));
        var socketPath = Path.Combine(runtime, "pulse", "native");
        Directory.CreateDirectory(Path.Combine(root, "etc", "pulse", "client.conf.d"));
        File.CreateSymbolicLink(Path.Combine(root, "etc", "pulse", "client.conf.d", "01-gone.conf"), Path.Combine(root, "nowhere.conf"));
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime };
        bool Probe() => SoundDeviceProbe.MightHaveOne(name => env.GetValueOrDefault(name), root, 1000, SoundDeviceProbe.Answers);

        using (var server = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified))
        {
            server.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
            server.Listen(1);
            Assert.True(Probe(), "a listening server was not found");
        }

        // What a killed server leaves: its socket's name on disk with nobody listening.
        if (!File.Exists(socketPath)) File.WriteAllText(socketPath, "");
        Assert.False(Probe(), "a dead server's socket was taken for a server");
    }
}
