using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Table.DoubleUp;

namespace RoyalDraw.Game.Table;

/// <summary>
/// One round of video poker on plain piles: the charge, the deal and the draw of the main hand and the
/// extra hands, their evaluation and pay, and the double-up stake and its settlement. Every change of the
/// balance goes through the wallet and is saved before the round returns, so what it returns is already
/// settled; the table only shows it. Credits are held back from the readouts: the table shows them when its
/// animation reaches the result.
/// </summary>
public sealed class VideoPokerRound<TCard>
    where TCard : notnull
{
    private readonly Wallet _wallet;
    private readonly IRandomSource _random;
    private readonly VideoPokerGame _game;
    private readonly Func<TCard, CardValue> _valueOf;
    private readonly RoundTable<TCard> _table;
    private readonly CardValue[] _values = new CardValue[VideoPokerGame.HandSize];
    private bool _stakeTaken;

    public VideoPokerRound(Wallet wallet, IRandomSource random, VideoPokerGame game, Func<TCard, CardValue> valueOf, RoundTable<TCard> table)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(valueOf);
        ArgumentNullException.ThrowIfNull(table);
        if (table.Slots.Count != VideoPokerGame.HandSize || table.ExtraHands.Any(h => h.Slots.Count != VideoPokerGame.HandSize))
        {
            throw new ArgumentException($"Every hand has {VideoPokerGame.HandSize} positions.", nameof(table));
        }

        (_wallet, _random, _game, _valueOf, _table) = (wallet, random, game, valueOf, table);
    }

    public RoundPhase Phase { get; private set; } = RoundPhase.Laid;

    /// <summary>Hands dealt per deal: the main hand and the extra hands.</summary>
    public int HandCount => 1 + _table.ExtraHands.Count;

    /// <summary>Coins bet per hand on the hand last charged: it pays at this bet even after the bet changed.</summary>
    public long HandBet => checked(HandDenomination * HandCredits);

    /// <summary>Coins per credit on the hand last charged.</summary>
    public long HandDenomination { get; private set; }

    /// <summary>Credits bet per hand on the hand last charged, 1 to 5.</summary>
    public int HandCredits { get; private set; } = 1;

    /// <summary>What the last deal cost, all hands together.</summary>
    public long DealTotal { get; private set; }

    /// <summary>Coins won by the last result: the stake of a double-up, 0 when there is nothing to double.</summary>
    public long LastWin { get; private set; }

    /// <summary>What a deal at this bet per hand costs; null when that is more than any balance can hold.</summary>
    public long? CostOf(long denomination, int credits) => CoinMath.Product(denomination, credits, HandCount);

    /// <summary>Every card back on the deck, the deck shuffled and five cards laid on the positions; the next deal plays them.</summary>
    public IReadOnlyList<TCard> Lay()
    {
        var cards = ShuffleAndLay();
        Phase = RoundPhase.Laid;
        return cards;
    }

    /// <summary>
    /// Charges the bet (<paramref name="credits"/> of <paramref name="denomination"/> coins) for every hand, adds one experience point and saves; then deals, from the laid cards or from a
    /// freshly shuffled deck, and gives every extra hand copies of the deal. Null, with nothing charged,
    /// when the coins do not cover the bet.
    /// </summary>
    public RoundDeal<TCard>? Deal(long denomination, int credits)
    {
        if (Phase is not (RoundPhase.Laid or RoundPhase.Drawn))
        {
            throw new InvalidOperationException($"A round cannot deal while {Phase}.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(denomination);
        ArgumentOutOfRangeException.ThrowIfLessThan(credits, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(credits, 5);
        if (CostOf(denomination, credits) is not { } total)
        {
            Log.Warning($"A deal of {HandCount} hands at {credits} × {denomination} coins costs more than a balance can hold; it is refused.");
            return null;
        }

        if (!_wallet.TryCharge(total))
        {
            return null;
        }

        (HandDenomination, HandCredits, DealTotal, LastWin) = (denomination, credits, total, 0);

        var cards = Phase == RoundPhase.Laid ? HandCards() : ShuffleAndLay();
        var deck = _table.Deck.Cards.ToArray();
        foreach (var hand in _table.ExtraHands)
        {
            hand.CopyDeal(cards, deck);
        }

        Phase = RoundPhase.Dealt;
        return new RoundDeal<TCard>(HandBet, credits, total, cards, Read(_table.Slots, paid: false));
    }

    /// <summary>
    /// The draw: every extra hand shuffles its deck and replaces the positions not held, then the main hand
    /// replaces them from the deck. Every hand is read and paid at the bet it was charged for; the win is
    /// credited and saved before this returns.
    /// </summary>
    public RoundDraw<TCard> Draw(IReadOnlyList<bool> held)
    {
        ArgumentNullException.ThrowIfNull(held);
        if (Phase != RoundPhase.Dealt)
        {
            throw new InvalidOperationException($"A round cannot draw while {Phase}.");
        }

        if (held.Count != VideoPokerGame.HandSize)
        {
            throw new ArgumentException($"A hand holds {VideoPokerGame.HandSize} cards, not {held.Count}.", nameof(held));
        }

        var replaced = Enumerable.Range(0, VideoPokerGame.HandSize).Where(i => !held[i]).ToArray();
        foreach (var hand in _table.ExtraHands)
        {
            CardShuffle.Shuffle(hand.Deck.Cards, _random);
            Replace(hand.Slots, hand.Deck, hand.Waste, replaced);
        }

        replaced = Replace(_table.Slots, _table.Deck, _table.Waste, replaced);

        var main = Read(_table.Slots, paid: true);
        var extra = _table.ExtraHands.Select(h => Read(h.Slots, paid: true)).ToArray();
        var extraWon = extra.Aggregate(0L, (sum, r) => CoinMath.CappedSum(sum, r.Won));
        var total = _wallet.Credit(CoinMath.CappedSum(main.Won, extraWon), "the draw", show: false);
        var credits = (main.Wins ? main.Payout * HandCredits : 0) + extra.Sum(r => r.Payout * HandCredits);
        LastWin = total;
        Phase = RoundPhase.Drawn;
        return new RoundDraw<TCard>(replaced, HandCards(), main, extra, extraWon, total, credits);
    }

    /// <summary>
    /// DOUBLE: the whole last win goes back at stake (it is saved with the pick's outcome) and five new cards
    /// are dealt from a shuffled deck, the dealer's at position 0. A stake the balance no longer covers is
    /// played all the same.
    /// </summary>
    public DoubleUpDeal<TCard> StartDoubleUp()
    {
        if (Phase != RoundPhase.Drawn || LastWin <= 0)
        {
            throw new InvalidOperationException("There is no win to double.");
        }

        var stake = LastWin;
        var taken = _wallet.TryTakeStake(stake);
        _stakeTaken = taken;
        var cards = ShuffleAndLay();
        Phase = RoundPhase.DoubleUp;
        return new DoubleUpDeal<TCard>(stake, taken, cards);
    }

    /// <summary>
    /// The pick of the card at <paramref name="position"/> against the dealer's: a higher card pays double the
    /// stake and may be doubled again, an equal one gives the stake back, a lower one loses it. The stake and
    /// the outcome are saved together before this returns.
    /// </summary>
    public DoubleUpPick Pick(int position)
    {
        if (Phase != RoundPhase.DoubleUp)
        {
            throw new InvalidOperationException("No double-up waits for a pick.");
        }

        if (position <= TableDoubleUp.DealerPosition || position >= VideoPokerGame.HandSize)
        {
            throw new ArgumentOutOfRangeException(nameof(position), position, "The pick is one of the positions 1 to 4.");
        }

        var stake = LastWin;
        var outcome = HigherCard.Compare(ValueAt(_table.Slots, position), ValueAt(_table.Slots, TableDoubleUp.DealerPosition));
        var staked = _stakeTaken ? stake : 0;
        _stakeTaken = false;
        var credited = _wallet.Credit(
            outcome switch
            {
                > 0 => CoinMath.CappedSum(stake, stake),
                0 => stake,
                _ => 0,
            },
            "the double-up",
            show: false);

        LastWin = outcome > 0 ? credited : 0;
        Phase = RoundPhase.Drawn;
        return new DoubleUpPick(outcome, credited, LastWin, staked);
    }

    /// <summary>
    /// Gives back the stake of a double-up that was never picked, and saves: the game is closing, and
    /// without a pick there is no outcome, so the win stays as it was. Nothing happens in any other phase.
    /// </summary>
    public void ReturnUnpickedStake()
    {
        if (Phase != RoundPhase.DoubleUp)
        {
            return;
        }

        var stake = _stakeTaken ? LastWin : 0;
        _stakeTaken = false;
        Phase = RoundPhase.Drawn;
        _wallet.Credit(stake, "the returned double-up stake");
    }

    /// <summary>Replaces the cards at <paramref name="positions"/> from the top of the deck, the old ones to the discards; the positions that took a card.</summary>
    private static int[] Replace(IReadOnlyList<IRoundPile<TCard>> slots, IRoundPile<TCard> deck, IRoundPile<TCard> waste, int[] positions)
    {
        var replaced = new List<int>(positions.Length);
        foreach (var i in positions)
        {
            if (!TryTake(slots[i], out var old))
            {
                continue;
            }

            if (TryTake(deck, out var next))
            {
                slots[i].Put(next);
            }

            waste.Put(old);
            replaced.Add(i);
        }

        return [.. replaced];
    }

    private static bool TryTake(IRoundPile<TCard> pile, out TCard card)
    {
        var cards = pile.Cards;
        if (cards.Count == 0)
        {
            card = default!;
            return false;
        }

        card = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        return true;
    }

    private IReadOnlyList<TCard> ShuffleAndLay()
    {
        foreach (var slot in _table.Slots)
        {
            while (TryTake(slot, out var card))
            {
                _table.Deck.Put(card);
            }
        }

        while (TryTake(_table.Waste, out var discard))
        {
            _table.Deck.Put(discard);
        }

        CardShuffle.Shuffle(_table.Deck.Cards, _random);
        foreach (var slot in _table.Slots)
        {
            if (TryTake(_table.Deck, out var card))
            {
                slot.Put(card);
            }
        }

        return HandCards();
    }

    private TCard[] HandCards() => [.. _table.Slots.Select(s => s.Cards.Count > 0 ? s.Cards[^1] : throw new InvalidOperationException("A position of the hand holds no card."))];

    private CardValue ValueAt(IReadOnlyList<IRoundPile<TCard>> slots, int position) =>
        slots[position].Cards.Count > 0 ? _valueOf(slots[position].Cards[^1]) : throw new InvalidOperationException($"Position {position} holds no card.");

    /// <summary>Reads the hand with the variant; a <paramref name="paid"/> hand wins its payout at the bet it was charged for.</summary>
    private HandResult Read(IReadOnlyList<IRoundPile<TCard>> slots, bool paid)
    {
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = ValueAt(slots, i);
        }

        _game.ReadHand(_values);
        var won = paid && _game.WinningHand ? _game.WinCoins(HandCredits, HandDenomination) : 0;
        return new HandResult(_game.WinResult, _game.WinString, _game.WinColor, _game.WinAmount, _game.WinningHand, won);
    }
}
