/*
 * Checks how the table's credit and cash readouts follow the wallet: when a change counts up with
 * sound, when it appears at once, and how coins become credits and dollars. The fixture starts at
 * 10000 coins with the default bet of 5, which is 2000 credits or $100.00. Most balance changes go
 * through Balance, which moves the wallet first and then hands the readout the new total.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Tests.Lobby;

public sealed class CreditAndCashDisplayTests : IDisposable
{
    private readonly TableFixture _table = new(coins: 10000);

    public CreditAndCashDisplayTests() => _table.Credits.SetAmount(10000);

    public void Dispose() => _table.Dispose();

    private long Coins => _table.Currency.GetCount("coin");

    private bool SoundPlays => _table.Credits.WinSound!.IsPlaying;

    /// <summary>
    /// A negative change is charged as a bet without xp, and the charge must succeed. The wallet
    /// does not drive the readout here, so the new total is passed on by hand.
    /// </summary>
    private void Balance(long change)
    {
        if (change >= 0)
        {
            _table.Wallet.Credit(change, "a win");
        }
        else
        {
            Assert.True(_table.Wallet.TryCharge(-change, xp: 0));
        }

        _table.Credits.SetDisplayAmount(Coins);
    }

    [Fact]
    public void Ten_thousand_coins_at_five_read_2000_credits_and_100_dollars_and_at_25_read_400()
    {
        Assert.Equal(("CREDIT 2000", "CASH $100.00"), (_table.CreditText, _table.CashText));

        _table.Store.WriteInt64(ProfileKeys.VideoPokerBet, 25);
        // The bet was written straight to the store, so the readouts are told to read it again:
        // 10000 / 25 = 400 credits, while the cash stays the same.
        BetReadouts.Refresh(_table.Ui.World);

        Assert.Equal(("CREDIT 400", "CASH $100.00", "$0.25"), (_table.CreditText, _table.CashText, _table.Bar.BetAmountLabel.Text));
        Assert.Equal(25, _table.Credits.BetAmount);
    }

    /// <summary>
    /// At 5 coins a credit, 250 coins add 50 credits, 20 add 4 and 20000 add 4000 to the starting
    /// 2000.
    /// </summary>
    [Theory]
    [InlineData(250, 2050, 0.6f)]
    [InlineData(20, 2004, 0.5f)]
    [InlineData(20000, 6000, 15f)]
    public void A_win_counts_up_over_its_time_with_the_win_sound(long coinsWon, long credits, float seconds)
    {
        Balance(coinsWon);
        var host = _table.Ui.Host;
        host.RunFor(seconds / 2f);

        Assert.InRange(_table.Credits.Amount, 2001, credits - 1);
        Assert.True(SoundPlays);
        // Stops 0.04 s short of the full time, where the count must still run. The next 0.06 s
        // carry it 0.02 s past the end, so the duration is pinned from both sides.
        host.RunFor((seconds / 2f) - 0.04f);
        Assert.True(_table.Credits.IsCountingUp && SoundPlays, "The count-up ended early.");

        host.RunFor(0.06f);
        Assert.Equal(($"CREDIT {credits}", MoneyFormat.CashText(Coins)), (_table.CreditText, _table.CashText));
        Assert.False(SoundPlays);
    }

    [Fact]
    public void A_bet_shows_the_lower_balance_at_once_without_sound()
    {
        Balance(-25);

        Assert.Equal(("CREDIT 1995", "CASH $99.75"), (_table.CreditText, _table.CashText));
        Assert.False(SoundPlays);
        Assert.False(_table.Credits.IsCountingUp);
    }

    [Fact]
    public void A_purchase_shows_the_new_balance_at_once_and_silently_and_is_asked_about_only_once()
    {
        PurchaseManager.RecentPurchase = true;
        Balance(-5);
        Assert.True(PurchaseManager.RecentPurchase, "A fall does not ask about purchases.");

        // 10000 - 5 + 100000 = 109995 coins, which is 21999 credits. This rise uses up the
        // purchase flag, so the 5 coins added below count up like a win.
        Balance(100000);

        Assert.Equal(("CREDIT 21999", "CASH $1,099.95"), (_table.CreditText, _table.CashText));
        Assert.False(SoundPlays);
        Assert.False(PurchaseManager.HasPurchase());
        Balance(5);
        Assert.True(_table.Credits.IsCountingUp);
    }

    [Fact]
    public void A_readout_off_the_screen_shows_a_win_at_once()
    {
        _table.Bar.Root.SetActive(false);

        // 10500 coins / 5 = 2100 credits, with no time run in between.
        Balance(500);

        Assert.Equal(("CREDIT 2100", "CASH $105.00"), (_table.CreditText, _table.CashText));
        Assert.False(SoundPlays);
    }

    [Fact]
    public void Leaving_the_table_stops_the_win_sound()
    {
        Balance(20000);
        // A win of 20000 counts for 15 s, so the sound is still playing after one.
        _table.Ui.Host.RunFor(1f);
        Assert.True(SoundPlays);

        _table.Bar.Root.SetActive(false);

        Assert.False(SoundPlays);
    }

    [Fact]
    public void Seven_coins_are_one_credit_and_four_none()
    {
        // Credits are whole and round down: 7 / 5 gives 1 and 4 / 5 gives 0, while the cash still
        // shows the odd cents.
        _table.Credits.SetAmount(7);
        Assert.Equal("CREDIT 1", _table.CreditText);
        _table.Credits.SetAmount(4);
        Assert.Equal(("CREDIT 0", "CASH $0.04"), (_table.CreditText, _table.CashText));
    }

    [Fact]
    public void The_cash_readout_moves_to_a_new_balance_in_half_a_second_and_shows_a_negative_one_at_once()
    {
        var cash = _table.Bar.CashDisplay;
        cash.SetDisplayAmount(20000);
        _table.Ui.Host.RunFor(0.25f);
        Assert.InRange(cash.Amount, 10001, 19999);
        // Together with the first 0.25 s this makes 0.52 s, just past the half second the move
        // takes.
        _table.Ui.Host.RunFor(0.27f);
        Assert.Equal("CASH $200.00", _table.CashText);

        cash.SetDisplayAmount(-150);
        Assert.Equal("CASH -$1.50", _table.CashText);
        Assert.False(cash.IsMoving);
    }

    [Fact]
    public void A_stored_bet_of_no_coins_counts_as_the_default_bet()
    {
        using var log = Log.BeginCapture();
        // A bet of 0 cannot divide the coins, so the readout falls back to 5 and logs it.
        _table.Store.WriteInt64(ProfileKeys.VideoPokerBet, 0);

        _table.Credits.SetAmount(10000);

        Assert.Equal("CREDIT 2000", _table.CreditText);
        Assert.True(log.Contains("is not a number of coins"));
    }
}
