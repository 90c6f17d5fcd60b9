using System.Net.Sockets;

namespace Backswing.Engine;

/// <summary>
/// A look, before opening the sound device, at whether the machine has one at all. On Linux a
/// machine with no sound card and no sound server (a build server, Xvfb) would otherwise fill
/// standard error with the sound library's complaints before the game falls silent anyway.
///
/// It looks for a sound server wherever the PulseAudio client library would find one: the
/// server named in PULSE_SERVER or in a client.conf, the socket in the user's runtime folder
/// (PULSE_RUNTIME_PATH, XDG_RUNTIME_DIR/pulse, or with no XDG_RUNTIME_DIR the folders under
/// ~/.config/pulse and ~/.pulse that the server makes itself, and /run/user/UID/pulse), and a
/// system-wide server's socket; then PipeWire's socket and the ALSA devices. A socket counts
/// only when a server answers at it: a server that died leaves its socket behind. When in doubt
/// (a folder it may not read) it says yes, and the device is simply tried.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool MightHaveOne()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return MightHaveOne(Environment.GetEnvironmentVariable, "/", UserId(), Answers);
    }

    /// <summary>
    /// The same search over the given environment, with every fixed path under root (a test's
    /// folder, or "/"), a socket found where answers says a server listens.
    /// </summary>
    internal static bool MightHaveOne(Func<string, string?> environment, string root, int? userId, Func<string, bool> answers)
    {
        try
        {
            return !string.IsNullOrEmpty(environment("PULSE_SERVER"))
                || ClientConfigs(environment, root).Any(NamesAServer)
                || Sockets(environment, root, userId).Any(path => File.Exists(path) && answers(path))
                || AlsaDevices(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static IEnumerable<string> Sockets(Func<string, string?> environment, string root, int? userId)
    {
        if (environment("PULSE_RUNTIME_PATH") is { Length: > 0 } runtimePath) yield return Path.Combine(runtimePath, "native");
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime)
        {
            yield return Path.Combine(runtime, "pulse", "native");
            yield return Path.Combine(runtime, "pipewire-0");
        }
        else
        {
            foreach (var folder in HomeRuntimeFolders(environment)) yield return Path.Combine(folder, "native");
        }
        if (userId is { } uid)
        {
            yield return Under(root, $"run/user/{uid}/pulse/native");
            yield return Under(root, $"run/user/{uid}/pipewire-0");
        }
        yield return Under(root, "run/pulse/native");
        yield return Under(root, "var/run/pulse/native");
    }

    /// <summary>The runtime folders a server started with no XDG_RUNTIME_DIR makes in the home folder (MACHINE-runtime, often a link into /tmp).</summary>
    static IEnumerable<string> HomeRuntimeFolders(Func<string, string?> environment)
    {
        if (environment("HOME") is not { Length: > 0 } home) yield break;
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        foreach (var parent in new[] { Path.Combine(config, "pulse"), Path.Combine(home, ".pulse") })
        {
            if (!Directory.Exists(parent)) continue;
            foreach (var folder in Directory.EnumerateDirectories(parent, "*-runtime")) yield return folder;
            foreach (var link in Directory.EnumerateFiles(parent, "*-runtime")) yield return link;
        }
    }

    static IEnumerable<string> ClientConfigs(Func<string, string?> environment, string root)
    {
        if (environment("PULSE_CLIENTCONFIG") is { Length: > 0 } named) yield return named;
        if (environment("XDG_CONFIG_HOME") is { Length: > 0 } config) yield return Path.Combine(config, "pulse", "client.conf");
        else if (environment("HOME") is { Length: > 0 } home) yield return Path.Combine(home, ".config", "pulse", "client.conf");
        yield return Under(root, "etc/pulse/client.conf");
        var drop = Under(root, "etc/pulse/client.conf.d");
        if (Directory.Exists(drop))
            foreach (var file in Directory.EnumerateFiles(drop, "*.conf")) yield return file;
    }

    /// <summary>A client.conf whose default-server line (not commented out) names a server; one that cannot be read (a link to nothing) names none.</summary>
    static bool NamesAServer(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            return File.ReadLines(path).Any(NamesAServerOn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool NamesAServerOn(string raw)
    {
        var line = raw.Trim();
        if (line.StartsWith('#') || line.StartsWith(';')) return false;
        var equals = line.IndexOf('=');
        return equals > 0 && line[..equals].Trim() == "default-server" && line[(equals + 1)..].Trim().Length > 0;
    }

    /// <summary>Whether a server accepts a connection at the socket (and the connection is closed at once).</summary>
    internal static bool Answers(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static bool AlsaDevices(string root)
    {
        var snd = Under(root, "dev/snd");
        return Directory.Exists(snd) && Directory.EnumerateFileSystemEntries(snd, "pcm*").Any();
    }

    static string Under(string root, string path) => Path.Combine(root, path);

    /// <summary>The user the game runs as, from the kernel's own account of the process (none when it cannot be read).</summary>
    static int? UserId()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("Uid:", StringComparison.Ordinal)) continue;
                var fields = line[4..].Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries);
                return fields.Length > 0 && int.TryParse(fields[0], out var uid) ? uid : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
