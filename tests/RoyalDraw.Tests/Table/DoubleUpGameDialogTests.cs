/*
 * Plays the double-up dialog by tapping its buttons and checks the stake, the two piles and the
 * amount reported on closing. A game starts at 1; a right colour doubles the stake and a right
 * suit multiplies it by four. Tests look at the last card of the deck, which is the next to turn,
 * and so choose a right or wrong guess on purpose. Each close is collected from the static
 * DoubleUpCloseEventHandler.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.DoubleUp.DoubleUpGameDialogLayout;

namespace RoyalDraw.Tests.Table;

public sealed class DoubleUpGameDialogTests : IDisposable
{
    private readonly TableGame _table = new();
    private readonly List<long> _closes = [];

    /// <summary>
    /// The event is static and outlives the test, so Dispose must take this handler off again.
    /// </summary>
    public DoubleUpGameDialogTests() => GameEvents.DoubleUpCloseEventHandler += _closes.Add;

    public void Dispose()
    {
        GameEvents.DoubleUpCloseEventHandler -= _closes.Add;
        _table.Dispose();
    }

    [Fact]
    public void Four_right_colours_show_16_and_a_fifth_right_suit_ends_the_game_with_64()
    {
        var dialog = Open();
        Assert.True(_table.Host.LogCapture.Contains("Start double up game"));
        // The labels show the present stake, then what a right colour and a right suit would make
        // of it.
        Assert.Equal(["$1", "$2", "$4"], Labels(dialog));
        Assert.Equal(DoubleUpGameDialog.PastCards, dialog.WastePile!.Count());
        Assert.All(dialog.WastePile.Cards, c => Assert.True(c.IsVisible()));
        Assert.Equal(52 - DoubleUpGameDialog.PastCards, dialog.DeckPile!.Count());

        for (var i = 0; i < 4; i++)
        {
            // The colour is read afresh for each guess because the last card changes. Four right
            // colours take the stake from 1 through 2, 4 and 8 to 16.
            GuessAndWait(dialog, dialog.DeckPile.LastCard()!.IsRed() ? RedButtonName : BlackButtonName);
        }

        Assert.Equal(["$16", "$32", "$64"], Labels(dialog));
        Assert.Equal(4, dialog.GuessCount);
        Assert.Empty(_closes);
        // Each turned card joins the row and the oldest leaves it, so the count stays the same
        // after four guesses.
        Assert.Equal(DoubleUpGameDialog.PastCards, dialog.WastePile.Count());

        // The row keeps six cards; the older ones go back under the deck.
        Assert.Equal(52, dialog.DeckPile.Count() + dialog.WastePile.Count());

        // A right suit pays four times the stake, so 16 becomes 64, and this fifth guess ends the
        // game.
        var suit = dialog.DeckPile.LastCard()!.CardSuit switch
        {
            Card.Suit.Heart => HeartsButtonName,
            Card.Suit.Diamond => DiamondsButtonName,
            Card.Suit.Club => ClubsButtonName,
            _ => SpadesButtonName,
        };
        GuessAndWait(dialog, suit);

        Assert.Equal(64, dialog.CurrentWin);
        Assert.True(dialog.IsGameWon);
        Assert.Equal([64L], _closes);
        Assert.True(dialog.GetComponent<Dialog>()!.IsBeingClosed);
        // The dialog is still closing when the win is reported; a second later it must be gone
        // from the list.
        _table.Host.RunFor(1f);
        Assert.DoesNotContain(DialogManager.Instance!.OpenDialogs, d => d.DialogIdentifier == DoubleUpGameDialogLayout.Path);
    }

    [Fact]
    public void A_wrong_guess_loses_the_stake_and_closes_two_seconds_later_and_guesses_while_turning_are_ignored()
    {
        var dialog = Open();
        // One right guess first raises the stake to 2, so the loss that follows takes away more
        // than the opening stake.
        GuessAndWait(dialog, dialog.DeckPile!.LastCard()!.IsRed() ? RedButtonName : BlackButtonName);
        var top = dialog.DeckPile.LastCard()!;
        var wrong = top.IsRed() ? BlackButtonName : RedButtonName;

        _table.Host.Tap(wrong);
        _table.Host.RunFor(0.2f);
        // These taps land while the wrong card is still turning. If either counted, the lost guess
        // could be replaced by a right one.
        _table.Host.Tap(top.IsRed() ? RedButtonName : BlackButtonName);
        _table.Host.Tap(HeartsButtonName);
        Assert.True(_table.Host.RunUntil(() => dialog.CurrentWin == 0, 300), "The lost guess did not end.");

        Assert.True(_table.Host.LogCapture.Contains("lose game"));
        Assert.Equal(["$0", "$0", "$0"], Labels(dialog));
        Assert.False(dialog.IsGameWon);
        // After the right guess the deck was back at 52 - PastCards. The losing card has left it,
        // and no older card has gone back under it.
        Assert.Equal(52 - DoubleUpGameDialog.PastCards - 1, dialog.DeckPile.Count());
        Assert.Empty(_closes);

        // The close is checked from both sides of the two seconds: nothing after 1.8, and a report
        // of 0 after 2.2.
        _table.Host.RunFor(1.8f);
        Assert.Empty(_closes);
        _table.Host.RunFor(0.4f);
        Assert.True(_table.Host.LogCapture.Contains("Close doubleUp Game"));
        Assert.Equal([0L], _closes);
        Assert.True(dialog.GetComponent<Dialog>()!.IsBeingClosed);
    }

    [Fact]
    public void Take_winnings_reports_the_stake_and_closes()
    {
        var dialog = Open();
        GuessAndWait(dialog, dialog.DeckPile!.LastCard()!.IsRed() ? RedButtonName : BlackButtonName);

        _table.Host.Tap(TakeWinningsButtonName);

        // One right guess made the stake 2, and that is the amount reported.
        Assert.Equal([2L], _closes);
        // Taking the winnings also empties both piles at once, while the dialog is still closing.
        Assert.Equal(0, dialog.DeckPile.Count() + dialog.WastePile!.Count());
        Assert.True(dialog.GetComponent<Dialog>()!.IsBeingClosed);
    }

    private static string[] Labels(DoubleUpGameDialog dialog) => [dialog.CurrentWinLabel!.Text, dialog.DoubleWinLabel!.Text, dialog.QuadWinLabel!.Text];

    /// <summary>
    /// Runs the host for a second after opening, so that the cards are dealt before a test reads
    /// the piles.
    /// </summary>
    private DoubleUpGameDialog Open()
    {
        var dialog = DialogManager.Instance!.OpenCustomDialog<DoubleUpGameDialog>();
        Assert.NotNull(dialog);
        _table.Host.RunFor(1f);
        return dialog;
    }

    /// <summary>
    /// The tap must start the guess at once, before any frame runs. The wait ends when the guess is
    /// no longer in progress or the count has risen, and fails the test if neither happens within
    /// the limit.
    /// </summary>
    private void GuessAndWait(DoubleUpGameDialog dialog, string button)
    {
        var count = dialog.GuessCount;
        _table.Host.Tap(button);
        Assert.True(dialog.GuessInProgress);
        Assert.True(_table.Host.RunUntil(() => !dialog.GuessInProgress || dialog.GuessCount > count, 300), "The guess did not end.");
    }
}
