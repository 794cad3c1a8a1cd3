using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// One keno card: its marks among 1 to 80, its bet of 0 to 10 credits and the rule set it pays by. It
/// knows nothing of the screen; the card view shows it.
/// </summary>
public sealed class KenoCard
{
    /// <summary>The highest bet on one card.</summary>
    public const int MaxBetMultiple = 10;

    private readonly bool[] _marks = new bool[Keno.BoardSize];

    public KenoCard(string name, Keno rules, bool fourTimesBonusEnabled = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(rules);
        Name = name;
        Rules = rules;
        FourTimesBonusEnabled = fourTimesBonusEnabled;
    }

    /// <summary>The card's name; its last character is its number on the four-card screen.</summary>
    public string Name { get; }

    public Keno Rules { get; }

    /// <summary>A mark caught by the twentieth ball pays four times.</summary>
    public bool FourTimesBonusEnabled { get; }

    public int PickCount { get; private set; }

    /// <summary>Bet credits on this card, 0 to 10; a new card bets 1.</summary>
    public int CurrentBetMultiple { get; private set; } = 1;

    public bool IsMarked(int number) => number is >= 1 and <= Keno.BoardSize && _marks[number - 1];

    /// <summary>The marked numbers, smallest first.</summary>
    public IEnumerable<int> Marks
    {
        get
        {
            for (var n = 1; n <= Keno.BoardSize; n++)
            {
                if (_marks[n - 1])
                {
                    yield return n;
                }
            }
        }
    }

    /// <summary>Enough marks for the rule set and a bet on them.</summary>
    public bool IsPlayable => PickCount >= Rules.GetMinPicks() && CurrentBetMultiple > 0;

    /// <summary>Marks or unmarks <paramref name="number"/>; an eleventh mark is refused.</summary>
    public KenoMarkResult SelectNumber(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Keno.BoardSize);
        if (_marks[number - 1])
        {
            _marks[number - 1] = false;
            PickCount--;
            return KenoMarkResult.Unmarked;
        }

        if (PickCount >= Keno.MaxMarks)
        {
            return KenoMarkResult.MaxPicksReached;
        }

        _marks[number - 1] = true;
        PickCount++;
        return KenoMarkResult.Marked;
    }

    /// <summary>Replaces the marks with as many new ones (ten on an empty card) from <paramref name="random"/>.</summary>
    public void QuickPick(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var count = PickCount > 0 ? PickCount : Keno.MaxMarks;
        ClearMarks();
        while (PickCount < count)
        {
            var n = random.Range(1, Keno.BoardSize + 1);
            if (!_marks[n - 1])
            {
                _marks[n - 1] = true;
                PickCount++;
            }
        }
    }

    /// <summary>No marks and no bet.</summary>
    public void Erase()
    {
        ClearMarks();
        CurrentBetMultiple = 0;
    }

    /// <summary>One credit more, from 10 back to 1.</summary>
    public void BetOne() => CurrentBetMultiple = CurrentBetMultiple >= MaxBetMultiple ? 1 : CurrentBetMultiple + 1;

    public void BetMax() => CurrentBetMultiple = MaxBetMultiple;

    public void SetBetMultiple(int multiple)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(multiple);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(multiple, MaxBetMultiple);
        CurrentBetMultiple = multiple;
    }

    /// <summary>
    /// The paying hit counts, fewest first, with their pays at the card's bet times <paramref name="factor"/>
    /// (4 on a 4X win). A card without a bet still lists its paying counts, at 0.
    /// </summary>
    public void PayRows(int factor, List<KenoPayRow> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (var hits = 0; hits <= PickCount; hits++)
        {
            var value = Rules.GetPayValue(hits, PickCount);
            if (factor * value > 0)
            {
                into.Add(new KenoPayRow(hits, factor * value * CurrentBetMultiple));
            }
        }
    }

    /// <summary>Credits per bet credit for a result: the table's value, four times on a 4X catch by ball 20.</summary>
    public int Payout(int hits, bool lastBallHit) =>
        (FourTimesBonusEnabled && lastBallHit ? 4 : 1) * Rules.GetPayValue(hits, PickCount);

    private void ClearMarks()
    {
        Array.Clear(_marks);
        PickCount = 0;
    }
}
