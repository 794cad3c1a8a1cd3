using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>
/// One extra hand of a multi-hand table: five positions holding copies of the main hand's cards, its own
/// copy of the deck and discards, and a label for its result. The round draws for it from its own shuffled
/// copy of the deck; the view shows the cards.
/// </summary>
public sealed class VideoPokerHandView : Component
{
    /// <summary>The five positions, slots 0 to 4.</summary>
    public List<PileDeck> HandPiles = [];

    /// <summary>The label that shows the hand's result.</summary>
    public Label? WinString;

    /// <summary>The picture behind the label, in the win colour.</summary>
    public Image? WinBackground;

    public bool WinningHand;

    public VideoPokerGame.PokerHandType WinResult;

    /// <summary>This hand's copy of the deck.</summary>
    public PileDeck? MultihandDeck;

    /// <summary>This hand's discards.</summary>
    public PileDeck? WastePile;

    /// <summary>The loaded variant, shared with the table and every other view.</summary>
    public VideoPokerGame? VideoPokerGame;

    private readonly Card[] _hand = new Card[VideoPokerGame.HandSize];

    public void SetVideoPokerGame(VideoPokerGame game)
    {
        VideoPokerGame = game;
        SetWinText(string.Empty);
        ShowBackground(false);
    }

    /// <summary>Empties the view: no result shown, and every card of it destroyed.</summary>
    /// <summary>The result label and its colour go; the cards stay.</summary>
    public void ClearResult()
    {
        SetWinText(string.Empty);
        ShowBackground(false);
    }

    public void Clear()
    {
        SetWinText(string.Empty);
        ShowBackground(false);
        WinningHand = false;
        foreach (var pile in HandPiles)
        {
            pile.DestroyCards();
        }

        MultihandDeck?.DestroyCards();
        WastePile?.DestroyCards();
    }

    /// <summary>Puts a face-down copy of <paramref name="card"/> on the slot.</summary>
    public void SetCardAtSlot(Card card, int slot)
    {
        var copy = Factory().CopyCard(card);
        var pile = HandPiles[slot];
        pile.AddCard(copy, faceDown: true);
        pile.DrawDeck();
    }

    /// <summary>Face-down copies of the cards of the table's deck, bottom to top, so this deck holds the same cards in the same order.</summary>
    public void SetDrawDeck(IEnumerable<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var deck = MultihandDeck ?? throw new InvalidOperationException("The hand view has no deck pile.");
        var factory = Factory();
        foreach (var card in cards)
        {
            var copy = factory.CopyCard(card);
            deck.AddCard(copy, faceDown: true);
            copy.SetTexture();
        }
    }

    /// <summary>A held card shows its face.</summary>
    public void HoldSlot(int slot) => TurnSlot(slot, faceUp: true);

    /// <summary>A released card lies face down again until the draw.</summary>
    public void UnholdSlot(int slot) => TurnSlot(slot, faceUp: false);

    /// <summary>
    /// The animated draw: the cards the round put on <paramref name="slots"/> turn face up one by one, each
    /// a step on <paramref name="timeline"/> with the slot's sound, followed by <paramref name="dealTime"/> seconds.
    /// </summary>
    public void RevealDrawAnimated(Timeline timeline, float dealTime, IReadOnlyList<AudioSource?>? sounds, IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ArgumentNullException.ThrowIfNull(slots);
        LayOut(slots);
        foreach (var slot in slots)
        {
            var s = slot;
            timeline.AppendCallback(() =>
            {
                TurnSlot(s, faceUp: true, dealTime);
                PlaySound(sounds, s);
            });
            timeline.AppendInterval(dealTime);
        }
    }

    /// <summary>The same draw at once and without sound.</summary>
    public void RevealDraw(IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        LayOut(slots);
        foreach (var slot in slots)
        {
            TurnSlot(slot, faceUp: true);
        }
    }

    /// <summary>Reads the five cards with the shared variant; a paying hand shows its name on its colour.</summary>
    public void EvaluateHand()
    {
        var game = VideoPokerGame ?? throw new InvalidOperationException("The hand view has no variant.");
        for (var i = 0; i < _hand.Length; i++)
        {
            _hand[i] = HandPiles[i].LastCard() ?? throw new InvalidOperationException($"Slot {i} of {Name} holds no card.");
        }

        game.ReadHand(_hand);
        if (game.WinAmount <= 0)
        {
            SetWinText(string.Empty);
            return;
        }

        SetWinText(game.WinString);
        if (WinBackground != null)
        {
            WinBackground.Color = game.WinColor;
            if (WinString != null)
            {
                Displays.TextContrast.Fit(WinString, game.WinColor);
            }

            ShowBackground(true);
        }

        WinningHand = true;
        WinResult = game.WinResult;
    }

    /// <summary>The payout per credit of the hand read last.</summary>
    public long GetWinAmount() => VideoPokerGame?.WinAmount ?? 0;

    private static CardFactory Factory() => CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");

    private static void PlaySound(IReadOnlyList<AudioSource?>? sounds, int slot)
    {
        if (sounds != null && slot < sounds.Count)
        {
            sounds[slot]?.Play();
        }
    }

    /// <summary>The new cards lie face down on their slots until they turn; the discards and the deck are laid out again.</summary>
    private void LayOut(IReadOnlyList<int> slots)
    {
        foreach (var slot in slots)
        {
            HandPiles[slot].DrawDeck();
        }

        WastePile?.DrawDeck();
        MultihandDeck?.DrawDeck();
    }

    private void TurnSlot(int slot, bool faceUp, float turnTime = 0f)
    {
        var pile = HandPiles[slot];
        if (pile.LastCard() is { } card && card.FrontVisible != faceUp)
        {
            CardTurn.Turn(card, turnTime);
        }

        pile.DrawDeck();
    }

    private void SetWinText(string text)
    {
        if (WinString != null)
        {
            WinString.Text = text;
        }
    }

    private void ShowBackground(bool show) => WinBackground?.GameObject.SetActive(show);
}
