namespace RoyalDraw.Game.Lobby;

/// <summary>The headings the lobby lists the variants under, in listing order.</summary>
public enum VariantGroup
{
    /// <summary>No wild cards and the plain four of a kind.</summary>
    Natural,

    /// <summary>No wild cards; fours of a kind pay by rank, or a four of a kind pays a bonus.</summary>
    Bonus,

    /// <summary>Deuces or jokers are wild.</summary>
    Wild,
}
