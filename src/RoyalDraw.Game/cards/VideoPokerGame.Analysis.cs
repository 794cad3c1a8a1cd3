using System.Numerics;

namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>Whether the card is wild in this variant.</summary>
    public bool IsWild(CardValue card) =>
        (deucesWild && card.Rank == Card.Rank.Two) || (jokersWild > 0 && card.Rank == Card.Rank.Joker);

    /// <summary>Counts the hand's cards and analyses the counts.</summary>
    private void Read(ReadOnlySpan<CardValue> hand)
    {
        CheckHandSize(hand.Length);
        _numInRank.AsSpan().Clear();
        _numInSuit.AsSpan().Clear();
        _rankMask = 0;
        _rankCount = 0;
        _blackjack = false;
        _suitsConsulted = false;
        straight = false;
        flush = false;
        four = false;
        three = false;
        two = 0;
        wilds = 0;
        wildDeuces = 0;
        numConsec = 0;
        highestStraightCard = 0;
        numSuited = 1;

        foreach (var card in hand)
        {
            var rank = card.Rank;
            var suit = card.Suit;
            if (IsWild(card))
            {
                wilds++;
                if (rank == Card.Rank.Two)
                {
                    wildDeuces++;
                }
            }
            else
            {
                if (rank == Card.Rank.Joker || suit == Card.Suit.Joker)
                {
                    throw new ArgumentException($"A joker is not played in {GetType().Name}.", nameof(hand));
                }

                _numInSuit[(int)suit]++;
                _numInRank[(int)rank]++;
                _rankMask |= 1 << (int)rank;
                _rankCount++;
            }

            if (rank == Card.Rank.Jack && suit is Card.Suit.Spade or Card.Suit.Club)
            {
                _blackjack = true;
            }
        }

        SortRanks();
        Analyse();
    }

    /// <summary>Lists the natural ranks in ascending order, from the rank bits and their counts.</summary>
    private void SortRanks()
    {
        var k = 0;
        for (var m = _rankMask; m != 0; m &= m - 1)
        {
            var r = BitOperations.TrailingZeroCount(m);
            for (var c = _numInRank[r]; c > 0; c--)
            {
                _ranks[k++] = (Card.Rank)r;
            }
        }
    }

    private void Analyse()
    {
        for (var s = 0; s < _numInSuit.Length; s++)
        {
            numSuited = Math.Max(numSuited, _numInSuit[s]);
            if (_numInSuit[s] == 5)
            {
                flush = true;
            }
        }

        // The run counts only from the lowest natural rank, so an Ace can close it only as the top card.
        // Bit r of the mask is set when rank r is held; no bit above the Ace's is ever set.
        var run = _rankMask == 0 ? 0 : BitOperations.TrailingZeroCount(~(_rankMask >> BitOperations.TrailingZeroCount(_rankMask)));
        numConsec = run;

        // A-2-3-4-5: the run 2-5 and one Ace playing low.
        if (run == 5 || (run == 4 && _numInRank[(int)Card.Rank.Ace] == 1 && _numInRank[(int)Card.Rank.Two] == 1))
        {
            straight = true;
            return;
        }

        for (var m = _rankMask; m != 0; m &= m - 1)
        {
            switch (_numInRank[BitOperations.TrailingZeroCount(m)])
            {
                case 4:
                    four = true;
                    break;
                case 3:
                    three = true;
                    break;
                case 2:
                    two++;
                    break;
            }
        }
    }
}
