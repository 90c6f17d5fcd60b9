using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Backswing.Engine.Tests.Device;

/// <summary>
/// Runs checks in a network namespace of their own, on one thread moved into it, so the
/// machine's own network is never touched; ip commands reach the namespace through nsenter.
/// </summary>
internal static partial class PrivateNetwork
{
    const int NewNetworkNamespace = 0x40000000; // CLONE_NEWNET

    [LibraryImport("libc", EntryPoint = "unshare", SetLastError = true)]
    private static partial int Unshare(int flags);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();

    /// <summary>
    /// Runs <paramref name="checks"/> (given the namespace's path; null when they ran, otherwise
    /// why they could not) on a thread in a private namespace; skips with the reason where none can be made.
    /// </summary>
    public static void Run(Func<string, string?> checks)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "network namespaces are Linux's");
        string? skip = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                skip = Unshare(NewNetworkNamespace) != 0
                    ? $"no private network namespace here (error {Marshal.GetLastPInvokeError()})"
                    : checks($"/proc/{Environment.ProcessId}/task/{ThreadId()}/ns/net");
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        Skip.If(skip != null, skip);
        if (failure != null) throw new InvalidOperationException("the checks in a private namespace failed", failure);
    }

    /// <summary>Runs ip in the namespace; null when it did, otherwise why it could not.</summary>
    public static string? Ip(string namespacePath, string arguments)
    {
        var start = new ProcessStartInfo("nsenter", $"--net={namespacePath} ip {arguments}") { RedirectStandardError = true, RedirectStandardOutput = true };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"nsenter cannot be started: {e.Message}";
        }
        using (process)
        {
            var errors = process!.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"ip {arguments} failed in the namespace: {errors.Trim()}";
        }
    }
}
