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
        paytable = new Paytable();
        jokersWild = 0;
        deucesWild = false;
        sequentialRoyal = false;
    }

    public Paytable paytable { get; private set; }

    /// <summary>The catalogue entry the variant was set up from; none for the bare base.</summary>
    public VariantInfo? variant { get; private set; }

    // Settings.
    public string gameName { get; protected set; } = "";

    /// <summary>Jokers in the deck (0, 1 or 2), all wild.</summary>
    public int jokersWild { get; protected set; }

    public bool deucesWild { get; protected set; }

    public bool sequentialRoyal { get; protected set; }

    // Analysis of the last hand read. Wild cards count only in wilds.
    public bool straight { get; private set; }

    public bool flush { get; private set; }

    public bool four { get; private set; }

    public bool three { get; private set; }

    /// <summary>Ranks held exactly twice.</summary>
    public int two { get; private set; }

    public int wilds { get; private set; }

    /// <summary>The hand holds the Jack of Spades or the Jack of Clubs.</summary>
    public bool blackjack
    {
        get
        {
            _suitsConsulted = true;
            return _blackjack;
        }
    }

    /// <summary>Length of the run of consecutive ranks from the lowest natural rank.</summary>
    public int numConsec { get; private set; }

    /// <summary>The most natural cards of one suit, at least 1.</summary>
    public int numSuited { get; private set; }

    /// <summary>Top rank of the straight the wild cards complete; may run past the Ace (13).</summary>
    public int highestStraightCard { get; private set; }

    /// <summary>
    /// Whether anything that names a suit (<see cref="numInSuit"/>, <see cref="blackjack"/>) was read
    /// since the last hand was read. Every other part of the reading stays the same when the suits of
    /// the hand are relabelled, so a hand whose rules did not consult these has the type of every hand
    /// that differs from it only in the names of its suits. The strategy engine counts a deck by that.
    /// </summary>
    internal bool SuitsConsulted => _suitsConsulted;

    /// <summary>The natural cards' ranks, ascending.</summary>
    public ReadOnlySpan<Card.Rank> ranks => _ranks.AsSpan(0, _rankCount);

    /// <summary>Natural cards by rank, indexed by the rank's value (1 to 13; index 0 stays 0).</summary>
    public ReadOnlySpan<int> numInRank => _numInRank;

    /// <summary>Natural cards by suit, indexed by the suit's value (0 to 3).</summary>
    public ReadOnlySpan<int> numInSuit
    {
        get
        {
            _suitsConsulted = true;
            return _numInSuit;
        }
    }

    /// <summary>Wild deuces in the hand (the rest of <see cref="wilds"/> are jokers).</summary>
    public int wildDeuces { get; private set; }

    // Result of the last hand read.
    public string winString { get; private set; } = "";

    /// <summary>Coins paid per credit bet.</summary>
    public long winAmount { get; private set; }

    public bool winningHand { get; private set; }

    public PokerHandType winResult { get; private set; }

    public Color winColor { get; private set; }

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
        if (type == PokerHandType.ROYAL_FLUSH && sequentialRoyal && IsSequential(hand))
        {
            type = PokerHandType.SEQUENTIAL_ROYAL_FLUSH;
        }

        return type;
    }

    /// <summary>The variant's rules over the analysis of the hand just read.</summary>
    public virtual PokerHandType GetHandType() => PokerHandType.HIGH_CARD;

    /// <summary>
    /// Whether the wild cards complete a straight. Sets <see cref="highestStraightCard"/> when the
    /// run counts upward from the natural cards; an Ace played low leaves it as it was.
    /// </summary>
    public bool isStraight()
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

            low = Walk(list[.._rankCount], wilds, out _);
        }

        for (var i = 0; i < _rankCount; i++)
        {
            list[i] = (int)_ranks[i];
        }

        if (Walk(list[.._rankCount], wilds, out var used))
        {
            // Wild cards left over extend the run upward.
            highestStraightCard = (int)_ranks[_rankCount - 1] + (wilds - used);
            return true;
        }

        return low || straight;
    }

    /// <summary>Coins won by the last hand read at the given bet: payout × credits × denomination.</summary>
    public long WinCoins(int credits, long denomination)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(credits, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(credits, 5);
        ArgumentOutOfRangeException.ThrowIfNegative(denomination);
        return checked(winAmount * credits * denomination);
    }

    /// <summary>The variant's own set-up: name, paytable rows in order, then the wild settings.</summary>
    protected void SetUp(VariantInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        variant = info;
        gameName = info.DisplayName;
        foreach (var row in info.Rows)
        {
            paytable.Add(row.HandType, row.Item);
        }

        deucesWild = info.DeucesWild;
        jokersWild = info.JokersWild;
        sequentialRoyal = info.SequentialRoyal;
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
        if (paytable.TryGetValue(type, out var item))
        {
            winString = item.name;
            winAmount = item.payout;
            winColor = item.color;
            winResult = type;
            winningHand = item.payout != 0;
        }
        else
        {
            winString = NoWinText;
            winAmount = 0;
            winResult = PokerHandType.HIGH_CARD;
            winColor = noWinColor;
            winningHand = false;
        }
    }
}
