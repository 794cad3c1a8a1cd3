using System.Numerics;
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

    /// <summary>Cards of the last deal waiting to be made over into the next one's copies.</summary>
    private readonly List<Card> _spare = [];

    /// <summary>The turn of each slot as a step of an animated draw.</summary>
    private readonly Action[] _turnSteps;

    /// <summary>The time per card and the sounds of the animated draw under way.</summary>
    private float _stepTime;
    private IReadOnlyList<AudioSource?>? _stepSounds;

    public VideoPokerHandView()
    {
        // A fifty-hand draw queues some two hundred turns: each slot's step is made once, with the view, and
        // reads the time and the sounds of the draw under way.
        _turnSteps = new Action[VideoPokerGame.HandSize];
        for (var i = 0; i < _turnSteps.Length; i++)
        {
            var slot = i;
            _turnSteps[i] = () => TurnStep(slot);
        }
    }

    public void SetVideoPokerGame(VideoPokerGame game)
    {
        VideoPokerGame = game;
        SetWinText(string.Empty);
        ShowBackground(false);
    }

    /// <summary>The result label and its colour go; the cards stay.</summary>
    public void ClearResult()
    {
        SetWinText(string.Empty);
        ShowBackground(false);
    }

    /// <summary>Empties the view: no result shown, and every card of it destroyed.</summary>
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
        foreach (var card in _spare)
        {
            card.GameObject.Destroy();
        }

        _spare.Clear();
    }

    /// <summary>
    /// Starts over on face-down copies of the main hand's five cards and of the table's deck, bottom to top,
    /// so this deck holds the same cards in the same order. The cards of the last deal become the copies:
    /// a fifty-hand table makes its cards once, not on every deal.
    /// </summary>
    public void CopyDeal(IReadOnlyList<Card> hand, IReadOnlyList<Card> deck)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(deck);
        var deckPile = MultihandDeck ?? throw new InvalidOperationException("The hand view has no deck pile.");
        ClearResult();
        WinningHand = false;
        _spare.EnsureCapacity(hand.Count + deck.Count);
        TakeBackCards();
        for (var i = 0; i < hand.Count; i++)
        {
            SetCardAtSlot(hand[i], i);
        }

        for (var i = 0; i < deck.Count; i++)
        {
            deckPile.AddCard(CopyOf(deck[i]), faceDown: true);
        }

        // A deck shorter than the last one leaves cards over.
        foreach (var card in _spare)
        {
            card.GameObject.Destroy();
        }

        _spare.Clear();
    }

    /// <summary>Puts a face-down copy of <paramref name="card"/> on the slot.</summary>
    public void SetCardAtSlot(Card card, int slot)
    {
        ArgumentNullException.ThrowIfNull(card);
        var pile = HandPiles[slot];
        pile.AddCard(CopyOf(card), faceDown: true);
        pile.DrawDeck();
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
        (_stepTime, _stepSounds) = (dealTime, sounds);
        for (var i = 0; i < slots.Count; i++)
        {
            timeline.AppendCallback(_turnSteps[slots[i]]);
            timeline.AppendInterval(dealTime);
        }
    }

    /// <summary>The draw's new cards lie face down on <paramref name="slots"/> until <see cref="TurnDrawn"/> turns them.</summary>
    public void LayOutDraw(IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        LayOut(slots);
    }

    /// <summary>Every new card of the draw turns at the same time, each in <paramref name="stepTime"/>.</summary>
    public void TurnDrawn(IReadOnlyList<int> slots, float stepTime)
    {
        ArgumentNullException.ThrowIfNull(slots);
        for (var i = 0; i < slots.Count; i++)
        {
            TurnSlot(slots[i], faceUp: true, stepTime);
        }
    }

    /// <summary>The same draw at once and without sound.</summary>
    public void RevealDraw(IReadOnlyList<int> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        LayOut(slots);
        for (var i = 0; i < slots.Count; i++)
        {
            TurnSlot(slots[i], faceUp: true);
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

    /// <summary>Every card of the view goes to the spares, its turn ended and its lift and scale as a new card's.</summary>
    private void TakeBackCards()
    {
        foreach (var pile in HandPiles)
        {
            TakeBack(pile, turning: true);
        }

        if (WastePile != null)
        {
            // The discards were on the slots, where a turn may still be under way.
            TakeBack(WastePile, turning: true);
        }

        if (MultihandDeck != null)
        {
            TakeBack(MultihandDeck, turning: false);
        }
    }

    private void TakeBack(Pile pile, bool turning)
    {
        var cards = pile.Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            var o = cards[i].GameObject;
            if (turning)
            {
                o.World?.Tweens.KillTweensOf(o, complete: true);
            }

            o.LocalScale = Vector3.One;
            o.DrawOffset = default;
            _spare.Add(cards[i]);
        }

        cards.Clear();
    }

    /// <summary>A face-down card with the suit, rank, face and back of <paramref name="card"/>: a spare made over, or a new one.</summary>
    private Card CopyOf(Card card)
    {
        if (_spare.Count == 0)
        {
            return Factory().CopyCard(card);
        }

        var copy = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        copy.FrontVisible = false;
        copy.Hold = false;
        copy.Init((int)card.CardSuit, (int)card.CardRank, card.Front, card.Back);
        copy.FaceName = card.FaceName;
        return copy;
    }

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
        for (var i = 0; i < slots.Count; i++)
        {
            HandPiles[slots[i]].DrawDeck();
        }

        WastePile?.DrawDeck();
        MultihandDeck?.DrawDeck();
    }

    private void TurnStep(int slot)
    {
        TurnSlot(slot, faceUp: true, _stepTime);
        PlaySound(_stepSounds, slot);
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
