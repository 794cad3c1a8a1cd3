using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

/// <summary>
/// A round alone on plain lists of card values: a wallet over a "currency" inventory, a saver that records the balance
/// and experience of every save (the last one is what a restart would read), and a shuffle that keeps the
/// order unless the test gives another source, so <see cref="Lay"/> stacks the deck.
/// </summary>
internal sealed class RoundBench
{
    public RoundBench(string variant = "JacksOrBetter", int extraHands = 0, long coins = 1000, IRandomSource? random = null)
    {
        Currency = new Inventory(Wallet.CurrencyInventoryName, ["coin", "xp"], [coins, 0]);
        Game = VariantCatalogue.Create(variant);
        Hands = [.. Enumerable.Range(0, extraHands).Select(_ => new ListHand<CardValue>())];
        Deck.List.AddRange(VideoPokerDeck.Values(VideoPokerDeck.KindOf(Game.DeucesWild, Game.JokersWild)));
        StoredCoins = coins;
        Wallet = new Wallet(Currency, Save);
        Round = new VideoPokerRound<CardValue>(Wallet, random ?? new TopDrawSource(), Game, c => c, new RoundTable<CardValue>(Deck, Slots, Waste, Hands));
    }

    public Inventory Currency { get; }

    public Wallet Wallet { get; }

    public VideoPokerGame Game { get; }

    public ListPile<CardValue> Deck { get; } = new();

    public ListPile<CardValue>[] Slots { get; } = [new(), new(), new(), new(), new()];

    public ListPile<CardValue> Waste { get; } = new();

    public ListHand<CardValue>[] Hands { get; }

    public VideoPokerRound<CardValue> Round { get; }

    public int Saves { get; private set; }

    /// <summary>The balance as last saved: what the game reads after a kill.</summary>
    public long StoredCoins { get; private set; }

    public long StoredXp { get; private set; }

    public long Coins => Currency.GetCount("coin");

    public static CardValue[] Values(string cards) => [.. cards.Split(' ').Select(CardValue.Parse)];

    /// <summary>Lays <paramref name="hand"/> and puts <paramref name="draw"/> on top of the deck, first card on top.</summary>
    public void Lay(string hand, string draw = "")
    {
        var stacked = Values(hand).Concat(draw.Length == 0 ? [] : Values(draw)).ToList();
        Deck.List.RemoveAll(stacked.Contains);
        stacked.Reverse();
        Deck.List.AddRange(stacked);
        Assert.Equal(Values(hand), Round.Lay());
    }

    /// <summary>After the deal: extra hand <paramref name="hand"/> draws these cards first.</summary>
    public void StackHand(int hand, string draw)
    {
        var deck = Hands[hand].DeckPile.List;
        var cards = Values(draw).Reverse().ToList();
        deck.RemoveAll(cards.Contains);
        deck.AddRange(cards);
    }

    /// <summary>After DOUBLE: the five double-up cards become these, the dealer's first.</summary>
    public void Arrange(string cards)
    {
        var wanted = Values(cards);
        foreach (var slot in Slots)
        {
            Deck.List.Add(slot.List[^1]);
            slot.List.Clear();
        }

        for (var i = 0; i < wanted.Length; i++)
        {
            Assert.True(Deck.List.Remove(wanted[i]));
            Slots[i].List.Add(wanted[i]);
        }
    }

    public string Text() => string.Join(' ', Slots.Select(s => s.List[^1].ToString()));

    public int CardCount() => Deck.List.Count + Waste.List.Count + Slots.Sum(s => s.List.Count);

    private bool Save()
    {
        Saves++;
        StoredCoins = Currency.GetCount("coin");
        StoredXp = Currency.GetCount("xp");
        return true;
    }
}
