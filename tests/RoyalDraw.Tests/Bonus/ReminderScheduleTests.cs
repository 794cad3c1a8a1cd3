/*
 * Builds reminder schedules from bonus times kept in a store and checks their due times, texts and
 * text format. Each test fills the store first, since Build reads the bonus times from it, then
 * compares due times as whole seconds after the clock's Now. The last test follows a schedule
 * through Format, Parse and Split.
 */
using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.Bonus;

public sealed class ReminderScheduleTests
{
    private readonly BonusClock _c = new();

    [Fact]
    public void A_start_without_bonus_times_schedules_the_four_come_back_reminders()
    {
        var schedule = ReminderSchedule.Build(_c.Store, _c.Now);
        Assert.Equal([86000L, 259200, 604800, 1209600], schedule.Select(r => (r.DueUtcTicks - _c.Now) / TimeSpan.TicksPerSecond));
        Assert.All(schedule, r => Assert.Equal(("Daily Bonus!", "Play deuces wild now and get a free bonus!"), (r.Title, r.Message)));
    }

    /// <summary>
    /// A bonus time at or before now gives no reminder, and a distant one is capped: 90000 seconds
    /// becomes 7200 for the hourly bonus, 200000 becomes 86400 for the daily one.
    /// </summary>
    [Theory]
    [InlineData(1800.0, -1.0, 1800L, null)]
    [InlineData(-5.0, 3600.0, null, 3600L)]
    [InlineData(1800.0, 86400.0, 1800L, 86400L)]
    [InlineData(0.0, -100.0, null, null)]
    [InlineData(90000.0, 200000.0, 7200L, 86400L)]
    public void Bonus_reminders_come_when_each_bonus_is_ready_and_none_for_one_already_ready(double hourlyIn, double dailyIn, long? hourlyAfter, long? dailyAfter)
    {
        _c.Store.SetString("bonus_time", _c.Ticks(hourlyIn));
        _c.Store.SetString("next_daily_bonus_time", _c.Ticks(dailyIn));

        // The four come-back reminders come first, so what is left belongs to the bonuses.
        var extra = ReminderSchedule.Build(_c.Store, _c.Now).Skip(4).ToList();

        // The cast to long? makes a missing reminder null instead of 0, and SingleOrDefault throws
        // if there are two.
        Assert.Equal(hourlyAfter, extra.Where(r => r.Message == "Hourly Bonus Ready").Select(r => (long?)((r.DueUtcTicks - _c.Now) / TimeSpan.TicksPerSecond)).SingleOrDefault());
        Assert.Equal(dailyAfter, extra.Where(r => r.Message == "Daily Bonus Ready").Select(r => (long?)((r.DueUtcTicks - _c.Now) / TimeSpan.TicksPerSecond)).SingleOrDefault());
        Assert.All(extra, r => Assert.Equal("Collect your free video poker bonus now!", r.Title));
    }

    [Fact]
    public void The_schedule_file_reads_back_and_skips_damaged_lines()
    {
        _c.Store.SetString("bonus_time", _c.Ticks(1800));
        var schedule = ReminderSchedule.Build(_c.Store, _c.Now);
        var text = ReminderSchedule.Format(schedule) + "garbage line\n12\tonly two\n";

        var read = ReminderSchedule.Parse(text);

        Assert.Equal(schedule, read);
        // The split moment equals the due time of the first come-back reminder, so this pins the
        // boundary: a reminder due exactly then counts as due.
        var (due, later) = ReminderSchedule.Split(read, _c.Now + TimeSpan.FromSeconds(86000).Ticks);
        Assert.Equal(["Play deuces wild now and get a free bonus!", "Hourly Bonus Ready"], due.Select(r => r.Message));
        Assert.Equal(3, later.Count);
    }
}
