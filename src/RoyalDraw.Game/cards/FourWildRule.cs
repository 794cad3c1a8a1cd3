namespace RoyalDraw.Game.Cards;

/// <summary>How a wild game pays four wild cards.</summary>
public enum FourWildRule
{
    /// <summary>No separate four-wild hand (the joker games).</summary>
    None,

    /// <summary>Four wild cards are <c>FOUR_DEUCES</c>.</summary>
    Plain,

    /// <summary>Four wild cards and an Ace are <c>FOUR_DEUCES_PLUS_ACE</c>.</summary>
    WithAce,
}
