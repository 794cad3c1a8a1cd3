using System.Globalization;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The marks and bets of the cards as the player changes them between draws, and the controls that follow
/// the card on display: the bet readout, BET ONE, BET MAX and START. The round's cards keep the marks; the
/// views show them.
/// </summary>
public sealed class KenoMarking
{
    private readonly KenoCardViews _cards;
    private readonly KenoControls _controls;

    public KenoMarking(KenoCardViews cards, KenoControls controls)
    {
        _cards = cards ?? throw new ArgumentNullException(nameof(cards));
        _controls = controls ?? throw new ArgumentNullException(nameof(controls));
    }

    /// <summary>Marks or unmarks <paramref name="number"/> on the card on display; a card that bets nothing bets one credit once it has a mark.</summary>
    public KenoMarkResult Mark(KenoGame game, int number)
    {
        ArgumentNullException.ThrowIfNull(game);
        _cards.ClearShownResults();
        var view = _cards.Current;
        var card = view.Card!;
        var result = card.SelectNumber(number);
        view.RefreshMarks();
        if (card.CurrentBetMultiple == 0)
        {
            card.BetOne();
            view.UpdatePaytableValues();
        }

        KenoControls.SetInteractable(_controls.BetMax, card.PickCount > 0 && card.CurrentBetMultiple < KenoScene.KenoMaxBetMultiple);
        if (card.PickCount == 0)
        {
            card.SetBetMultiple(0);
            view.UpdatePaytableValues();
        }

        KenoControls.SetInteractable(_controls.BetOne, card.PickCount > 0);
        ShowBet();
        _controls.SetStartInteractable(game.AnyPlayable);
        return result;
    }

    /// <summary>BET ONE: one credit more on the card on display, from ten back to one.</summary>
    public void BetOne()
    {
        _cards.ClearShownResults();
        var card = _cards.Current.Card!;
        card.BetOne();
        _cards.Current.UpdatePaytableValues();
        ShowBet();
        if (_cards.Control != null)
        {
            KenoControls.SetInteractable(_controls.BetMax, card.CurrentBetMultiple < KenoScene.KenoMaxBetMultiple);
        }
    }

    /// <summary>BET MAX: ten credits on the card on display.</summary>
    public void BetMax()
    {
        _cards.ClearShownResults();
        _cards.Current.Card!.BetMax();
        _cards.Current.UpdatePaytableValues();
        ShowBet();
        _controls.SetStartInteractable(_cards.Cards.Any(c => c.HasActiveWinRow()));
        KenoControls.SetInteractable(_controls.BetMax, false);
    }

    /// <summary>QUICK PICK: new marks on the card on display, betting one credit if it bet nothing.</summary>
    public void QuickPick(KenoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _cards.ClearShownResults();
        var view = _cards.Current;
        game.QuickPick(view.Card!);
        view.RefreshMarks();
        if (view.Card!.CurrentBetMultiple == 0)
        {
            view.Card.BetOne();
            view.UpdatePaytableValues();
            ShowBet();
        }

        KenoControls.SetInteractable(_controls.BetOne, true);
        KenoControls.SetInteractable(_controls.BetMax, view.Card.CurrentBetMultiple < KenoScene.KenoMaxBetMultiple);
        _controls.SetStartInteractable(view.Card.IsPlayable);
    }

    /// <summary>ERASE: the card on display loses its marks.</summary>
    public void Erase(KenoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _cards.ClearShownResults();
        _cards.Current.Card!.Erase();
        _cards.Current.RefreshMarks();
        _controls.SetStartInteractable(game.AnyPlayable);
        KenoControls.SetInteractable(_controls.BetMax, _cards.Control == null);
        KenoControls.SetInteractable(_controls.BetOne, false);
        ShowBet();
    }

    /// <summary>Puts card <paramref name="index"/> (0 first) on display and points the controls at it.</summary>
    public void SelectCard(KenoGame game, int index)
    {
        ArgumentNullException.ThrowIfNull(game);
        var view = _cards.Show(index, _controls.ToggleColour(index));
        ShowBet();
        KenoControls.SetInteractable(_controls.QuickPick, true);
        KenoControls.SetInteractable(_controls.Erase, true);
        KenoControls.SetText(_controls.SelectedCardText, index == 0 ? KenoScene.CurrentText : _controls.ToggleCaption(index) ?? KenoScene.CurrentText);
        _controls.SetStartInteractable(game.AnyPlayable);
        KenoControls.SetInteractable(_controls.BetMax, view.PickCount > 0);
        KenoControls.SetInteractable(_controls.BetOne, view.PickCount > 0);
    }

    /// <summary>
    /// QUICK PICK ALL: new marks on every card, as many as it had (ten on a card without marks), betting one
    /// credit on a card that bet nothing, as QUICK PICK does on one card.
    /// </summary>
    public void QuickPickAll(KenoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _cards.ClearShownResults();
        foreach (var view in _cards.Cards)
        {
            game.QuickPick(view.Card!);
            view.RefreshMarks();
            if (view.Card!.CurrentBetMultiple == 0)
            {
                view.Card.BetOne();
            }

            view.UpdatePaytableValues();
        }

        _cards.Control?.Refresh();
        ShowBet();
        if (!_cards.OnControlCard)
        {
            FollowCard(game);
        }
        else
        {
            _controls.SetStartInteractable(game.AnyPlayable);
        }
    }

    /// <summary>ERASE ALL: every card loses its marks.</summary>
    public void EraseAll(KenoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _cards.ClearShownResults();
        foreach (var view in _cards.Cards.Where(v => v.PickCount > 0))
        {
            view.Card!.Erase();
            view.RefreshMarks();
        }

        _cards.Control?.ClearResult();
        _cards.Control?.Refresh();
        if (!_cards.OnControlCard)
        {
            _controls.SetStartInteractable(game.AnyPlayable);
            ShowBet();
        }
    }

    /// <summary>After a draw the buttons that depend on the card on display follow it again.</summary>
    public void FollowCard(KenoGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var card = _cards.Current;
        _controls.SetStartInteractable(game.AnyPlayable);
        KenoControls.SetInteractable(_controls.BetMax, card.PickCount > 0 && card.CurrentBetMultiple < KenoScene.KenoMaxBetMultiple);
        KenoControls.SetInteractable(_controls.BetOne, card.PickCount > 0);
    }

    /// <summary>"BET " and the current card's multiple (with its number on the four-card screen), or the sum on the control card.</summary>
    public void ShowBet()
    {
        string text;
        if (_cards.OnControlCard)
        {
            text = KenoScene.BetPrefix + _cards.PlayableBet.ToString(CultureInfo.InvariantCulture);
        }
        else if (_cards.Control == null)
        {
            text = KenoScene.BetPrefix + _cards.Current.CurrentBetMultiple.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            // The card's number is named as a card, so it does not read as a digit of the bet.
            text = KenoScene.CardPrefix + _cards.Current.Card!.Name[^1..] + " " + KenoScene.BetPrefix + _cards.Current.CurrentBetMultiple.ToString(CultureInfo.InvariantCulture);
        }

        _controls.ShowBet(text);
    }
}
