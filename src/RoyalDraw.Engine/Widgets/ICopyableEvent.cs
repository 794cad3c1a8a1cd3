namespace RoyalDraw.Engine.Widgets;

/// <summary>A listener list that a cloned component gets a copy of, each listener passed through a remapping.</summary>
internal interface ICopyableEvent
{
    object CopyWith(Func<Delegate, Delegate> remap);
}
