using System.Globalization;
using System.Text.RegularExpressions;

namespace Backswing.Engine;

/// <summary>
/// The name of the temporary file an atomic write puts beside its target:
/// .TARGET.PID.GUID.tmp, hidden, naming the process that wrote it so a later start can tell a
/// save that was cut short from one still under way.
/// </summary>
public static partial class TemporaryName
{
    public static string For(string targetFileName, int processId, Guid id) =>
        $".{targetFileName}.{processId.ToString(CultureInfo.InvariantCulture)}.{id:N}.tmp";

    /// <summary>True only for names made by For; gives the target's file name and the writer's process id.</summary>
    public static bool TryParse(string fileName, out string target, out int processId)
    {
        var match = Pattern().Match(fileName);
        target = match.Success ? match.Groups[1].Value : "";
        processId = 0;
        return match.Success && int.TryParse(match.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out processId) && processId > 0;
    }

    [GeneratedRegex(@"\A\.(.+)\.([0-9]{1,10})\.[0-9a-f]{32}\.tmp\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
