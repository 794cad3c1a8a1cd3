/*
 * Appends each event to an in-memory list, in call order, so that a test can assert on what the
 * game reported; nothing leaves the process. The dictionaries are stored by reference, not copied.
 */
using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.Store;

/// <summary>Keeps every analytics and attribution event it is told of.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService, IAttributionService
{
    public List<(string Name, IReadOnlyDictionary<string, object?> Fields)> Events { get; } = [];

    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Attributions { get; } = [];

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> fields) => Events.Add((name, fields));

    public void Start(string developerKey, string appId, string? customerUserId)
    {
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) => Attributions.Add((name, values));
}
