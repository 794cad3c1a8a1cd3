/*
 * Pins the daily bonus rules with no scene: the amount paid, the one-day wait, the streak and the
 * reading of stored values. BonusClock supplies the store, a hand-set clock and the wallet.
 * DailyBonus keeps its state in the store, so tests seed keys there or build a second instance to
 * stand for a reopened dialog. Collect pays the wedge stored earlier by StoreDrawnWedge, so that
 * call has to come first.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Bonus;

namespace RoyalDraw.Tests.Bonus;

public sealed class DailyBonusTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case starts with no coins,
    /// an unused store and the clock at its start.
    /// </summary>
    private readonly BonusClock _c = new();

    [Fact]
    public void A_first_collection_with_no_friends_on_wedge_3_pays_1100_and_waits_a_day()
    {
        var daily = _c.Daily();
        Assert.True(daily.IsAvailable());
        Assert.Equal(1, daily.GetBonusStreak());
        daily.StoreDrawnWedge(3, _c.Save);

        Assert.Equal(1100, daily.Collect(_c.Wallet, friendCount: 0, doubled: false));

        Assert.Equal(1100, _c.Currency.GetCount("coin"));
        Assert.Equal(1, _c.Store.GetInt("daily_bonus_streak"));
        Assert.Equal(_c.Ticks(86400), _c.Store.GetString("next_daily_bonus_time"));
        Assert.False(daily.IsAvailable());
        Assert.Null(daily.DrawnWedge());
    }

    [Fact]
    public void At_a_balance_near_the_top_a_collection_pays_what_fits_warns_and_waits_a_day_in_the_same_save()
    {
        // Leaves room for 100 coins, so the 1100 due cannot be added in full without overflowing
        // the count.
        var c = new BonusClock(coins: long.MaxValue - 100);
        var daily = c.Daily();
        daily.StoreDrawnWedge(3, c.Save);
        using var log = Log.BeginCapture();

        Assert.Equal(100, daily.Collect(c.Wallet, friendCount: 0, doubled: false));

        Assert.Equal(long.MaxValue, c.Currency.GetCount("coin"));
        // One save stores the wedge and the other is the collection, which therefore writes coins,
        // next time and cleared wedge together.
        Assert.Equal(2, c.Saves);
        Assert.False(c.Store.HasUnsavedChanges);
        Assert.Equal(c.Ticks(86400), c.Store.GetString("next_daily_bonus_time"));
        Assert.Null(daily.DrawnWedge());
        Assert.True(log.Contains("the daily bonus pays 100 of 1100 coins"), string.Join("\n", log.Messages));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(86400.0, false)]
    [InlineData(86400.0001, true)]
    [InlineData(86399.0, false)]
    public void The_bonus_is_available_only_strictly_after_the_stored_moment(double secondsLater, bool available)
    {
        var daily = _c.Daily();
        daily.StoreDrawnWedge(0, _c.Save);
        daily.Collect(_c.Wallet, 0, false);
        // Goes through ticks to keep the fraction: 86400.0001 seconds is about 1,000 ticks past
        // the stored moment, enough to open the bonus, while exactly 86400 is still too early.
        _c.Clock.Advance(TimeSpan.FromTicks((long)(secondsLater * TimeSpan.TicksPerSecond)));
        Assert.Equal(available, daily.IsAvailable());
    }

    [Theory]
    [InlineData(47, 4)]
    [InlineData(48, 4)]
    [InlineData(49, 1)]
    public void A_collection_within_48_hours_continues_the_streak_and_a_later_one_restarts_it(int hoursLater, int streak)
    {
        _c.Store.SetInt("daily_bonus_streak", 3);
        // The stored time lies a day after the last collection, so the streak lasts until 24 hours
        // past it. At 48 hours the limit is still included and 3 becomes 4; at 49 the streak falls
        // back to 1.
        _c.Store.SetString("next_daily_bonus_time", _c.Ticks(86400));
        _c.Advance(hoursLater * 3600.0);
        var daily = _c.Daily();

        Assert.Equal(streak, daily.GetBonusStreak());
        daily.StoreDrawnWedge(2, _c.Save);
        // Wedge 2 pays 5000 and three friends add 300. Day 4 adds 400 for 5700; a restarted streak
        // adds 100 for 5400.
        Assert.Equal(5000 + 300 + (streak * 100), daily.Collect(_c.Wallet, friendCount: 3, doubled: false));
        Assert.Equal(streak, _c.Store.GetInt("daily_bonus_streak"));
    }

    [Fact]
    public void A_doubled_total_of_5200_adds_10400()
    {
        // Wedge 7 pays 5000; one friend and the first streak day make 5200.
        var daily = _c.Daily();
        daily.StoreDrawnWedge(7, _c.Save);
        Assert.Equal(5200, daily.Total(7, friendCount: 1));
        // Doubling applies to the whole total, friends and streak included, and not to the wedge
        // alone. Total itself reports the undoubled sum.
        Assert.Equal(10400, daily.Collect(_c.Wallet, friendCount: 1, doubled: true));
        Assert.Equal(10400, _c.Currency.GetCount("coin"));
    }

    [Fact]
    public void The_drawn_wedge_survives_closing_the_dialog_and_is_the_one_paid()
    {
        _c.Daily().StoreDrawnWedge(9, _c.Save);

        // Shares nothing with the first instance but the store, so the wedge can only have come
        // from there.
        var reopened = _c.Daily();
        Assert.Equal(9, reopened.DrawnWedge());
        // Wedge 9 pays 1500, plus 100 for the streak. The repeat pays 0, as the first collection
        // removed the wedge.
        Assert.Equal(1600, reopened.Collect(_c.Wallet, 0, false));
        Assert.Equal(0, reopened.Collect(_c.Wallet, 0, false));
        Assert.Equal(1600, _c.Currency.GetCount("coin"));
    }

    [Theory]
    [InlineData("next_daily_bonus_time", "tomorrow")]
    [InlineData("daily_bonus_drawn_wedge", "12")]
    [InlineData("daily_bonus_drawn_wedge", "-1")]
    public void Damaged_daily_values_read_as_a_fresh_bonus(string key, string text)
    {
        _c.Store.SetString(key, text);
        var daily = _c.Daily();
        Assert.True(daily.IsAvailable());
        Assert.Equal(1, daily.GetBonusStreak());
        Assert.Null(daily.DrawnWedge());
        // The bonus is open, yet without a valid drawn wedge there is nothing to pay. An index out
        // of range must not reach the wedge table.
        Assert.Equal(0, daily.Collect(_c.Wallet, 0, false));
    }

    [Fact]
    public void The_mean_wedge_pays_5200()
    {
        // Fixes the average payout of the table: raising one wedge fails here unless others drop
        // by the same sum.
        Assert.Equal(5200, DailyBonusWedges.Values.Average());
    }
}
