namespace Backswing.Game.Services;

/// <summary>One analytics event as it was written: Value is an int, a text or null; the resource fields are set only for resource events.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Service, string Event, string? Parameter, object? Value)
{
    public string? FlowType { get; init; }

    public string? Currency { get; init; }

    public float? Amount { get; init; }

    public string? ItemType { get; init; }

    public string? ItemId { get; init; }
}
