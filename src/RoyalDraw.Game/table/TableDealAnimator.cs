using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Turns over the five cards of a deal the round has already paid for and dealt: the first hand after
/// loading (the laid cards), or a new hand after a result. At its end DEAL reads DRAW again.
/// </summary>
public sealed class TableDealAnimator(VideoPokerScene table)
{
    /// <summary>The first hand after loading: the five cards already on the table, which the round dealt, are turned over.</summary>
    public void DealFirstHand()
    {
        var dealTime = table.DealTime;
        var line = table.NewTimeline();
        line.AppendCallback(() => table.State = TableState.Dealt);
        line.AppendInterval(dealTime);
        for (var i = 0; i < table.TablePiles.Count; i++)
        {
            var position = i;
            line.AppendCallback(() =>
            {
                TurnFaceUp(position);
                table.TablePiles[position].DrawDeck();
            });
            line.AppendInterval(dealTime);
        }

        table.TakeCurrentCards();
        table.DrawPile?.DrawDeck();
        line.AppendCallback(EndOfDeal);
    }

    /// <summary>A paid hand after a result: the round took the cards back, shuffled and dealt; the five new cards turn.</summary>
    public void DealNewHand(RoundDeal<Card> deal)
    {
        // The double-up's marks of the dealer's and the picked card go with its cards.
        table.Messages.HideHoldLabels();
        var dealTime = table.DealTime;
        var line = table.NewTimeline();
        line.AppendInterval(dealTime * 1.3f);
        foreach (var pile in table.TablePiles)
        {
            pile.DrawDeck();
        }

        for (var i = 0; i < table.TablePiles.Count; i++)
        {
            var position = i;
            table.CurrentCardList.Add(table.TablePiles[i].LastCard()!);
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

        var dealt = deal.Hand;
        var (wins, winString, winColor, winResult) = (dealt.Wins, dealt.Name, dealt.Color, dealt.Type);
        table.PaytableView?.ClearWin();
        table.DrawPile?.DrawDeck();
        table.WastePile?.DrawDeck();
        table.State = TableState.Dealt;
        line.AppendCallback(() =>
        {
            if (wins)
            {
                table.Messages.ShowWinTitle(winString, winColor);
                table.Invoke(0.1f, () => table.WinAnticipateSound?.Play());
                table.PaytableView?.HighlightWin(winResult);
            }

            EndOfDeal();
        });
    }

    /// <summary>
    /// Every hand view shows the laid hand face down. The views make all their cards now, the deck's too,
    /// while the table loads: every deal after that makes the same cards over.
    /// </summary>
    public void ShowLaidHand()
    {
        var laid = table.TablePiles.Select(p => p.LastCard()).ToArray();
        var full = table.DrawPile != null && laid.Length == VideoPokerGame.HandSize && Array.TrueForAll(laid, c => c != null);
        foreach (var hand in table.Hands)
        {
            if (full)
            {
                hand.CopyDeal(laid!, table.DrawPile!.Cards);
                continue;
            }

            // Without a full hand (card pictures missing) each position shows what it holds.
            for (var i = 0; i < laid.Length; i++)
            {
                if (laid[i] is { } card)
                {
                    hand.SetCardAtSlot(card, i);
                }
            }
        }
    }

    /// <summary>The card at a table position turns face up with its deal sound.</summary>
    public void TurnFaceUp(int position)
    {
        if (table.TablePiles[position].LastCard() is { FrontVisible: false } card)
        {
            CardTurn.Turn(card, table.DealTime);
        }

        table.PlayDealSoundForCard(position);
    }

    private void EndOfDeal()
    {
        table.Messages.SetDealLabel(VideoPokerDealButton.DrawText);
        table.Dealing = false;
        if (table.DealButton != null)
        {
            table.DealButton.Interactable = true;
        }
    }
}
