using System.Numerics;

namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>Whether the card is wild in this variant.</summary>
    public bool IsWild(CardValue card) =>
        (DeucesWild && card.Rank == Card.Rank.Two) || (JokersWild > 0 && card.Rank == Card.Rank.Joker);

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
        Straight = false;
        Flush = false;
        Four = false;
        Three = false;
        Two = 0;
        Wilds = 0;
        WildDeuces = 0;
        NumConsec = 0;
        HighestStraightCard = 0;
        NumSuited = 1;

        foreach (var card in hand)
        {
            var rank = card.Rank;
            var suit = card.Suit;
            if (IsWild(card))
            {
                Wilds++;
                if (rank == Card.Rank.Two)
                {
                    WildDeuces++;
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
            NumSuited = Math.Max(NumSuited, _numInSuit[s]);
            if (_numInSuit[s] == 5)
            {
                Flush = true;
            }
        }

        // The run counts only from the lowest natural rank, so an Ace can close it only as the top card.
        // Bit r of the mask is set when rank r is held; no bit above the Ace's is ever set.
        var run = _rankMask == 0 ? 0 : BitOperations.TrailingZeroCount(~(_rankMask >> BitOperations.TrailingZeroCount(_rankMask)));
        NumConsec = run;

        // A-2-3-4-5: the run 2-5 and one Ace playing low.
        if (run == 5 || (run == 4 && _numInRank[(int)Card.Rank.Ace] == 1 && _numInRank[(int)Card.Rank.Two] == 1))
        {
            Straight = true;
            return;
        }

        for (var m = _rankMask; m != 0; m &= m - 1)
        {
            switch (_numInRank[BitOperations.TrailingZeroCount(m)])
            {
                case 4:
                    Four = true;
                    break;
                case 3:
                    Three = true;
                    break;
                case 2:
                    Two++;
                    break;
            }
        }
    }
}
