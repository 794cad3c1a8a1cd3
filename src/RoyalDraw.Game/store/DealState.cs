namespace RoyalDraw.Game.Store;

/// <summary>Where a timed deal stands: never started, counting down, or run out.</summary>
public enum DealState
{
    None,
    Running,
    Expired,
}
