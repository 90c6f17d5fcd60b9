/*
 * Turns design and resource events into journal entries stamped with the journal's own Now.
 * Started remembers, scene by scene, that the service was started, which does no more than log
 * where events go. The two event methods do not check it, so they also write before Initialize.
 */
using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>Design and resource events, written to the scene's analytics journal.</summary>
public static class DesignAnalytics
{
    public const string ServiceName = "DesignAnalytics";
    public const string ResourceEventName = "resource";

    /// <summary>
    /// The stored object is a bare marker; creating it on the first request is what writes the log
    /// line.
    /// </summary>
    static readonly SceneLocal<object> Started = new(static scene =>
    {
        scene.Log.Info("Design analytics started: events go to " + (AnalyticsJournal.Of(scene).FilePath ?? "memory only"));
        return new object();
    });

    /// <summary>Starts the service for the scene; a second call does nothing.</summary>
    public static void Initialize(Scene scene) => Started.Of(scene);

    /// <summary>
    /// TryGet creates nothing, so asking does not start the service.
    /// </summary>
    public static bool IsInitialized(Scene scene) => Started.TryGet(scene, out _);

    public static void NewDesignEvent(Scene scene, string eventName)
    {
        var journal = AnalyticsJournal.Of(scene);
        journal.Write(new AnalyticsEvent(journal.Now, ServiceName, eventName, null, null));
    }

    public static void NewResourceEvent(Scene scene, string flowType, string currency, float amount, string itemType, string itemId)
    {
        var journal = AnalyticsJournal.Of(scene);
        journal.Write(new AnalyticsEvent(journal.Now, ServiceName, ResourceEventName, null, null)
        {
            FlowType = flowType,
            Currency = currency,
            Amount = amount,
            ItemType = itemType,
            ItemId = itemId,
        });
    }
}
