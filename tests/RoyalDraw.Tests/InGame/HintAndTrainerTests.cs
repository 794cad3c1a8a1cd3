/*
 * Plays video poker tables with stacked cards to check the hint, which marks the best hold, and
 * the trainer, which warns when the player draws to a worse one. Dealt sets the trainer flag,
 * deals the four-to-a-royal hand and stops where the draw is offered; a test then presses a key or
 * taps, and waits for the analysis, because it arrives some frames later. Holds are written as bit
 * masks in which bit i stands for the card at table position i. The tables take their answers from
 * one strategy service shared through the class fixture.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.InGame;

/// <summary>
/// The fixture is created once for the class, and each table is handed the service through
/// strategy.Use, which also redirects its answers to that table's world.
/// </summary>
public sealed class HintAndTrainerTests(SharedStrategy strategy) : IClassFixture<SharedStrategy>
{
    /// <summary>Four to a royal in hearts and a deuce: the best hold keeps the four hearts.</summary>
    private static readonly string[] FourToARoyal = ["K♥", "Q♥", "J♥", "10♥", "2♠"];

    [Fact]
    public void The_hint_marks_the_four_to_a_royal_with_its_value_and_changes_nothing()
    {
        using var table = Dealt(trainer: false);
        var hint = table.Scene.Hint!;
        var (coins, saves) = (table.Coins, table.Store.SaveCount);

        table.Press(Key.H);
        // The analysis may already be there by the time the key press returns, so either the
        // working text or a finished result is accepted.
        Assert.True(hint.HintLabel!.Text is TableHint.WorkingText || hint.Analysis != null);
        Assert.True(Waits.Until(table.Host, () => hint.Analysis != null), "The hint never arrived.");

        // Bits 0 to 3 are the four hearts; bit 4, the deuce, is left out.
        Assert.Equal(0b01111, hint.Analysis!.Best.Mask);
        Assert.Equal([true, true, true, true, false], hint.Marks.Select(m => m.ActiveSelf));
        Assert.Equal(TableHint.EvPrefix + hint.Analysis.Best.ExpectedValue.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), hint.HintLabel!.Text);
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        // Marks are only advice: the cards themselves must not become held.
        Assert.All(table.Scene.TablePiles, p => Assert.False(p.LastCard()!.Hold));
        Assert.Equal((coins, saves), (table.Coins, table.Store.SaveCount));
        Assert.False(table.Store.HasUnsavedChanges);

        // The draw takes the marks away.
        table.Hold(0, 1, 2, 3);
        table.TapDeal();
        table.Settle();
        Assert.All(hint.Marks, m => Assert.False(m.ActiveSelf));
        Assert.Equal(string.Empty, hint.HintLabel.Text);
        Assert.False(hint.HintButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_trainer_lets_the_best_hold_draw_and_stays_quiet_when_off()
    {
        // The block disposes the first table before the second is created, so the two never run
        // side by side.
        using (var on = Dealt(trainer: true))
        {
            on.Hold(0, 1, 2, 3);
            on.TapDeal();
            Assert.True(Waits.Until(on.Host, () => on.Shows == TableGame.Seen.Result), "The best hold did not draw.");
            Assert.Empty(on.Ui.OpenDialogs);
            Assert.Equal(0, SessionStatistics.Current.Mistakes);
        }

        using var off = Dealt(trainer: false);
        // Holding only the deuce is a poor hold that the trainer would question, which makes the
        // missing dialog below meaningful.
        off.Hold(4);
        off.TapDeal();
        off.Settle();
        Assert.Equal(TableGame.Seen.Result, off.Shows);
        Assert.Empty(off.Ui.OpenDialogs);
    }

    [Fact]
    public void Keep_my_hold_draws_to_the_players_hold_and_counts_the_mistake_and_its_cost()
    {
        using var table = Dealt(trainer: true, credits: 5);
        // Read after the deal, so the bet is already out and the balance should stay the same
        // until the draw pays.
        var start = table.Coins;
        table.Hold(0, 1);
        table.TapDeal();
        var dialog = WaitForWarning(table);

        var hint = table.Scene.Hint!;
        // The cost is the gap between the best hold's expected value and that of the hold made,
        // mask 0b00011 for K♥ Q♥, times the 5 credits bet.
        var cost = (hint.Analysis!.Best.ExpectedValue - hint.Analysis[0b00011].ExpectedValue) * 5;
        Assert.Equal("Your hold: K♥ Q♥", dialog.YourHoldLabel!.Text);
        Assert.Equal("Best hold: K♥ Q♥ J♥ 10♥", dialog.BestHoldLabel!.Text);
        Assert.Equal("Cost: " + cost.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " credits", dialog.CostLabel!.Text);
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.Equal(start, table.Coins);

        // The three stacked cards fill positions 2 to 4 and make a hand that pays nothing, so the
        // coins must still equal the start.
        table.StackDraw("3♣", "7♠", "9♦");
        table.Host.Tap(TrainerDialogLayout.KeepButtonName);
        table.Settle();

        Assert.Equal(["K♥", "Q♥", "3♣", "7♠", "9♦"], table.TableCards());
        Assert.Equal(TableGame.Seen.Result, table.Shows);
        Assert.Equal(start, table.Coins);
        var session = SessionStatistics.Current;
        Assert.Equal(1, session.Mistakes);
        Assert.Equal(cost, session.MistakeCost, 9);
        // Keeping the hold overrules this one warning and leaves the trainer switched on.
        Assert.Equal(1, table.Store.GetInt(ProfileKeys.VideoPokerTrainerOn));
    }

    [Fact]
    public void Change_holds_the_best_cards_marks_them_and_counts_no_mistake()
    {
        using var table = Dealt(trainer: true);
        var (coins, saves) = (table.Coins, table.Store.SaveCount);
        // The player holds just the deuce, the one card the best hold throws away, so the change
        // has to release it as well as hold the four hearts.
        table.Hold(4);
        table.TapDeal();
        WaitForWarning(table);

        table.Host.Tap(TrainerDialogLayout.ChangeButtonName);
        table.Host.RunFor(1f);

        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        Assert.Equal([true, true, true, true, false], table.Scene.Hint!.Marks.Select(m => m.ActiveSelf));
        Assert.Equal([true, true, true, true, false], table.Scene.TablePiles.Select(p => p.LastCard()!.Hold));
        Assert.Equal(0, SessionStatistics.Current.Mistakes);
        Assert.Equal((coins, saves), (table.Coins, table.Store.SaveCount));

        // The best hold is in place, so DEAL draws to it without a word.
        table.TapDeal();
        table.Settle();
        Assert.Equal(TableGame.Seen.Result, table.Shows);
        // The earlier warning may still be listed while it closes, so only dialogs that are not
        // closing count.
        Assert.DoesNotContain(table.Ui.OpenDialogs, d => !d.IsBeingClosed);
    }

    /// <summary>
    /// The rows show the card numbering: thirteen ranks from the deuce up, suit after suit in the
    /// order ♦ ♥ ♠ ♣, then the joker as 52. For example 35 is 2 × 13 + 9, the J♠. An empty mask
    /// gives the draw-five text instead of an empty string.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 11, 24, 35, 51, 8 }, 0b11111, "K♦ K♥ J♠ A♣ 10♦")]
    [InlineData(new byte[] { 0, 13, 26, 39, 52 }, 0b10001, "2♦ JOKER")]
    [InlineData(new byte[] { 0, 13, 26, 39, 52 }, 0b00110, "2♥ 2♠")]
    [InlineData(new byte[] { 0, 13, 26, 39, 52 }, 0, TrainerDialog.DrawFiveText)]
    public void The_trainer_writes_held_cards_with_suit_symbols_in_table_order(byte[] hand, int mask, string text) =>
        Assert.Equal(text, TrainerDialog.Symbols(hand, mask));

    /// <summary>
    /// Waits for the trainer's dialog, then runs the host another 1.1 seconds before handing it
    /// over, so callers read and tap it only after that. Single also fails the test if two warnings
    /// are open.
    /// </summary>
    private static TrainerDialog WaitForWarning(TableGame table)
    {
        Assert.True(Waits.Until(table.Host, () => table.Ui.OpenDialogs.Any(d => d is TrainerDialog)), "The trainer did not warn.");
        table.Host.RunFor(1.1f);
        return (TrainerDialog)table.Ui.OpenDialogs.Single(d => d is TrainerDialog);
    }

    [Fact]
    public void On_a_players_table_the_hint_weighs_the_tables_pays()
    {
        // A royal worth a hundred thousand: an ace alone is kept over the low pair the variant's own pays keep.
        using var table = new TableGame(random: new TopDrawSource(), setUp: strategy.Use);
        var royal = Game.Cards.PayNames.Parse(Game.Cards.VariantCatalogue.Get("JacksOrBetter"), "RoyalFlush=100000", "Royal 100,000");
        // The paytable has to be in the store before the table is switched to the selection that
        // refers to it.
        CustomPaytables.Save(table.Store, royal);
        table.SwitchTo(CustomPaytables.SelectionOf(royal));
        // Four cards drawn to the A♥ make the royal once in 178,365 draws, so a pay of 100,000
        // adds about 0.56 to that hold's value. A pair of threes can never become a royal and
        // gains nothing.
        table.StackFirstHand("A♥", "3♣", "3♦", "7♠", "9♣");
        table.TapDeal();
        var hint = table.Scene.Hint!;

        table.Press(Key.H);
        Assert.True(Waits.Until(table.Host, () => hint.Analysis != null), "The hint never arrived.");
        Assert.Equal(0b00001, hint.Analysis!.Best.Mask);
        Assert.Equal([true, false, false, false, false], hint.Marks.Select(m => m.ActiveSelf));
    }

    private TableGame Dealt(bool trainer, int credits = 1)
    {
        var table = new TableGame(credits: credits, random: new TopDrawSource(), setUp: strategy.Use);
        table.Store.WriteFlag(ProfileKeys.VideoPokerTrainerOn, trainer);
        // Saving here leaves no unsaved change behind, so a test can tell whether the hint or the
        // trainer wrote anything afterwards.
        table.Store.Save();
        table.StackFirstHand(FourToARoyal);
        table.TapDeal();
        Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
        return table;
    }
}
