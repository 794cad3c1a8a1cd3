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
        Array.Clear(_numInRank);
        Array.Clear(_numInSuit);
        _rankCount = 0;
        blackjack = false;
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
                _ranks[_rankCount++] = rank;
            }

            if (rank == Card.Rank.Jack && suit is Card.Suit.Spade or Card.Suit.Club)
            {
                blackjack = true;
            }
        }

        SortRanks();
        Analyse();
    }

    private void SortRanks()
    {
        for (var i = 1; i < _rankCount; i++)
        {
            var r = _ranks[i];
            var j = i - 1;
            while (j >= 0 && _ranks[j] > r)
            {
                _ranks[j + 1] = _ranks[j];
                j--;
            }

            _ranks[j + 1] = r;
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
        var r = (int)Card.Rank.Two;
        while (r <= (int)Card.Rank.Ace && _numInRank[r] == 0)
        {
            r++;
        }

        var run = 0;
        while (r <= (int)Card.Rank.Ace && _numInRank[r] > 0)
        {
            run++;
            r++;
        }

        numConsec = run;

        // A-2-3-4-5: the run 2-5 and one Ace playing low.
        if (run == 5 || (run == 4 && _numInRank[(int)Card.Rank.Ace] == 1 && _numInRank[(int)Card.Rank.Two] == 1))
        {
            straight = true;
            return;
        }

        for (r = (int)Card.Rank.Two; r <= (int)Card.Rank.Ace; r++)
        {
            switch (_numInRank[r])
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
