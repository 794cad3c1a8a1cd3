namespace RoyalDraw.Game.Cards;

/// <summary>The lowest pair of a wild game, where one wild card pairs any natural card.</summary>
public enum WildPairRule
{
    /// <summary>Jacks or better, or any hand with one wild card: <c>ONE_PAIR</c>.</summary>
    JacksOrBetterOrOneWild,

    /// <summary>Kings or Aces, natural or with one wild card: <c>KINGS_OR_BETTER</c>.</summary>
    KingsOrBetter,

    /// <summary>Aces, natural or with one wild card: <c>PAIR_OF_ACES</c>.</summary>
    Aces,
}
