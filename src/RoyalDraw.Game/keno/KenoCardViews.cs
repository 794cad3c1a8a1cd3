using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The cards on the screen: one view per card of the round and, on the four-card screen, the control card
/// that shows all four. One of them is on display at a time; the marks, hits and pays they show are the
/// round's cards'.
/// </summary>
public sealed class KenoCardViews
{
    /// <summary>The index <see cref="Selected"/> takes while the control card is on display.</summary>
    public const int ControlCardIndex = -1;

    private readonly List<KenoPaytableView> _cards;

    public KenoCardViews(IEnumerable<KenoPaytableView> cards, KenoPaytableSwitch? control)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _cards = [.. cards];
        Control = control;
    }

    public IReadOnlyList<KenoPaytableView> Cards => _cards;

    /// <summary>The control card of the four-card screen; null on the others.</summary>
    public KenoPaytableSwitch? Control { get; }

    /// <summary>The card on display (0 first), or <see cref="ControlCardIndex"/>.</summary>
    public int Selected { get; private set; }

    public bool OnControlCard => Selected == ControlCardIndex;

    /// <summary>The card on display, or the first card while the control card is.</summary>
    public KenoPaytableView Current => _cards[Math.Max(0, Selected)];

    /// <summary>True from a draw's pay step until the next change of a card clears it.</summary>
    public bool ResultShown { get; private set; }

    /// <summary>Bet credits of the cards that can play.</summary>
    public int PlayableBet => _cards.Where(c => c.Card is { IsPlayable: true }).Sum(c => c.CurrentBetMultiple);

    /// <summary>Points each view at its card of a new round, clean; with a control card every card starts without marks or bet.</summary>
    public void Attach(IReadOnlyList<KenoCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < _cards.Count && i < cards.Count; i++)
        {
            _cards[i].Card = cards[i];
            _cards[i].ClearResult();
            _cards[i].RefreshMarks();
            _cards[i].FourTimesIcon?.SetActive(false);
            _cards[i].WinStarImage?.SetActive(false);
        }

        if (Control == null)
        {
            return;
        }

        foreach (var view in _cards)
        {
            view.Card!.SetBetMultiple(0);
            view.Card.Erase();
            view.RefreshMarks();
        }
    }

    /// <summary>Puts card <paramref name="index"/> on display, in the colour of its toggle when it has one.</summary>
    public KenoPaytableView Show(int index, Color? colour)
    {
        Selected = index;
        HideAll();
        var view = _cards[index];
        if (colour is { } c && view.CardImage != null)
        {
            view.CardImage.Color = c;
        }

        view.GameObject.SetActive(true);
        return view;
    }

    /// <summary>Puts the control card on display, refreshed from the cards unless it shows a result.</summary>
    public void ShowControl()
    {
        if (Control == null)
        {
            return;
        }

        foreach (var card in _cards)
        {
            card.GameObject.SetActive(false);
        }

        Selected = ControlCardIndex;
        Control.GameObject.SetActive(true);
        if (!ResultShown)
        {
            Control.Refresh();
        }
    }

    /// <summary>Whether a tap on a number of a card marks it; a draw on screen keeps the marks as they are.</summary>
    public void SetPicking(bool picking)
    {
        foreach (var card in _cards)
        {
            card.Picking = picking;
        }
    }

    /// <summary>Hides every card view; the control card's screen shows none of the cards themselves.</summary>
    public void HideCards()
    {
        foreach (var card in _cards)
        {
            card.GameObject.SetActive(false);
            card.Picking = false;
        }
    }

    /// <summary>The counts of a draw start over: marks as the cards have them, no hits.</summary>
    public void BeginDraw()
    {
        foreach (var card in _cards)
        {
            card.UpdatePickCount();
            card.CurrentHit = 0;
        }

        Control?.SetPicking(true);
    }

    /// <summary>Adds each card's part of ball <paramref name="ballNumber"/> to the draw's timeline; true when a card has the number marked.</summary>
    public bool DropBall(int number, Timeline line, int ballNumber)
    {
        var caught = false;
        foreach (var card in _cards)
        {
            caught |= card.DropKenoBall(number, line, ballNumber);
        }

        Control?.DropKenoBall(number, line, ballNumber);
        return caught;
    }

    /// <summary>The pay step: each card lights its pay.</summary>
    public void ShowPayouts()
    {
        foreach (var card in _cards)
        {
            card.ShowPayout();
        }

        Control?.ShowPayout();
        ResultShown = true;
    }

    /// <summary>Clears the hits and pays of the last draw.</summary>
    public void ClearResults()
    {
        foreach (var card in _cards)
        {
            card.ClearResult();
        }

        Control?.ClearResult();
        ResultShown = false;
    }

    /// <summary>Clears the last draw's result if one is shown: any change of a card starts from clean cards.</summary>
    public void ClearShownResults()
    {
        if (ResultShown)
        {
            ClearResults();
        }
    }

    private void HideAll()
    {
        foreach (var card in _cards)
        {
            card.GameObject.SetActive(false);
        }

        Control?.GameObject.SetActive(false);
    }
}
