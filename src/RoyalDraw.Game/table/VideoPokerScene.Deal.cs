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
        if (dealing || videoPokerGame == null)
        {
            return;
        }

        if (tablePiles.Count != VideoPokerGame.HandSize || tablePiles.Exists(p => p.lastCard() == null))
        {
            // Without five cards on the table (card pictures missing) there is no hand to pay for.
            Log.Error("The table has no full hand to deal.");
            return;
        }

        dealing = true;
        if (state is GameState.initial or GameState.drawn)
        {
            if (!ChargeForDeal())
            {
                dealing = false;
                return;
            }

            disableUI();
            var currency = Currency();
            currency?.Add("xp", 1);
            ZoApplication.SaveProfileToPrefs();
            deal();
            return;
        }

        if (state == GameState.dealt)
        {
            if (hint != null && hint.HoldsDrawBack())
            {
                // The trainer asks first; it draws itself once the player has chosen.
                dealing = false;
                return;
            }

            disableUI();
            deal();
            return;
        }

        // The double-up game owns the table until its result.
        dealing = false;
    }

    /// <summary>Starts the deal of a paid hand, or the draw.</summary>
    public void deal()
    {
        ShowWin(false);
        flashingInfo?.SetActive(false);
        ShowDoubleOffer(false);
        currentCards.Clear();
        switch (state)
        {
            case GameState.initial:
                DealFirstHand();
                break;
            case GameState.drawn:
                DealNewHand();
                break;
            case GameState.dealt:
                Draw();
                break;
            default:
                dealing = false;
                break;
        }
    }

    private static ZoInventory? Currency() => ZoApplication.CurrencyInventory();

    private bool ChargeForDeal()
    {
        var total = TotalBet;
        var (bet, credits) = (PerHandBet, Credits);
        if (extraHandCount > 1)
        {
            Log.Info("extra hand count " + extraHandCount);
        }

        var currency = Currency();
        if (currency != null && currency.DeductInventory([new KeyValuePair<string, long>("coin", total)]))
        {
            // The hand pays at the bet it was charged for.
            (_handBet, _handCredits, _dealTotal) = (bet, credits, total);
            return true;
        }

        Log.Info("no more coins!");
        OpenOutOfCoinsDialog();
        return false;
    }

    /// <summary>The first hand after loading: the five cards already on the table are turned over.</summary>
    private void DealFirstHand()
    {
        var line = NewTimeline();
        line.AppendCallback(() => state = GameState.dealt);
        line.AppendInterval(dealTime);
        for (var i = 0; i < tablePiles.Count; i++)
        {
            var position = i;
            line.AppendCallback(() =>
            {
                TurnFaceUp(position);
                tablePiles[position].drawDeck();
            });
            line.AppendInterval(dealTime);
        }

        TakeCurrentCards();
        drawPile?.drawDeck();
        videoPokerGame!.ReadHand([.. currentCards]);
        line.AppendCallback(EndOfDeal);
        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                hand.setDrawDeck(drawPile!);
            }
        }
    }

    /// <summary>A paid hand after a result: the cards go back, the deck is shuffled and five new cards turn.</summary>
    private void DealNewHand()
    {
        var line = NewTimeline();
        line.AppendInterval(dealTime * 1.3f);
        ReturnCardsToDeck();
        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                hand.Clear();
            }
        }

        dealCards();
        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                for (var i = 0; i < tablePiles.Count; i++)
                {
                    if (tablePiles[i].lastCard() is { } card)
                    {
                        hand.setCardAtSlot(card, i);
                    }
                }
            }
        }

        for (var i = 0; i < tablePiles.Count; i++)
        {
            var position = i;
            currentCards.Add(tablePiles[i].lastCard()!);
            if (dealTime > 0f)
            {
                line.AppendCallback(() => TurnFaceUp(position));
                line.AppendInterval(dealTime);
            }
            else
            {
                TurnFaceUp(position);
            }
        }

        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                hand.setDrawDeck(drawPile!);
            }
        }

        var game = videoPokerGame!;
        game.ReadHand([.. currentCards]);
        var (wins, winString, winColor, winResult) = (game.winningHand, game.winString, game.winColor, game.winResult);
        paytableView?.ClearWin();
        drawPile?.drawDeck();
        wastePile?.drawDeck();
        state = GameState.dealt;
        line.AppendCallback(() =>
        {
            if (wins)
            {
                ShowWinTitle(winString, winColor);
                Invoke(0.1f, () => winAnticipateSound?.Play());
                paytableView?.HighlightWin(winResult);
            }

            EndOfDeal();
        });
    }

    private void EndOfDeal()
    {
        SetDealLabel(VideoPokerDealButton.DrawText);
        dealing = false;
        if (dealButton != null)
        {
            dealButton.Interactable = true;
        }
    }

    /// <summary>A new timeline on the table, which <see cref="currentTimeline"/> answers with while it runs.</summary>
    internal Timeline NewTimeline()
    {
        _timeline = World.Tweens.Timeline();
        _timeline.SetTarget(GameObject);
        return _timeline;
    }

    private void TakeCurrentCards()
    {
        currentCards.Clear();
        foreach (var pile in tablePiles)
        {
            currentCards.Add(pile.lastCard()!);
        }
    }

    private void TurnFaceUp(int position)
    {
        if (tablePiles[position].lastCard() is { frontVisible: false } card)
        {
            card.flip();
        }

        playDealSoundForCard(position);
    }
}
