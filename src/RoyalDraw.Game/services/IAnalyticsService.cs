namespace RoyalDraw.Game.Services;

/// <summary>The usage-analytics service: named events with their fields.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?> fields);
}
