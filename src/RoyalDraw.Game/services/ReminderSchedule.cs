using System.Globalization;
using System.Text;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The whole reminder schedule, rebuilt from scratch each time: four come-back reminders counted from now,
/// then one each for the hourly and the daily bonus while it is still to become ready. On the desktop the
/// schedule is a small text file in the data folder, one reminder a line: due ticks, title and message,
/// separated by tabs.
/// </summary>
public static class ReminderSchedule
{
    public const string FileName = "reminders.txt";

    /// <summary>Bytes of a schedule file read at most: a few reminders fill well under a kilobyte.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public static List<LocalReminder> Build(IPreferenceStore store, long nowTicks)
    {
        ArgumentNullException.ThrowIfNull(store);
        var reminders = new List<LocalReminder>
        {
            new(nowTicks + Seconds(GameConstants.FirstDefaultNotificaitonTime), DefaultAppSpecificConstants.FirstBonusNotificationTitle, DefaultAppSpecificConstants.FirstBonusNotificationMessage),
            new(nowTicks + Seconds(GameConstants.SecondDefaultNotificaitonTime), DefaultAppSpecificConstants.SecondBonusNotificationTitle, DefaultAppSpecificConstants.SecondBonusNotificationMessage),
            new(nowTicks + Seconds(GameConstants.ThirdDefaultNotificaitonTime), DefaultAppSpecificConstants.ThirdBonusNotificationTitle, DefaultAppSpecificConstants.ThirdBonusNotificationMessage),
            new(nowTicks + Seconds(GameConstants.FourthDefaultNotificaitonTime), DefaultAppSpecificConstants.FourthBonusNotificationTitle, DefaultAppSpecificConstants.FourthBonusNotificationMessage),
        };
        AddBonus(reminders, store, ProfileKeys.BonusTime, GameConstants.BonusTime, nowTicks, DefaultAppSpecificConstants.HourlyBonusNotificationTitle, DefaultAppSpecificConstants.HourlyBonusNotificationMessage);
        AddBonus(reminders, store, ProfileKeys.NextDailyBonusTime, GameConstants.DailyBonusInterval, nowTicks, DefaultAppSpecificConstants.DailyBonusNotificationTitle, DefaultAppSpecificConstants.DailyBonusNotificationMessage);
        return reminders;
    }

    public static string Format(IEnumerable<LocalReminder> reminders)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        var text = new StringBuilder();
        foreach (var r in reminders)
        {
            text.Append(r.DueUtcTicks.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(Clean(r.Title)).Append('\t').Append(Clean(r.Message)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The reminders of a schedule file's text; a line that is not a reminder is skipped with one warning.</summary>
    public static List<LocalReminder> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reminders = new List<LocalReminder>();
        var skipped = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.TrimEnd('\r').Split('\t');
            if (parts.Length == 3 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var due))
            {
                reminders.Add(new LocalReminder(due, parts[1], parts[2]));
            }
            else
            {
                skipped++;
            }
        }

        if (skipped > 0)
        {
            Log.Warning($"The reminder schedule has {skipped} line(s) that are not reminders; they are skipped.");
        }

        return reminders;
    }

    /// <summary>The reminders due at <paramref name="nowTicks"/>, and the rest.</summary>
    public static (List<LocalReminder> Due, List<LocalReminder> Later) Split(IEnumerable<LocalReminder> reminders, long nowTicks)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        var due = new List<LocalReminder>();
        var later = new List<LocalReminder>();
        foreach (var r in reminders)
        {
            (r.DueUtcTicks <= nowTicks ? due : later).Add(r);
        }

        return (due, later);
    }

    private static void AddBonus(List<LocalReminder> reminders, IPreferenceStore store, string key, long intervalSeconds, long nowTicks, string title, string message)
    {
        if (!store.TryReadTimestamp(key, out var ready))
        {
            return;
        }

        // A ready time beyond one interval comes from a clock set back; the reminder comes no later than the bonus can.
        ready = Math.Min(ready, nowTicks + Seconds(intervalSeconds));
        var remaining = TimeSpan.FromTicks(ready - nowTicks);
        if (remaining <= TimeSpan.Zero)
        {
            return;
        }

        Log.Info("schedule notificaiton in " + Math.Round(remaining.TotalSeconds).ToString(CultureInfo.InvariantCulture) + " seconds");
        reminders.Add(new LocalReminder(ready, title, message));
    }

    private static long Seconds(long seconds) => TimeSpan.FromSeconds(seconds).Ticks;

    private static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
