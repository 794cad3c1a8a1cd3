using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// The base of every video-poker variant: its paytable and wild settings, the reading of a five-card
/// hand into counts, and the published result of the last hand read. Variants override
/// <see cref="GetHandType"/>. Reading a hand allocates nothing, so one object can classify millions of
/// hands; it keeps the last hand's analysis, so each thread needs its own object.
/// </summary>
public partial class VideoPokerGame
{
    public const int HandSize = 5;

    /// <summary>Shown for a hand that wins nothing.</summary>
    public const string NoWinText = "Play 5 Credits";

    private readonly int[] _numInRank = new int[14];
    private readonly int[] _numInSuit = new int[4];
    private readonly Card.Rank[] _ranks = new Card.Rank[HandSize];
    private int _rankCount;
    private int _rankMask;
    private bool _blackjack;
    private bool _suitsConsulted;

    /// <summary>The base set-up; a variant's own set-up follows in its constructor.</summary>
    public VideoPokerGame()
    {
        Log.Info("start video poker game");
        Paytable = new Paytable();
        JokersWild = 0;
        DeucesWild = false;
        SequentialRoyal = false;
    }

    public Paytable Paytable { get; private set; }

    /// <summary>The catalogue entry the variant was set up from; none for the bare base.</summary>
    public VariantInfo? Variant { get; private set; }

    // Settings.
    public string GameName { get; protected set; } = "";

    /// <summary>Jokers in the deck (0, 1 or 2), all wild.</summary>
    public int JokersWild { get; protected set; }

    public bool DeucesWild { get; protected set; }

    public bool SequentialRoyal { get; protected set; }

    // Analysis of the last hand read. Wild cards count only in wilds.
    public bool Straight { get; private set; }

    public bool Flush { get; private set; }

    public bool Four { get; private set; }

    public bool Three { get; private set; }

    /// <summary>Ranks held exactly twice.</summary>
    public int Two { get; private set; }

    public int Wilds { get; private set; }

    /// <summary>The hand holds the Jack of Spades or the Jack of Clubs.</summary>
    public bool Blackjack
    {
        get
        {
            _suitsConsulted = true;
            return _blackjack;
        }
    }

    /// <summary>Length of the run of consecutive ranks from the lowest natural rank.</summary>
    public int NumConsec { get; private set; }

    /// <summary>The most natural cards of one suit, at least 1.</summary>
    public int NumSuited { get; private set; }

    /// <summary>Top rank of the straight the wild cards complete; may run past the Ace (13).</summary>
    public int HighestStraightCard { get; private set; }

    /// <summary>
    /// Whether anything that names a suit (<see cref="NumInSuit"/>, <see cref="Blackjack"/>) was read
    /// since the last hand was read. Every other part of the reading stays the same when the suits of
    /// the hand are relabelled, so a hand whose rules did not consult these has the type of every hand
    /// that differs from it only in the names of its suits. The strategy engine counts a deck by that.
    /// </summary>
    internal bool SuitsConsulted => _suitsConsulted;

    /// <summary>The natural cards' ranks, ascending.</summary>
    public ReadOnlySpan<Card.Rank> Ranks => _ranks.AsSpan(0, _rankCount);

    /// <summary>Natural cards by rank, indexed by the rank's value (1 to 13; index 0 stays 0).</summary>
    public ReadOnlySpan<int> NumInRank => _numInRank;

    /// <summary>Natural cards by suit, indexed by the suit's value (0 to 3).</summary>
    public ReadOnlySpan<int> NumInSuit
    {
        get
        {
            _suitsConsulted = true;
            return _numInSuit;
        }
    }

    /// <summary>Wild deuces in the hand (the rest of <see cref="Wilds"/> are jokers).</summary>
    public int WildDeuces { get; private set; }

    // Result of the last hand read.
    public string WinString { get; private set; } = "";

    /// <summary>Coins paid per credit bet.</summary>
    public long WinAmount { get; private set; }

    public bool WinningHand { get; private set; }

    public PokerHandType WinResult { get; private set; }

    public Color WinColor { get; private set; }

    /// <summary>Reads five cards in table order (position 0 leftmost) and publishes the result.</summary>
    public void ReadHand(Card[] hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        CheckHandSize(hand.Length);
        Span<CardValue> values = stackalloc CardValue[HandSize];
        for (var i = 0; i < HandSize; i++)
        {
            values[i] = hand[i].Value;
        }

        ReadHand(values);
    }

