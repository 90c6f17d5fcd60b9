namespace Backswing.Engine;

/// <summary>
/// A look, before opening the sound device, at whether the machine has one at all. On Linux a
/// machine with no sound card and no sound server (a build server, Xvfb) would otherwise fill
/// standard error with the sound library's complaints before the game falls silent anyway.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool MightHaveOne()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
