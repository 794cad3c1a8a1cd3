/*
 * Pins the hourly bonus rules with no scene: payout, countdown text, repair of stored times and
 * the choice of button face. Times are kept in the store as UTC ticks written as text, and
 * BonusClock.Ticks builds the expected value from the hand-set clock. BonusClock also records
 * coins and bonus time at each save, which lets the tests show that both change in one write.
 * HourlyBonus takes its state from the store, so most cases seed keys first and then ask for a
 * label, a face or a collection.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Bonus;

public sealed class HourlyBonusTests
{
    private readonly BonusClock _c = new();

    [Fact]
    public void A_first_collection_credits_5000_and_stores_the_next_time_in_one_save()
    {
        var bonus = _c.Hourly();
        Assert.Equal("COLLECT", bonus.Label());

        Assert.Equal(5000, bonus.Collect(_c.Wallet));

        Assert.Equal(5000, _c.Currency.GetCount("coin"));
        // A single entry holding both new values proves the order: coins and time are set before
        // the save. A crash between two saves could otherwise leave a paid bonus still ready.
        Assert.Equal([(5000L, _c.Ticks(7200))], _c.Saved);
        Assert.Equal("0", _c.Store.GetString("speed_up_cooldown_time"));
        // The piece size is a tenth of the payout, 5000 / 10 = 500, which gives ten equal
        // packages.
        Assert.Equal([500, 500, 500, 500, 500, 500, 500, 500, 500, 500], RewardPieces.Packages(5000, 5000 / 10));
        Assert.Contains(bonus.Label(), new[] { "01:59:59", "02:00:00" });
    }

    [Fact]
    public void At_a_balance_near_the_top_a_collection_pays_what_fits_warns_and_moves_the_time_in_the_same_save()
    {
        // Leaves room for 1200 coins, so the payout of 5000 is cut to what fits instead of
        // overflowing.
        var c = new BonusClock(coins: long.MaxValue - 1200);
        using var log = Log.BeginCapture();

        Assert.Equal(1200, c.Hourly().Collect(c.Wallet));

        Assert.Equal(long.MaxValue, c.Currency.GetCount("coin"));
        // The wait is the full two hours even though only part was paid; the remainder is not kept
        // for later.
        Assert.Equal([(long.MaxValue, c.Ticks(7200))], c.Saved);
        Assert.False(c.Store.HasUnsavedChanges);
        Assert.True(log.Contains("the hourly bonus pays 1200 of 5000 coins"), string.Join("\n", log.Messages));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_tap_while_waiting_credits_nothing_and_keeps_the_time()
    {
        var bonus = _c.Hourly();
        bonus.Collect(_c.Wallet);
        var stored = _c.Store.GetString("bonus_time");
        // Half of the two hours has passed, so the bonus is still waiting.
        _c.Advance(3600);

        Assert.Equal(0, bonus.Collect(_c.Wallet));
        Assert.Equal(5000, _c.Currency.GetCount("coin"));
        Assert.Equal(stored, _c.Store.GetString("bonus_time"));
        // The one save is the first collection's; a refused tap does not write to the store.
        Assert.Equal(1, _c.Saves);
    }

    /// <summary>
    /// Fractions of a second are dropped: 7199.5 shows as 01:59:59, and 0.999 leaves no whole
    /// second, so it already reads COLLECT. Times in the past read the same.
    /// </summary>
    [Theory]
    [InlineData(7200.0, "02:00:00")]
    [InlineData(7199.5, "01:59:59")]
    [InlineData(61.0, "00:01:01")]
    [InlineData(1.0, "00:00:01")]
    [InlineData(0.999, "COLLECT")]
    [InlineData(0.0, "COLLECT")]
    [InlineData(-50000.0, "COLLECT")]
    public void The_label_counts_down_and_reads_COLLECT_under_a_second(double secondsLeft, string label)
    {
        _c.Store.SetString("bonus_time", _c.Ticks(secondsLeft));
        Assert.Equal(label, _c.Hourly().Label());
    }

    [Fact]
    public void A_time_further_ahead_than_two_hours_is_brought_back_and_stored()
    {
        // The clock was set back two days after a collection.
        _c.Store.SetString("bonus_time", _c.Ticks(49 * 3600 + 605));
        var bonus = _c.Hourly();

        // The stored time was 49 hours, 10 minutes and 5 seconds ahead. Two hours is the longest
        // wait a collection can set, so the excess is cut off.
        Assert.Equal("02:00:00", bonus.Label());
        // The correction is written back, not just shown, so the wait really ends two hours from
        // now.
        Assert.Equal(_c.Ticks(7200), _c.Store.GetString("bonus_time"));
    }

    [Fact]
    public void Hours_beyond_a_day_show_in_full()
    {
        // Two days and one hour make 2 * 24 + 1 = 49 hours; the hours part of the TimeSpan alone
        // would show 01.
        Assert.Equal("49:10:05", StoredReadyTime.Countdown(new TimeSpan(2, 1, 10, 5)));
    }

    /// <summary>
    /// Text that is not a whole number, or has too many digits for a 64-bit tick count, must not
    /// throw or lock the bonus.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999999")]
    public void A_damaged_time_reads_as_ready_and_can_be_collected(string stored)
    {
        _c.Store.SetString("bonus_time", stored);
        var bonus = _c.Hourly();

        Assert.Equal("COLLECT", bonus.Label());
        Assert.Equal(BonusFace.Normal, bonus.ChooseFace(sessionCount: 5));
        Assert.Equal(5000, bonus.Collect(_c.Wallet));
        // Collecting replaces the damaged text with a proper time, so the bonus waits as usual
        // afterwards.
        Assert.Equal(_c.Ticks(7200), _c.Store.GetString("bonus_time"));
    }

    /// <summary>
    /// A null time means the key is not stored at all. Rated players see the speed-up once its
    /// cool-down is over and the bonus is still waiting, or when neither time is stored. Unrated
    /// players see the rating face from the second session on, while waiting. The 0.5 row matches
    /// the label's rule that under a second counts as ready.
    /// </summary>
    public static TheoryData<string, bool, string?, string?, int, BonusFace> Faces => new()
    {
        // case, rated, bonus_time (seconds from now), speed_up_cooldown_time (seconds from now), session, face
        { "rated, never collected", true, null, null, 5, BonusFace.SpeedUp },
        { "rated, cool-down running", true, "3600", "60", 5, BonusFace.Normal },
        { "rated, cool-down over, waiting", true, "3600", "-1", 5, BonusFace.SpeedUp },
        { "rated, cool-down over, ready", true, "-1", "-1", 5, BonusFace.Normal },
        { "first session, waiting", false, "3600", null, 1, BonusFace.Normal },
        { "second session, waiting", false, "3600", null, 2, BonusFace.Rating },
        { "second session, ready", false, "0.5", null, 2, BonusFace.Normal },
        { "never collected", false, null, null, 3, BonusFace.Normal },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_button_shows_one_face_by_rating_session_and_times(string name, bool rated, string? bonusIn, string? coolDownIn, int session, BonusFace face)
    {
        // The name only labels the case in the test output; this line makes it a used parameter.
        Assert.NotNull(name);
        if (rated)
        {
            _c.Store.SetInt("app_rating", 1);
        }

        if (bonusIn != null)
        {
            // Parsed with the invariant culture, so "0.5" means half a second whatever the
            // machine's decimal separator.
            _c.Store.SetString("bonus_time", _c.Ticks(double.Parse(bonusIn, System.Globalization.CultureInfo.InvariantCulture)));
        }

        if (coolDownIn != null)
        {
            _c.Store.SetString("speed_up_cooldown_time", _c.Ticks(double.Parse(coolDownIn, System.Globalization.CultureInfo.InvariantCulture)));
        }

        Assert.Equal(face, _c.Hourly().ChooseFace(session));
    }

    [Fact]
    public void A_speed_up_makes_the_bonus_ready_and_is_not_offered_again_for_a_day()
    {
        _c.Store.SetInt("app_rating", 1);
        var bonus = _c.Hourly();
        bonus.Collect(_c.Wallet);

        // "0" is stored at the first collection: the cool-down is over, so the waiting player is offered the video.
        Assert.Equal(BonusFace.SpeedUp, bonus.ChooseFace(5));
        // Opens the bonus at once and starts the one-day cool-down, both written through the save
        // passed in.
        bonus.CompleteSpeedUp(_c.Save);
        Assert.Equal("COLLECT", bonus.Label());
        Assert.Equal(_c.Ticks(86400), _c.Store.GetString("speed_up_cooldown_time"));

        bonus.Collect(_c.Wallet);
        // An hour on, the bonus is waiting again but 23 hours of cool-down remain, so the face
        // stays Normal.
        _c.Advance(3600);
        Assert.Equal(BonusFace.Normal, bonus.ChooseFace(5));
        // Two collections of 5000: the speed-up shortens the wait and pays nothing itself.
        Assert.Equal(10000, _c.Currency.GetCount("coin"));
    }
}
