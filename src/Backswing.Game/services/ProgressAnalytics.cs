/*
 * Writes progression events to the scene's journal, with both LogEvent overloads going through Log
 * so that int and string parameters give events of the same shape.
 */
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>Level progression events: one event with one parameter, written to the scene's analytics journal.</summary>
public static class ProgressAnalytics
{
    public const string ServiceName = "ProgressAnalytics";

    public static void LogEvent(Scene scene, string name, string parameterName, int parameterValue) => Log(scene, name, parameterName, parameterValue);

    public static void LogEvent(Scene scene, string name, string parameterName, string parameterValue) => Log(scene, name, parameterName, parameterValue);

    /// <summary>
    /// Taking object keeps the parameter's type: level 7 reaches the event as the int 7, not as
    /// text.
    /// </summary>
    static void Log(Scene scene, string name, string parameterName, object parameterValue)
    {
        var journal = AnalyticsJournal.Of(scene);
        journal.Write(new AnalyticsEvent(journal.Now, ServiceName, name, parameterName, parameterValue));
    }
}
