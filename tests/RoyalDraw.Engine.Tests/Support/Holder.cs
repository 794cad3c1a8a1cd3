/*
 * Gives copy tests a component with scene object and component references, held singly, in a list
 * and in an array, beside plain numbers, events and a hit counter.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>A component holding every kind of reference a copy has to remap.</summary>
public sealed class Holder : Component
{
    private readonly List<int> _numbers = [1, 2, 3];

    public SceneObject? Inside { get; set; }

    public SceneObject? Outside { get; set; }

    public Component? Peer { get; set; }

    public List<SceneObject> Items { get; set; } = [];

    public Component[] Parts { get; set; } = [];

    /// <summary>
    /// A read-only view of the live list, so numbers added through AddNumber show up here.
    /// </summary>
    public IReadOnlyList<int> Numbers => _numbers;

    public UiEvent Fired { get; } = new();

    public event Action? Pinged;

    public int Hits { get; private set; }

    public void Hit() => Hits++;

    /// <summary>
    /// Does nothing while Pinged has no subscribers.
    /// </summary>
    public void Ping() => Pinged?.Invoke();

    public void AddNumber(int n) => _numbers.Add(n);
}