    /// <summary>Reads five cards in table order (position 0 leftmost) and publishes the result.</summary>
    public void ReadHand(ReadOnlySpan<CardValue> hand) => SetResult(Classify(hand));

    /// <summary>
    /// The hand's type by the variant's rules, sequential royal included, without publishing a result:
    /// the fast path for analysis. The analysis properties describe the hand afterwards.
    /// </summary>
    public PokerHandType Classify(ReadOnlySpan<CardValue> hand)
    {
        Read(hand);
        var type = GetHandType();
        if (type == PokerHandType.RoyalFlush && SequentialRoyal && IsSequential(hand))
        {
            type = PokerHandType.SequentialRoyalFlush;
        }

        return type;
    }

    /// <summary>The variant's rules over the analysis of the hand just read.</summary>
    public virtual PokerHandType GetHandType() => PokerHandType.HighCard;

    /// <summary>
    /// Whether the wild cards complete a straight. Sets <see cref="HighestStraightCard"/> when the
    /// run counts upward from the natural cards; an Ace played low leaves it as it was.
    /// </summary>
    public bool IsStraight()
    {
        if (_rankCount == 0)
        {
            return false;
        }

        Span<int> list = stackalloc int[HandSize];
        var low = false;
        if (_ranks[_rankCount - 1] == Card.Rank.Ace)
        {
            // The Ace playing below the Two.
            list[0] = 0;
            for (var i = 0; i < _rankCount - 1; i++)
            {
                list[i + 1] = (int)_ranks[i];
            }

            low = Walk(list[.._rankCount], Wilds, out _);
        }

        for (var i = 0; i < _rankCount; i++)
        {
            list[i] = (int)_ranks[i];
        }

        if (Walk(list[.._rankCount], Wilds, out var used))
        {
            // Wild cards left over extend the run upward.
            HighestStraightCard = (int)_ranks[_rankCount - 1] + (Wilds - used);
            return true;
        }

        return low || Straight;
    }

    /// <summary>Coins won by the last hand read at the given bet: payout × credits × denomination.</summary>
    public long WinCoins(int credits, long denomination)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(credits, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(credits, 5);
        ArgumentOutOfRangeException.ThrowIfNegative(denomination);
        // A win past what a balance can hold is paid as much as it can hold.
        return (long)Int128.Min((Int128)WinAmount * credits * denomination, long.MaxValue);
    }

    /// <summary>The variant's own set-up: name, paytable rows in order, then the wild settings.</summary>
    protected void SetUp(VariantInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Variant = info;
        GameName = info.DisplayName;
        foreach (var row in info.Rows)
        {
            Paytable.Add(row.HandType, row.Item);
        }

        DeucesWild = info.DeucesWild;
        JokersWild = info.JokersWild;
        SequentialRoyal = info.SequentialRoyal;
    }

    private static void CheckHandSize(int length)
    {
        if (length != HandSize)
        {
            throw new ArgumentException($"A hand holds {HandSize} cards, not {length}.", "hand");
        }
    }

    private static bool IsSequential(ReadOnlySpan<CardValue> hand) =>
        hand[0].Rank == Card.Rank.Ten && hand[1].Rank == Card.Rank.Jack && hand[2].Rank == Card.Rank.Queen
        && hand[3].Rank == Card.Rank.King && hand[4].Rank == Card.Rank.Ace;

    /// <summary>
    /// Walks up from the first value, matching each list value in turn and filling each gap with a
    /// wild card; a repeated value can never be matched.
    /// </summary>
    private static bool Walk(ReadOnlySpan<int> list, int wilds, out int used)
    {
        var v = list[0];
        var index = 0;
        used = 0;
        while (index < list.Length)
        {
            if (v == list[index])
            {
                index++;
            }
            else if (used < wilds)
            {
                used++;
            }
            else
            {
                return false;
            }

            v++;
        }

        return true;
    }

    private void SetResult(PokerHandType type)
    {
        if (Paytable.TryGetValue(type, out var item))
        {
            WinString = item.Name;
            WinAmount = item.Payout;
            WinColor = item.Color;
            WinResult = type;
            WinningHand = item.Payout != 0;
        }
        else
        {
            WinString = NoWinText;
            WinAmount = 0;
            WinResult = PokerHandType.HighCard;
            WinColor = NoWinColor;
            WinningHand = false;
        }
    }
}
