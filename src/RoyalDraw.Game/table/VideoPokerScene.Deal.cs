using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    /// <summary>The deal button: pay and deal a new hand, or draw to the held cards.</summary>
    public void OnDealButton()
    {
        Log.Info("deal button pressed");
        if (Dealing || VideoPokerGame == null)
        {
            return;
        }

        if (TablePiles.Count != VideoPokerGame.HandSize || TablePiles.Exists(p => p.LastCard() == null))
        {
            // Without five cards on the table (card pictures missing) there is no hand to pay for.
            Log.Error("The table has no full hand to deal.");
            return;
        }

        Dealing = true;
        if (State is TableState.Initial or TableState.Drawn)
        {
            if (!ChargeForDeal())
            {
                Dealing = false;
                return;
            }

            DisableUI();
            Deal();
            return;
        }

        if (State == TableState.Dealt)
        {
            if (Hint != null && Hint.HoldsDrawBack())
            {
                // The trainer asks first; it draws itself once the player has chosen.
                Dealing = false;
                return;
            }

            DisableUI();
            Deal();
            return;
        }

        // The double-up game owns the table until its result.
        Dealing = false;
    }

    /// <summary>Starts the deal of a paid hand, or the draw.</summary>
    public void Deal()
    {
        ShowWin(false);
        FlashingInfo?.SetActive(false);
        ShowDoubleOffer(false);
        CurrentCards.Clear();
        switch (State)
        {
            case TableState.Initial:
                DealFirstHand();
                break;
            case TableState.Drawn:
                DealNewHand();
                break;
            case TableState.Dealt:
                Draw();
                break;
            default:
                Dealing = false;
                break;
        }
    }

    /// <summary>The round charges the bet for every hand, adds the experience point and saves, then deals.</summary>
    private bool ChargeForDeal()
    {
        if (ExtraHandCount > 1)
        {
            Log.Info("extra hand count " + ExtraHandCount);
        }

        _deal = Round?.Deal(Denomination, Credits);
        if (_deal != null)
        {
            return true;
        }

        Shell?.OutOfCoins();
        return false;
    }

    /// <summary>The first hand after loading: the five cards already on the table, which the round dealt, are turned over.</summary>
    private void DealFirstHand()
    {
        var line = NewTimeline();
        line.AppendCallback(() => State = TableState.Dealt);
        line.AppendInterval(DealTime);
        for (var i = 0; i < TablePiles.Count; i++)
        {
            var position = i;
            line.AppendCallback(() =>
            {
                TurnFaceUp(position);
                TablePiles[position].DrawDeck();
            });
            line.AppendInterval(DealTime);
        }

        TakeCurrentCards();
        DrawPile?.DrawDeck();
        line.AppendCallback(EndOfDeal);
    }

    /// <summary>A paid hand after a result: the round took the cards back, shuffled and dealt; the five new cards turn.</summary>
    private void DealNewHand()
    {
        // The double-up's marks of the dealer's and the picked card go with its cards.
        HideHoldLabels();
        var line = NewTimeline();
        line.AppendInterval(DealTime * 1.3f);
        foreach (var pile in TablePiles)
        {
            pile.DrawDeck();
        }

        for (var i = 0; i < TablePiles.Count; i++)
        {
            var position = i;
            CurrentCards.Add(TablePiles[i].LastCard()!);
            if (DealTime > 0f)
            {
                line.AppendCallback(() => TurnFaceUp(position));
                line.AppendInterval(DealTime);
            }
            else
            {
                TurnFaceUp(position);
            }
        }

        var dealt = _deal!.Hand;
        var (wins, winString, winColor, winResult) = (dealt.Wins, dealt.Name, dealt.Color, dealt.Type);
        PaytableView?.ClearWin();
        DrawPile?.DrawDeck();
        WastePile?.DrawDeck();
        State = TableState.Dealt;
        line.AppendCallback(() =>
        {
            if (wins)
            {
                ShowWinTitle(winString, winColor);
                Invoke(0.1f, () => WinAnticipateSound?.Play());
                PaytableView?.HighlightWin(winResult);
            }

            EndOfDeal();
        });
    }

    private void EndOfDeal()
    {
        SetDealLabel(VideoPokerDealButton.DrawText);
        Dealing = false;
        if (DealButton != null)
        {
            DealButton.Interactable = true;
        }
    }

    /// <summary>A new timeline on the table, which <see cref="CurrentTimeline"/> answers with while it runs.</summary>
    internal Timeline NewTimeline()
    {
        _timeline = World.Tweens.Timeline();
        _timeline.SetTarget(GameObject);
        return _timeline;
    }

    private void TakeCurrentCards()
    {
        CurrentCards.Clear();
        foreach (var pile in TablePiles)
        {
            CurrentCards.Add(pile.LastCard()!);
        }
    }

    private void TurnFaceUp(int position)
    {
        if (TablePiles[position].LastCard() is { FrontVisible: false } card)
        {
            CardTurn.Turn(card, DealTime);
        }

        PlayDealSoundForCard(position);
    }
}
