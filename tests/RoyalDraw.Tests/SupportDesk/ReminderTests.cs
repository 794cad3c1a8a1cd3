/*
 * Follows a reminder by both ways it can reach the player: from the running game through
 * NotificationManager, and from the remind command, which works on the schedule file alone. Both
 * read and write the same file format, so the tests write or read it with ReminderSchedule and
 * compare what is left after a due entry was shown. RecordingNotifier takes the place of the
 * desktop and decides whether showing succeeds.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Support;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>The reminders while the game runs, and the remind command for when it does not.</summary>
public sealed class ReminderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-remind-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_bonus_reminder_that_falls_due_goes_to_the_desktop_or_else_to_a_banner_and_leaves_the_schedule(bool notifierAnswers, bool banner)
    {
        var store = new MemoryPreferenceStore();
        using var game = new BootedGame(store).Boot();
        var notifier = new RecordingNotifier(notifierAnswers);
        var manager = NotificationManager.Instance!;
        // The notifier and the folder must be set before DoScheduling, which writes the schedule
        // file there.
        manager.Notifier = notifier;
        manager.ScheduleFolder = _dir;
        // The bonus falls due 30 minutes from the game's own clock, which the test moves by hand,
        // so no real half hour passes.
        store.WriteTimestamp(ProfileKeys.BonusTime, game.World.Clock.UtcTicks + TimeSpan.FromMinutes(30).Ticks);

        manager.DoScheduling();
        Assert.Equal(5, manager.Schedule.Count);
        Assert.Equal(5, ReminderSchedule.Parse(File.ReadAllText(Path.Combine(_dir, ReminderSchedule.FileName))).Count);

        game.Host.Clock.Advance(TimeSpan.FromMinutes(30));

        // The notifier is asked off the main thread: wait for it in real time, bounded, then let its answer land.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // When the notifier refuses, its record fills before the banner exists, so that case waits
        // for both. Each step gives the main thread a chance to handle the answer.
        while (notifier.Shown.Count == 0 || (banner && game.World.FindIncludingInactive(ReminderBanner.ObjectName) == null))
        {
            Assert.True(DateTime.UtcNow < deadline, "The due reminder was not shown.");
            game.Host.Step();
            Thread.Sleep(1);
        }

        // The notifier is asked exactly once in both cases, even when it refuses and the banner
        // takes over.
        Assert.Equal([(DefaultAppSpecificConstants.HourlyBonusNotificationTitle, DefaultAppSpecificConstants.HourlyBonusNotificationMessage)], notifier.Shown);
        Assert.Equal(banner, game.World.FindIncludingInactive(ReminderBanner.ObjectName) != null);
        // The shown reminder is gone from memory and from the file alike: five less one.
        Assert.Equal(4, manager.Schedule.Count);
        Assert.Equal(4, ReminderSchedule.Parse(File.ReadAllText(Path.Combine(_dir, ReminderSchedule.FileName))).Count);
    }

    [Fact]
    public void The_remind_command_shows_what_is_due_and_keeps_the_rest()
    {
        var now = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc).Ticks;
        // One entry is a single tick past due and the other a day ahead, so only the first may be
        // shown.
        File.WriteAllText(Path.Combine(_dir, ReminderSchedule.FileName), ReminderSchedule.Format(
        [
            new LocalReminder(now - 1, "Hourly", "Bonus ready"),
            new LocalReminder(now + TimeSpan.TicksPerDay, "Daily Bonus!", "Come back"),
        ]));
        var notifier = new RecordingNotifier(answers: true);
        using var output = new StringWriter();
        using var error = new StringWriter();

        Assert.Equal(0, Cli.RemindCommand.Run(_dir, now, notifier, output, error));

        Assert.Equal([("Hourly", "Bonus ready")], notifier.Shown);
        Assert.StartsWith("Hourly: Bonus ready", output.ToString(), StringComparison.Ordinal);
        var left = ReminderSchedule.Parse(File.ReadAllText(Path.Combine(_dir, ReminderSchedule.FileName)));
        Assert.Equal("Daily Bonus!", Assert.Single(left).Title);

        using var again = new StringWriter();
        // A folder that does not exist counts as an empty schedule: a message and exit code 0, not
        // an error.
        Assert.Equal(0, Cli.RemindCommand.Run(Path.Combine(_dir, "none"), now, notifier, again, error));
        Assert.Equal("No reminders are scheduled.", again.ToString().Trim());
    }

    [Theory]
    [InlineData("link to /dev/zero", "is not a regular file")]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("too long", "is larger than 65536 bytes")]
    public async Task The_remind_command_refuses_a_schedule_that_is_no_regular_file_or_too_long_in_one_line(string form, string problem)
    {
        // Windows has neither /dev/zero nor this kind of pipe in a folder, so only the length case
        // runs there.
        if (OperatingSystem.IsWindows() && form != "too long")
        {
            return;
        }

        var path = Path.Combine(_dir, ReminderSchedule.FileName);
        await OddFile.Make(path, form, ReminderSchedule.MaxFileBytes + 1);
        var notifier = new RecordingNotifier(answers: true);
        using var output = new StringWriter();
        using var error = new StringWriter();

        // Run off the test's thread with a limit, so a read that blocks on the pipe fails the test
        // instead of hanging it.
        var code = await Task.Run(() => Cli.RemindCommand.Run(_dir, 0, notifier, output, error)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(1, code);
        Assert.Equal($"The reminder schedule {path} cannot be used: it {problem}.", error.ToString().TrimEnd('\n'));
        Assert.Empty(notifier.Shown);
        // The link must still be a link afterwards: the refused schedule was not replaced by a
        // rewritten file. For the other two forms there is no link target.
        Assert.Equal(form == "link to /dev/zero", File.ResolveLinkTarget(path, returnFinalTarget: false) != null);
    }

    private sealed class RecordingNotifier(bool answers) : IDesktopNotifier
    {
        private readonly List<(string, string)> _shown = [];

        public IReadOnlyList<(string, string)> Shown
        {
            get
            {
                // Show is called off the main thread while the test polls, so the list is copied
                // under the same lock that guards the adding.
                lock (_shown)
                {
                    return [.. _shown];
                }
            }
        }

        /// <summary>
        /// Notes the call whatever the answer, so a refused reminder is in Shown too.
        /// </summary>
        public bool Show(string title, string message)
        {
            lock (_shown)
            {
                _shown.Add((title, message));
            }

            return answers;
        }
    }
}
