using System.Runtime.ExceptionServices;

namespace Backswing.Engine;

/// <summary>
/// Runs a close that may never come back on a thread of its own and waits for it a while. The
/// sound device is closed so: when its sound server went away mid-play, the device's own thread
/// waits on the dead server for ever and closing the device waits for that thread: closed in line,
/// it would hang the game with its window shut, its preferences unsaved and its report unwritten.
/// The thread is a background one: a close still stuck does not keep the program from ending.
/// </summary>
internal static class BoundedClose
{
    /// <summary>True when the close ended within the limit; an error it threw is handed on.</summary>
    public static bool Within(Action close, TimeSpan limit)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                close();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        {
            IsBackground = true,
            Name = "sound device close",
        };
        thread.Start();
        if (!thread.Join(limit)) return false;
        if (failure != null) ExceptionDispatchInfo.Capture(failure).Throw();
        return true;
    }
}
