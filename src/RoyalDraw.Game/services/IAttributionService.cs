namespace RoyalDraw.Game.Services;

/// <summary>The attribution-analytics service: started with its developer key and the application identifier, then told of events with text values.</summary>
public interface IAttributionService
{
    void Start(string developerKey, string appId, string? customerUserId);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}
