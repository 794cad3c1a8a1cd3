using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>The double-up's order of cards: by rank alone, a joker below the Two and the Ace highest; wild deuces are Twos.</summary>
public static class HigherCard
{
    /// <summary>Above 0 when the picked card is higher than the dealer's, 0 when equal, below 0 when lower.</summary>
    public static int Compare(CardValue picked, CardValue dealer) => ((int)picked.Rank).CompareTo((int)dealer.Rank);
}
