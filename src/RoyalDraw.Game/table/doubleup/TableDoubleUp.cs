using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>
/// The higher-card double-up played on the table after a paying result. The whole payout goes back at
/// stake, five new cards are dealt face down and the dealer's card, at position 0, is turned. The player
/// picks one of the other four: a higher card pays double, an equal card gives the stake back, a lower
/// card loses it. A win may be doubled again.
/// </summary>
public sealed class TableDoubleUp : IVideoPokerDoubleUp
{
    public const string SelectHigherCardText = "Select Higher Card";
    public const string YouWinText = "YOU WIN";
    public const string PushText = "PUSH";

    /// <summary>Position of the dealer's card.</summary>
    public const int DealerPosition = 0;

    /// <summary>How a picked card fares against the dealer's: a joker lies below the Two, the Ace is highest; wild deuces are Twos.</summary>
    public static int Compare(Card picked, Card dealer)
    {
        ArgumentNullException.ThrowIfNull(picked);
        ArgumentNullException.ThrowIfNull(dealer);
        return ((int)picked.rank).CompareTo((int)dealer.rank);
    }

    public void OnDoubleUpButton(VideoPokerScene table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.state = VideoPokerScene.GameState.doubleup;

        // The stake is taken back before the pick; the result pays it out again.
        var stake = table.lastWinTotal;
        var currency = ZoApplication.CurrencyInventory();
        if (currency != null && currency.DeductInventory([new KeyValuePair<string, long>("coin", stake)]))
        {
            Log.Info("remove last win " + stake);
        }
        else
        {
            Log.Warning("Failed to remove last double up win" + stake);
        }

        table.disableUI();
        table.currentCards.Clear();
        table.currentWinLabel?.GameObject.SetActive(false);
        table.winBackground?.GameObject.SetActive(false);
        table.flashingInfo?.SetActive(false);

        // The paytable would otherwise go on showing the hand at stake as won, whatever the pick brings.
        table.paytableView?.ClearWin();

        table.ReturnCardsToDeck();
        table.dealCards();
        table.ShowWinTitle(SelectHigherCardText, table.videoPokerGame?.winColor ?? VideoPokerGame.noWinColor);

        if (table.tablePiles[DealerPosition].lastCard() is { frontVisible: false } dealer)
        {
            dealer.flip();
        }

        foreach (var pile in table.tablePiles)
        {
            pile.drawDeck();
            if (pile.lastCard() is { } card)
            {
                table.currentCards.Add(card);
            }
        }

        table.drawPile?.drawDeck();
        table.wastePile?.drawDeck();
    }

    public void OnClickPile(VideoPokerScene table, int pileIndex)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.state != VideoPokerScene.GameState.doubleup || pileIndex < 0 || pileIndex >= table.tablePiles.Count)
        {
            return;
        }

        var picked = table.tablePiles[pileIndex].lastCard();
        var dealer = table.tablePiles[DealerPosition].lastCard();
        if (picked == null || dealer == null || picked.frontVisible)
        {
            // The dealer's card is already face up, so a tap on it picks nothing.
            return;
        }

        table.state = VideoPokerScene.GameState.doubleuppicked;
        picked.flip();
        var outcome = Compare(picked, dealer);

        var line = table.NewTimeline();
        line.AppendInterval(table.revealTime);

        // The five cards are the hand on the table now; they replace the list taken at the start.
        table.currentCards.Clear();
        for (var i = 0; i < table.tablePiles.Count; i++)
        {
            if (table.tablePiles[i].lastCard() is not { } card)
            {
                continue;
            }

            table.currentCards.Add(card);
            if (card.frontVisible)
            {
                continue;
            }

            var position = i;
            line.AppendCallback(() =>
            {
                if (!card.frontVisible)
                {
                    card.flip();
                }

                table.playDealSoundForCard(position);
            });
            line.AppendInterval(table.revealTime);
        }

        line.AppendCallback(() => ResultStep(table, outcome));
    }

    private static void ResultStep(VideoPokerScene table, int outcome)
    {
        table.state = VideoPokerScene.GameState.drawn;
        table.flashMessageTimer = VideoPokerScene.FlashDelayAfterDraw;
        var currency = ZoApplication.CurrencyInventory();
        long credited = 0;
        string title;
        if (outcome > 0)
        {
            title = YouWinText;
            table.lastWinTotal = checked(2 * table.lastWinTotal);
            credited = table.lastWinTotal;
            currency?.Add("coin", credited);
        }
        else if (outcome == 0)
        {
            table.ShowDoubleOffer(false);
            credited = table.lastWinTotal;
            currency?.Add("coin", credited);
            title = PushText;
            table.lastWinTotal = 0;
        }
        else
        {
            table.ShowDoubleOffer(false);
            title = VideoPokerScene.GameOverText;
            table.lastWinTotal = 0;
        }

        table.ShowWinTitle(title, table.videoPokerGame?.winColor ?? VideoPokerGame.noWinColor);
        if (table.currentWinLabel is { } winLabel)
        {
            winLabel.Text = VideoPokerScene.WinPrefix + (credited / table.HandDenomination);
            winLabel.GameObject.SetActive(outcome >= 0);
        }

        ZoApplication.SaveProfileToPrefs();
        table.enableUI();
    }
}
