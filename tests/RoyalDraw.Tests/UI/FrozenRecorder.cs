/*
 * Keeps the events in order of arrival from construction to disposal, so that tests can compare
 * whole sequences.
 */
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Tests.UI;

/// <summary>Records the frozen and open-dialog events of the current world.</summary>
internal sealed class FrozenRecorder : IDisposable
{
    public FrozenRecorder()
    {
        EngineEvents.UIFrozen += OnFrozen;
        EngineEvents.UIOpenDialog += OnOpen;
    }

    public List<bool> Frozen { get; } = [];

    public List<string> Opened { get; } = [];

    public void Dispose()
    {
        // Without this the events would go on holding the recorder and adding to its lists.
        EngineEvents.UIFrozen -= OnFrozen;
        EngineEvents.UIOpenDialog -= OnOpen;
    }

    private void OnFrozen(bool frozen) => Frozen.Add(frozen);

    private void OnOpen(string id) => Opened.Add(id);
}
