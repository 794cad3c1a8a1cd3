namespace RoyalDraw.Game.Store;

/// <summary>The timed offer a start-up brings, if any.</summary>
public enum StartupOffer
{
    None,
    NewPlayer,
    LastChance,
}
