using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>
/// One extra hand of a multi-hand table: five positions holding copies of the main hand's cards, its own
/// copy of the deck and discards, and a label for its result. Its own shuffle makes it draw independently.
/// </summary>
public sealed class VideoPokerHandView : Component
{
    /// <summary>The five positions, slots 0 to 4.</summary>
    public List<pileDeck> handPiles = [];

    /// <summary>The label that shows the hand's result.</summary>
    public Label? winString;

    /// <summary>The picture behind the label, in the win colour.</summary>
    public Image? winBackground;

    public bool winningHand;

    public VideoPokerGame.PokerHandType winResult;

    /// <summary>This hand's copy of the deck.</summary>
    public pileDeck? multihandDeck;

    /// <summary>This hand's discards.</summary>
    public pileDeck? wastePile;

    /// <summary>The loaded variant, shared with the table and every other view.</summary>
    public VideoPokerGame? videoPokerGame;

    private readonly Card[] _hand = new Card[VideoPokerGame.HandSize];

    public void setVideoPokerGame(VideoPokerGame game)
    {
        videoPokerGame = game;
        SetWinText(string.Empty);
        ShowBackground(false);
    }

    /// <summary>Empties the view: no result shown, and every card of it destroyed.</summary>
    public void Clear()
    {
        SetWinText(string.Empty);
        ShowBackground(false);
        winningHand = false;
        foreach (var pile in handPiles)
        {
            pile.destroyCards();
        }

        multihandDeck?.destroyCards();
        wastePile?.destroyCards();
    }

    /// <summary>Puts a face-down copy of <paramref name="card"/> on the slot.</summary>
    public void setCardAtSlot(Card card, int slot)
    {
        var copy = Factory().copyCard(card);
        var pile = handPiles[slot];
        pile.addCard(copy, faceDown: true);
        pile.drawDeck();
    }

    /// <summary>Face-down copies of every card of the table's deck, bottom to top, so this deck holds the same cards in the same order.</summary>
    public void setDrawDeck(pileDeck drawPile)
    {
        ArgumentNullException.ThrowIfNull(drawPile);
        var deck = multihandDeck ?? throw new InvalidOperationException("The hand view has no deck pile.");
        var factory = Factory();
        foreach (var card in drawPile.cards)
        {
            var copy = factory.copyCard(card);
            deck.addCard(copy, faceDown: true);
            copy.setTexture();
        }
    }

    /// <summary>A held card shows its face.</summary>
    public void holdSlot(int slot) => TurnSlot(slot, faceUp: true);

    /// <summary>A released card lies face down again until the draw.</summary>
    public void unholdSlot(int slot) => TurnSlot(slot, faceUp: false);

    /// <summary>
    /// The animated draw: the deck copy is shuffled, then every slot that lies face down now gets a step
    /// on <paramref name="timeline"/> that replaces its card with the next one of the deck, face up, with
    /// the slot's sound, followed by <paramref name="dealTime"/> seconds.
    /// </summary>
    public void dealCardsAnimated(Timeline timeline, float dealTime, IReadOnlyList<AudioSource?>? sounds)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        ShuffleDeck();
        for (var slot = 0; slot < handPiles.Count; slot++)
        {
            if (IsHeld(slot))
            {
                continue;
            }

            var s = slot;
            timeline.AppendCallback(() =>
            {
                ReplaceSlot(s);
                PlaySound(sounds, s);
            });
            timeline.AppendInterval(dealTime);
        }
    }

    /// <summary>The same draw at once and without sound.</summary>
    public void dealCards()
    {
        ShuffleDeck();
        for (var slot = 0; slot < handPiles.Count; slot++)
        {
            if (!IsHeld(slot))
            {
                ReplaceSlot(slot);
            }
        }
    }

    /// <summary>Reads the five cards with the shared variant; a paying hand shows its name on its colour.</summary>
    public void evaluateHand()
    {
        var game = videoPokerGame ?? throw new InvalidOperationException("The hand view has no variant.");
        for (var i = 0; i < _hand.Length; i++)
        {
            _hand[i] = handPiles[i].lastCard() ?? throw new InvalidOperationException($"Slot {i} of {Name} holds no card.");
        }

        game.ReadHand(_hand);
        if (game.winAmount <= 0)
        {
            SetWinText(string.Empty);
            return;
        }

        SetWinText(game.winString);
        if (winBackground != null)
        {
            winBackground.Color = game.winColor;
            ShowBackground(true);
        }

        winningHand = true;
        winResult = game.winResult;
    }

    /// <summary>The payout per credit of the hand read last.</summary>
    public long getWinAmount() => videoPokerGame?.winAmount ?? 0;

    private static CardFactory Factory() => CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");

    private static void PlaySound(IReadOnlyList<AudioSource?>? sounds, int slot)
    {
        if (sounds != null && slot < sounds.Count)
        {
            sounds[slot]?.Play();
        }
    }

    private bool IsHeld(int slot) => handPiles[slot].lastCard() is { frontVisible: true };

    private void ShuffleDeck()
    {
        multihandDeck?.shuffle();
        multihandDeck?.drawDeck();
    }

    private void ReplaceSlot(int slot)
    {
        var pile = handPiles[slot];
        var old = pile.getCard();
        var next = multihandDeck?.getCard();
        if (next != null)
        {
            pile.addCard(next);
            if (!next.frontVisible)
            {
                next.flip();
            }
        }

        if (old != null)
        {
            wastePile?.addCard(old);
        }

        wastePile?.drawDeck();
        pile.drawDeck();
        multihandDeck?.drawDeck();
    }

    private void TurnSlot(int slot, bool faceUp)
    {
        var pile = handPiles[slot];
        if (pile.lastCard() is { } card && card.frontVisible != faceUp)
        {
            card.flip();
        }

        pile.drawDeck();
    }

    private void SetWinText(string text)
    {
        if (winString != null)
        {
            winString.Text = text;
        }
    }

    private void ShowBackground(bool show) => winBackground?.GameObject.SetActive(show);
}
