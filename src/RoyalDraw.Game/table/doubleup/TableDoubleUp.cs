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
        return ((int)picked.CardRank).CompareTo((int)dealer.CardRank);
    }

    public void OnDoubleUpButton(VideoPokerScene table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.State = VideoPokerScene.GameState.DoubleUp;

        // The stake is taken back before the pick; the result pays it out again.
        var stake = table.LastWinTotal;
        var currency = ZoApplication.CurrencyInventory();
        if (currency != null && currency.DeductInventory([new KeyValuePair<string, long>("coin", stake)]))
        {
            Log.Info("remove last win " + stake);
        }
        else
        {
            Log.Warning("Failed to remove last double up win" + stake);
        }

        table.DisableUI();
        table.CurrentCards.Clear();
        table.CurrentWinLabel?.GameObject.SetActive(false);
        table.WinBackground?.GameObject.SetActive(false);
        table.FlashingInfo?.SetActive(false);

        // The paytable would otherwise go on showing the hand at stake as won, whatever the pick brings.
        table.PaytableView?.ClearWin();

        table.ReturnCardsToDeck();
        table.DealCards();
        table.ShowWinTitle(SelectHigherCardText, table.VideoPokerGame?.WinColor ?? VideoPokerGame.NoWinColor);

        if (table.TablePiles[DealerPosition].LastCard() is { FrontVisible: false } dealer)
        {
            dealer.Flip();
        }

        foreach (var pile in table.TablePiles)
        {
            pile.DrawDeck();
            if (pile.LastCard() is { } card)
            {
                table.CurrentCards.Add(card);
            }
        }

        table.DrawPile?.DrawDeck();
        table.WastePile?.DrawDeck();
    }

    public void OnClickPile(VideoPokerScene table, int pileIndex)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.State != VideoPokerScene.GameState.DoubleUp || pileIndex < 0 || pileIndex >= table.TablePiles.Count)
        {
            return;
        }

        var picked = table.TablePiles[pileIndex].LastCard();
        var dealer = table.TablePiles[DealerPosition].LastCard();
        if (picked == null || dealer == null || picked.FrontVisible)
        {
            // The dealer's card is already face up, so a tap on it picks nothing.
            return;
        }

        table.State = VideoPokerScene.GameState.DoubleUpPicked;
        picked.Flip();
        var outcome = Compare(picked, dealer);

        var line = table.NewTimeline();
        line.AppendInterval(table.RevealTime);

        // The five cards are the hand on the table now; they replace the list taken at the start.
        table.CurrentCards.Clear();
        for (var i = 0; i < table.TablePiles.Count; i++)
        {
            if (table.TablePiles[i].LastCard() is not { } card)
            {
                continue;
            }

            table.CurrentCards.Add(card);
            if (card.FrontVisible)
            {
                continue;
            }

            var position = i;
            line.AppendCallback(() =>
            {
                if (!card.FrontVisible)
                {
                    card.Flip();
                }

                table.PlayDealSoundForCard(position);
            });
            line.AppendInterval(table.RevealTime);
        }

        line.AppendCallback(() => ResultStep(table, outcome));
    }

    private static void ResultStep(VideoPokerScene table, int outcome)
    {
        table.State = VideoPokerScene.GameState.Drawn;
        table.FlashMessageTimer = VideoPokerScene.FlashDelayAfterDraw;
        var currency = ZoApplication.CurrencyInventory();
        long credited = 0;
        string title;
        if (outcome > 0)
        {
            title = YouWinText;
            table.LastWinTotal = checked(2 * table.LastWinTotal);
            credited = table.LastWinTotal;
            currency?.Add("coin", credited);
        }
        else if (outcome == 0)
        {
            table.ShowDoubleOffer(false);
            credited = table.LastWinTotal;
            currency?.Add("coin", credited);
            title = PushText;
            table.LastWinTotal = 0;
        }
        else
        {
            table.ShowDoubleOffer(false);
            title = VideoPokerScene.GameOverText;
            table.LastWinTotal = 0;
        }

        table.ShowWinTitle(title, table.VideoPokerGame?.WinColor ?? VideoPokerGame.NoWinColor);
        if (table.CurrentWinLabel is { } winLabel)
        {
            winLabel.Text = VideoPokerScene.WinPrefix + (credited / table.HandDenomination);
            winLabel.GameObject.SetActive(outcome >= 0);
        }

        ZoApplication.SaveProfileToPrefs();
        table.EnableUI();
    }
}
