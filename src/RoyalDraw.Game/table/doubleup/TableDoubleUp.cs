using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>
/// The higher-card double-up played on the table after a paying result. The table's round takes the whole
/// payout back at stake and deals five new cards face down; the dealer's card, at position 0, is turned. The player
/// picks one of the other four: a higher card pays double, an equal card gives the stake back, a lower
/// card loses it. A win may be doubled again.
/// </summary>
public sealed class TableDoubleUp : IVideoPokerDoubleUp
{
    public const string SelectHigherCardText = "Select Higher Card";
    public const string YouWinText = "YOU WIN";
    public const string PushText = "PUSH";
    public const string YouLoseText = "YOU LOSE";

    /// <summary>The readout of the stake while a pick is awaited: "DOUBLE" and the credits at stake.</summary>
    public const string StakePrefix = "DOUBLE ";

    /// <summary>The marks over the dealer's card and the picked one.</summary>
    public const string DealerText = "DEALER";
    public const string PickedText = "PICKED";

    /// <summary>Position of the dealer's card.</summary>
    public const int DealerPosition = 0;

    /// <summary>How a picked card fares against the dealer's: a joker lies below the Two, the Ace is highest; wild deuces are Twos.</summary>
    public static int Compare(Card picked, Card dealer)
    {
        ArgumentNullException.ThrowIfNull(picked);
        ArgumentNullException.ThrowIfNull(dealer);
        return HigherCard.Compare(picked.Value, dealer.Value);
    }

    public void OnDoubleUpButton(VideoPokerScene table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.Round is not { } round)
        {
            Log.Warning("The table plays no round; there is nothing to double.");
            return;
        }

        table.State = TableState.DoubleUp;

        // The stake is taken back before the pick and saved with its outcome; the round deals the five cards.
        var start = round.StartDoubleUp();
        if (start.StakeTaken)
        {
            Log.Info("remove last win " + start.Stake);
        }
        else
        {
            Log.Warning("Failed to remove last double up win" + start.Stake);
        }

        table.DisableUI();
        table.CurrentCardList.Clear();
        if (table.CurrentWinLabel is { } stakeLabel)
        {
            // What the pick plays for stays in sight while the balance is without it.
            stakeLabel.Text = StakePrefix + (start.Stake / table.HandDenomination).ToString(CultureInfo.InvariantCulture);
            stakeLabel.GameObject.SetActive(true);
        }

        table.WinBackground?.GameObject.SetActive(false);

        // The extra hands' results belong to the hand that was won, not to this game.
        foreach (var hand in table.Hands)
        {
            hand.ClearResult();
        }

        table.Messages.HideHoldLabels();
        Mark(table, DealerPosition, DealerText);
        table.FlashingInfo?.SetActive(false);

        // The paytable would otherwise go on showing the hand at stake as won, whatever the pick brings.
        table.PaytableView?.ClearWin();

        table.Messages.ShowWinTitle(SelectHigherCardText, table.VideoPokerGame?.WinColor ?? VideoPokerGame.NoWinColor);

        if (table.TablePiles[DealerPosition].LastCard() is { FrontVisible: false } dealer)
        {
            dealer.Flip();
        }

        foreach (var pile in table.TablePiles)
        {
            pile.DrawDeck();
            if (pile.LastCard() is { } card)
            {
                table.CurrentCardList.Add(card);
            }
        }

        table.DrawPile?.DrawDeck();
        table.WastePile?.DrawDeck();
    }

    public void OnClickPile(VideoPokerScene table, int pileIndex)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.State != TableState.DoubleUp || pileIndex < 0 || pileIndex >= table.TablePiles.Count)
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

        if (table.Round is not { Phase: RoundPhase.DoubleUp } round)
        {
            return;
        }

        // The pick is settled and saved before its card is shown.
        var pick = round.Pick(pileIndex);
        SessionStatistics.Current.RecordDoubleUp(pick.Staked, pick.Credited);
        Mark(table, pileIndex, PickedText);
        table.State = TableState.DoubleUpPicked;
        picked.Flip();

        var line = table.NewTimeline();
        line.AppendInterval(table.RevealTime);

        // The five cards are the hand on the table now; they replace the list taken at the start.
        table.CurrentCardList.Clear();
        for (var i = 0; i < table.TablePiles.Count; i++)
        {
            if (table.TablePiles[i].LastCard() is not { } card)
            {
                continue;
            }

            table.CurrentCardList.Add(card);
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

        line.AppendCallback(() => ResultStep(table, pick));
    }

    /// <summary>The end of the reveal: the settled pick is shown, and the readouts count up to what it credited.</summary>
    private static void ResultStep(VideoPokerScene table, DoubleUpPick pick)
    {
        table.State = TableState.Drawn;
        table.Messages.FlashAfterResult();
        string title;
        var color = table.VideoPokerGame?.WinColor ?? VideoPokerGame.NoWinColor;
        if (pick.Outcome > 0)
        {
            title = YouWinText + " " + (pick.Credited / table.HandDenomination).ToString(CultureInfo.InvariantCulture);
        }
        else if (pick.Outcome == 0)
        {
            table.Messages.ShowDoubleOffer(false);
            title = PushText;
        }
        else
        {
            table.Messages.ShowDoubleOffer(false);
            title = YouLoseText;
            color = VideoPokerGame.NoWinColor;
        }

        // The pick was credited when it was made; the readouts count up to it now.
        table.Shell?.Wallet?.Show();

        table.Messages.ShowWinTitle(title, color);
        if (table.CurrentWinLabel is { } winLabel)
        {
            winLabel.Text = VideoPokerScene.WinPrefix + (pick.Credited / table.HandDenomination);
            winLabel.GameObject.SetActive(pick.Outcome >= 0);
        }

        table.EnableUI();
    }

    /// <summary>Names a card of the double-up with the mark the held cards use.</summary>
    private static void Mark(VideoPokerScene table, int position, string text)
    {
        if (table.HoldLabel(position) is { } label)
        {
            label.Text = text;
            label.GameObject.SetActive(true);
        }
    }
}
