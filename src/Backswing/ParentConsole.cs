using System.Runtime.InteropServices;

namespace Backswing;

/// <summary>
/// A Windows release is a desktop program, which Windows starts without a console: run from a
/// command prompt, its --help, --version and one-line messages would go nowhere. It takes the
/// prompt's console when there is one and its output is not already sent to a file or a pipe.
/// </summary>
internal static class ParentConsole
{
    const int AttachParentProcess = -1;
    const int StandardOutput = -11;

    public static void Borrow()
    {
        if (!OperatingSystem.IsWindows()) return;
        var handle = NativeMethods.GetStdHandle(StandardOutput);
        if (handle != 0 && handle != -1) return;
        _ = NativeMethods.AttachConsole(AttachParentProcess);
    }

    static class NativeMethods
    {
        [DllImport("kernel32.dll")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
        public static extern int AttachConsole(int processId);

        [DllImport("kernel32.dll")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
        public static extern nint GetStdHandle(int which);
    }
}
