namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The lower bet that makes the next deal affordable: the same hands at a smaller denomination, or fewer hands at
/// the same one, whichever keeps the bet closest to the player's own (the dearest that can be paid); on a tie
/// the hands stay. Null when neither can be paid.
/// </summary>
public static class LowerBet
{
    public static BetChoice? Find(long balance, long denomination, int credits, int hands, IReadOnlyList<long> denominations, IReadOnlyList<int> handCounts)
    {
        ArgumentNullException.ThrowIfNull(denominations);
        ArgumentNullException.ThrowIfNull(handCounts);
        BetChoice? best = null;
        var bestCost = -1L;
        foreach (var d in denominations.Where(d => d > 0 && d < denomination).OrderByDescending(d => d))
        {
            Consider(new BetChoice(d, hands));
        }

        foreach (var h in handCounts.Where(h => h > 0 && h < hands).OrderByDescending(h => h))
        {
            Consider(new BetChoice(denomination, h));
        }

        return best;

        void Consider(BetChoice choice)
        {
            var cost = Cost(choice.Denomination, credits, choice.Hands);
            if (cost <= balance && cost > bestCost)
            {
                (best, bestCost) = (choice, cost);
            }
        }
    }

    /// <summary>Coins one deal costs: denomination × credits × hands, saturating rather than overflowing.</summary>
    public static long Cost(long denomination, int credits, int hands)
    {
        var cost = (Int128)denomination * Math.Max(1, credits) * Math.Max(1, hands);
        return cost > long.MaxValue ? long.MaxValue : (long)cost;
    }
}
