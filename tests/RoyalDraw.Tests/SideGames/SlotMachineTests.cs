/*
 * Checks the slot machine's rules and its money without a screen. The definition is asked directly
 * for symbols, line wins and its exact return, while SlotMachineRound draws stops from a seeded
 * generator and moves coins in an Inventory through a Wallet. The Save callbacks passed to the
 * wallet stand where the game stores its profile, which lets the tests see when and with what
 * balance a save happens. Fixed seeds make each session repeat exactly.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.SideGames;
using static RoyalDraw.Game.SideGames.SlotSymbol;

namespace RoyalDraw.Tests.SideGames;

public class SlotMachineTests
{
    private static SlotMachineDefinition Machine => ClassicSevensMachine.Definition;

    [Fact]
    public void The_enumerated_return_equals_the_return_from_symbol_counts_lies_between_92_and_97_percent_and_is_what_the_machine_shows()
    {
        // Independently: every line reads one uniformly chosen stop per reel, so its expected pay is the
        // sum over symbol triples of their strip frequencies times the best pay.
        double expected = 0;
        // Walking the strips stop by stop weights a symbol by how often it occurs. A triple
        // without a pay adds 0, and dividing by the number of triples gives the mean pay for one
        // coin on a line.
        var strips = ClassicSevensMachine.Strips;
        foreach (var a in strips[0])
        {
            foreach (var b in strips[1])
            {
                foreach (var c in strips[2])
                {
                    expected += Machine.PayOf(a, b, c)?.Pays ?? 0;
                }
            }
        }

        expected /= strips[0].Length * strips[1].Length * strips[2].Length;

        var exact = Machine.ExactReturn();

        Assert.Equal(expected, exact, 12);
        Assert.InRange(exact, 0.92, 0.97);
        Assert.Equal("Pays back 95.90%", SlotMachineDefinition.ReturnText(SlotReturns.Of(Machine)));
    }

    // Stops: the middle row shows strip[stop], the top strip[stop - 1], the bottom strip[stop + 1].
    [Theory]
    [InlineData(14, 13, 13, new[] { 0 }, new[] { 200 })]            // sevens across the middle
    [InlineData(15, 14, 14, new[] { 1 }, new[] { 200 })]            // sevens across the top
    [InlineData(13, 12, 12, new[] { 2 }, new[] { 200 })]            // sevens across the bottom
    [InlineData(15, 13, 12, new[] { 3 }, new[] { 200 })]            // top-left to bottom-right
    [InlineData(4, 1, 3, new[] { 0 }, new[] { 20 })]                // cherry cherry cherry in the middle
    [InlineData(4, 1, 0, new[] { 0 }, new[] { 6 })]                 // two cherries from the left
    [InlineData(5, 3, 0, new[] { 1, 3 }, new[] { 2, 2 })]           // a cherry top left starts the top line and the falling diagonal
    [InlineData(2, 2, 2, new int[0], new int[0])]                   // nothing lines up
    public void Lines_are_read_left_to_right_on_their_rows_and_pay_the_best_row_of_the_table(int s0, int s1, int s2, int[] lines, int[] pays)
    {
        var wins = Machine.Evaluate([s0, s1, s2]);

        Assert.Equal(lines, wins.Select(w => w.Line));
        Assert.Equal(pays, wins.Select(w => w.Pays));
    }

    [Fact]
    public void The_window_wraps_around_the_strip()
    {
        Assert.Equal(Lemon, Machine.SymbolAt(1, 0, 1));
        Assert.Equal(Plum, Machine.SymbolAt(1, 0, 0));    // the last stop sits above the first
        Assert.Equal(Lemon, Machine.SymbolAt(1, 19, 2));  // and the first below the last
    }

    [Fact]
    public void After_1000_seeded_spins_coins_are_the_start_less_the_bets_plus_the_wins_and_the_stored_count_equals_the_live_one()
    {
        var currency = new Inventory(Wallet.CurrencyInventoryName, ["coin", "xp"], [1_000_000, 0]);
        long stored = -1;
        // Copies the balance at the moment of saving, so a coin change made after the last save
        // shows up as a difference between stored and live.
        bool Save()
        {
            stored = currency.GetCount("coin");
            return true;
        }

        var round = new SlotMachineRound(new Wallet(currency, Save), new MersenneTwister(7), Machine);
        long bets = 0, wins = 0;

        for (var i = 0; i < 1000; i++)
        {
            // The second argument cycles through 1 to 5 and scales the win: at i = 2 it is 3, so a
            // line paying 6 wins 6 * 5 * 3 = 90 coins. The balance must last for all the spins, as
            // Spin returns null when it falls short.
            var spin = round.Spin(5, (i % 5) + 1)!;
            Assert.Equal(stored, currency.GetCount("coin"));
            Assert.Equal(spin.Wins.Sum(w => (long)w.Pays) * 5 * ((i % 5) + 1), spin.Won);
            (bets, wins) = (bets + spin.Bet, wins + spin.Won);
        }

        Assert.Equal(1_000_000 - bets + wins, currency.GetCount("coin"));
        Assert.Equal(1000, currency.GetCount("xp"));
        Assert.True(wins > 0);
    }

    [Fact]
    public void A_spin_the_coins_do_not_cover_charges_and_saves_nothing()
    {
        var currency = new Inventory(Wallet.CurrencyInventoryName, ["coin", "xp"], [24, 0]);
        var saves = 0;
        bool Save()
        {
            saves++;
            return true;
        }

        var round = new SlotMachineRound(new Wallet(currency, Save), new MersenneTwister(1), Machine);

        Assert.Null(round.Spin(5, 1));
        Assert.Equal((24L, 0L, 0), (currency.GetCount("coin"), currency.GetCount("xp"), saves));
        // One coin more is enough, which puts the limit at exactly 25. This spin uses an inventory
        // of its own and comes after the save count was checked.
        Assert.NotNull(new SlotMachineRound(new Wallet(new Inventory("currency", ["coin", "xp"], [25, 0]), Save), new MersenneTwister(1), Machine).Spin(5, 1));
    }

    [Fact]
    public void A_long_seeded_session_returns_within_4_standard_errors_of_the_exact_return()
    {
        // A quarter of the largest long cannot run dry over these spins and leaves room for wins
        // to be added without overflow.
        var currency = new Inventory(Wallet.CurrencyInventoryName, ["coin", "xp"], [long.MaxValue / 4, 0]);
        var round = new SlotMachineRound(new Wallet(currency, () => true), new MersenneTwister(2024), Machine);
        const int spins = 200_000;
        double sum = 0, sumSquares = 0;
        for (var i = 0; i < spins; i++)
        {
            var spin = round.Spin(1, 1)!;
            var r = spin.Won / (double)spin.Bet;
            sum += r;
            sumSquares += r * r;
        }

        var mean = sum / spins;
        // The variance is the mean of the squares less the square of the mean; divided by the
        // number of spins, its root is the standard error of the mean.
        var error = Math.Sqrt(((sumSquares / spins) - (mean * mean)) / spins);
        Assert.InRange(mean, Machine.ExactReturn() - (4 * error), Machine.ExactReturn() + (4 * error));
    }
}
