/*
 * Pins down how Wallet moves coins between its real balance, the balance shown to the player and
 * the save. The nested Purse joins a real Inventory to a Wallet whose save callback only records
 * the coin count, so a test can compare the balances with what was stored and in which order.
 * Charges and credits normally save at once, while stakes and charges marked for their credit wait
 * for the credit that follows. A failed save stays pending until a later write succeeds.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Economy;

public sealed class WalletTests
{
    private const long Top = long.MaxValue;

    /// <summary>
    /// The rows run from one coin short (499 against 500, refused with no save) through an exact
    /// fit to the largest long. A charge of 250 with 3 xp from 1000 leaves 750 and 3. A charge of
    /// zero coins is still taken, pays its xp and saves.
    /// </summary>
    [Theory]
    [InlineData(499, 500, 1, false, 499, 0, 0)]
    [InlineData(500, 500, 1, true, 0, 1, 1)]
    [InlineData(1000, 250, 3, true, 750, 3, 1)]
    [InlineData(1000, 250, 0, true, 750, 0, 1)]
    [InlineData(0, 0, 1, true, 0, 1, 1)]
    [InlineData(Top, Top, 1, true, 0, 1, 1)]
    public void A_charge_is_taken_whole_with_its_xp_and_one_save_or_refused_with_nothing_changed(long balance, long charge, long xp, bool taken, long left, long xpAfter, int saves)
    {
        var purse = new Purse(balance);

        Assert.Equal(taken, purse.Wallet.TryCharge(charge, xp));

        Assert.Equal((left, xpAfter, saves), (purse.Currency.GetCount(Wallet.CoinItem), purse.Currency.GetCount(Wallet.XpItem), purse.Saves));
        Assert.Equal((left, left), (purse.Wallet.Balance.Value, purse.Wallet.ShownBalance.Value));
        // A refused charge must leave the list empty; a taken one stores the balance after the
        // charge, not before it.
        Assert.Equal(saves == 0 ? [] : new[] { left }, purse.Stored);
    }

    /// <summary>
    /// A credit is capped at the room left below long.MaxValue instead of overflowing. With 10
    /// coins of room, 25 pays 10 and warns once, while exactly 10 pays in full without a warning. A
    /// credit of zero still saves.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 500, 1500, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(Top - 10, 10, 10, Top, 0)]
    [InlineData(Top - 10, 25, 10, Top, 1)]
    [InlineData(Top, 5000, 0, Top, 1)]
    public void A_credit_pays_what_fits_below_the_top_warns_once_for_the_rest_and_saves_once(long balance, long amount, long paid, long after, int warnings)
    {
        var purse = new Purse(balance);
        using var log = Log.BeginCapture();

        Assert.Equal(paid, purse.Wallet.Credit(amount, "the test award"));

        Assert.Equal((after, after, after), (purse.Currency.GetCount(Wallet.CoinItem), purse.Wallet.Balance.Value, purse.Wallet.ShownBalance.Value));
        Assert.Equal([after], purse.Stored);
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
        if (warnings > 0)
        {
            Assert.True(log.Contains($"the test award pays {paid} of {amount} coins"), string.Join("\n", log.Messages));
        }
    }

    [Fact]
    public void A_credit_held_back_is_settled_and_saved_at_once_and_shown_only_by_Show()
    {
        var purse = new Purse(1000);
        var shown = new List<long>();
        // With runNow off the list holds only later changes, not the opening 1000.
        purse.Wallet.ShownBalance.Bind((_, now) => shown.Add(now), runNow: false);

        Assert.True(purse.Wallet.TryCharge(100));
        purse.Wallet.Credit(400, "a draw", show: false);

        Assert.Equal((1300L, 900L), (purse.Wallet.Balance.Value, purse.Wallet.ShownBalance.Value));
        Assert.Equal([900L, 1300L], purse.Stored);
        Assert.Equal([900L], shown);

        purse.Wallet.Show();
        // The second call finds nothing held back, so it must not notify the listener again.
        purse.Wallet.Show();

        Assert.Equal(1300, purse.Wallet.ShownBalance.Value);
        Assert.Equal([900L, 1300L], shown);
    }

    [Fact]
    public void A_stake_is_shown_out_at_once_and_saved_only_with_the_credit_that_settles_it()
    {
        var purse = new Purse(100);

        Assert.False(purse.Wallet.TryTakeStake(101));
        // Taking 40 of 100 leaves 60 without a save, so the only stored balance is 140, after the
        // credit of 80.
        Assert.True(purse.Wallet.TryTakeStake(40));

        Assert.Equal((60L, 60L, 0), (purse.Wallet.Balance.Value, purse.Wallet.ShownBalance.Value, purse.Saves));

        purse.Wallet.Credit(80, "the double-up", show: false);
        Assert.Equal([140L], purse.Stored);
        Assert.Equal(0, purse.Currency.GetCount(Wallet.XpItem));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(30L)]
    public void A_charge_kept_for_its_credit_reaches_the_disk_only_with_the_pay_in_one_save(long pay)
    {
        var purse = new Purse(100);

        Assert.True(purse.Wallet.TryCharge(20, saveWithCredit: true));

        // Shown at once, with its experience, but nothing on disk yet: a kill now restarts with the coins.
        Assert.Equal((80L, 80L, 1L, 0), (purse.Wallet.Balance.Value, purse.Wallet.ShownBalance.Value, purse.Currency.GetCount(Wallet.XpItem), purse.Saves));
        Assert.True(purse.Wallet.SavePending);

        // Even a pay of zero has to trigger the save, since the charge is still waiting: the
        // stored balance is then 80, or 110 with a pay of 30.
        purse.Wallet.Credit(pay, "the draw", show: false);
        Assert.Equal([80 + pay], purse.Stored);
        Assert.False(purse.Wallet.SavePending);
    }

    [Fact]
    public void A_failed_save_is_kept_pending_until_a_retry_or_the_next_movement_writes_it()
    {
        var purse = new Purse(1000) { Fails = true };

        purse.Wallet.Credit(50, "a gift");
        Assert.True(purse.Wallet.SavePending);
        Assert.Equal(1050, purse.Wallet.Balance.Value);
        Assert.False(purse.Wallet.RetrySave());
        Assert.True(purse.Wallet.SavePending);

        purse.Fails = false;
        Assert.True(purse.Wallet.RetrySave());
        Assert.False(purse.Wallet.SavePending);
        Assert.Equal([1050L], purse.Stored);

        // Nothing waits: a retry writes nothing.
        Assert.True(purse.Wallet.RetrySave());
        Assert.Equal([1050L], purse.Stored);

        // The charge takes 1050 to 1040 but its save fails. The credit of 5 then writes 1045,
        // which covers both movements, so 1040 never appears in the stored list.
        purse.Fails = true;
        Assert.True(purse.Wallet.TryCharge(10));
        Assert.True(purse.Wallet.SavePending);
        purse.Fails = false;
        purse.Wallet.Credit(5, "a gift");
        Assert.False(purse.Wallet.SavePending);
        Assert.Equal([1050L, 1045L], purse.Stored);
    }

    [Fact]
    public void Negative_amounts_are_refused()
    {
        var wallet = new Purse(10).Wallet;

        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryCharge(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryCharge(1, xp: -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Credit(-1, "a gift"));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryTakeStake(-1));
        // The refusals must come before any coins move, so the balance is untouched after four
        // exceptions.
        Assert.Equal(10, wallet.Balance.Value);
    }

    /// <summary>A wallet over a coin inventory whose save records the stored balance and can be made to fail.</summary>
    private sealed class Purse
    {
        public Purse(long coins)
        {
            // The inventory has to exist before the wallet is built over it, and Save reads its
            // count from here.
            Currency = new Inventory("currency", [Wallet.CoinItem, Wallet.XpItem], [coins, 0]);
            Wallet = new Wallet(Currency, Save);
        }

        public Inventory Currency { get; }

        public Wallet Wallet { get; }

        public bool Fails { get; set; }

        public int Saves { get; private set; }

        /// <summary>The balance of every save that reached the disk.</summary>
        public List<long> Stored { get; } = [];

        private bool Save()
        {
            // Counts attempts, including those that fail, whereas Stored grows only on success.
            // Returning false is what leaves the wallet with a save pending.
            Saves++;
            if (Fails)
            {
                return false;
            }

            Stored.Add(Currency.GetCount(Wallet.CoinItem));
            return true;
        }
    }
}
