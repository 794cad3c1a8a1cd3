using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Which cards of a paying hand make it: a card does when some other card in its place would pay less.
/// Kickers that cannot lower the hand (the fifth card of two pair, the odd cards beside a pair) do not;
/// a kicker that a paytable pays for (four aces with a low card) does, and so does every wild card.
/// </summary>
internal static class WinningCards
{
    private const int DeckCards = 52;

    public static bool[] Positions(VideoPokerGame game, ReadOnlySpan<CardValue> hand)
    {
        var makes = new bool[hand.Length];
        var payout = PayoutOf(game, game.Classify(hand));
        if (payout <= 0)
        {
            return makes;
        }

        Span<CardValue> trial = stackalloc CardValue[hand.Length];
        for (var position = 0; position < hand.Length; position++)
        {
            hand.CopyTo(trial);
            for (var index = 0; index < DeckCards && !makes[position]; index++)
            {
                var other = CardValue.FromIndex(index);
                if (hand.Contains(other))
                {
                    continue;
                }

                trial[position] = other;
                makes[position] = PayoutOf(game, game.Classify(trial)) < payout;
            }
        }

        return makes;
    }

    private static long PayoutOf(VideoPokerGame game, VideoPokerGame.PokerHandType type) =>
        game.Paytable.TryGetValue(type, out var item) ? item.Payout : 0;
}
