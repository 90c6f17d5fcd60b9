using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// The run's own peak memory and age, read on Linux straight from the kernel's files for this
/// process (the figures the runtime's process type reads there too), so the meter does not load
/// that type's library and its helpers into every window run for two numbers; elsewhere the
/// runtime's process type.
/// </summary>
internal static partial class OwnProcessFigures
{
    const int BootClock = 7;        // CLOCK_BOOTTIME: counts from the same boot as the process's start
    const int ClockTicksOption = 2; // _SC_CLK_TCK
    const int StartFieldAfterName = 19; // /proc/self/stat field 22, counted after the name's closing bracket

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockTime(int clock, out TimeSpec time);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SystemOption(int name);

    /// <summary>The most resident memory the process has held, in bytes.</summary>
    public static long PeakResidentBytes() =>
        OperatingSystem.IsLinux() && PeakFromStatus() is { } peak ? peak : RuntimePeak();

    /// <summary>Milliseconds since the process started.</summary>
    public static double MillisecondsSinceStart() =>
        OperatingSystem.IsLinux() && AgeFromStat() is { } age ? age : RuntimeAge();

    static long? PeakFromStatus()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kilobytes = line.AsSpan(6).Trim().TrimEnd("kB").Trim();
                return long.TryParse(kilobytes, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb * 1024 : null;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    static double? AgeFromStat()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticksPerSecond = SystemOption(ClockTicksOption);
            if (fields.Length <= StartFieldAfterName || ticksPerSecond <= 0 || ClockTime(BootClock, out var now) != 0) return null;
            if (!long.TryParse(fields[StartFieldAfterName], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)) return null;
            var nowSeconds = now.Seconds + now.Nanoseconds / 1e9;
            return (nowSeconds - startTicks / (double)ticksPerSecond) * 1000.0;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static long RuntimePeak()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static double RuntimeAge()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
