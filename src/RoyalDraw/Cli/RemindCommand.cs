using System.CommandLine;
using System.Globalization;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>remind</c>: shows the reminders of the game's schedule that are due now, through the desktop's
/// notifier, prints them, and keeps the rest in the schedule. Run from a user timer, it brings the
/// reminders while the game is closed.
/// </summary>
public static class RemindCommand
{
    public static Command Create()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The game's data folder", HelpName = "DIR" };
        var command = new Command("remind", "Show the game's reminders that are due now") { dataDir };
        command.SetAction(parse => Run(
            parse.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : DataFolder.Default(),
            new Engine.Time.SystemUtcClock().UtcNow.Ticks,
            new NotifySendNotifier(),
            parse.InvocationConfiguration.Output,
            parse.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Shows and prints what is due at <paramref name="nowTicks"/>; 0, or 1 when the schedule cannot be read or written.</summary>
    public static int Run(string dataFolder, long nowTicks, IDesktopNotifier notifier, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(notifier);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var path = Path.Combine(dataFolder, ReminderSchedule.FileName);
        var file = RegularFile.Read(path, ReminderSchedule.MaxFileBytes);
        if (file.Status == RegularFileStatus.Missing)
        {
            output.WriteLine("No reminders are scheduled.");
            return 0;
        }

        if (!file.Succeeded)
        {
            error.WriteLine("The reminder schedule " + path + " cannot be used: it " + file.Problem + ".");
            return 1;
        }

        try
        {
            var (due, later) = ReminderSchedule.Split(ReminderSchedule.Parse(file.Text()), nowTicks);
            foreach (var reminder in due)
            {
                notifier.Show(reminder.Title, reminder.Message);
                output.WriteLine(reminder.Title + ": " + reminder.Message);
            }

            var temporary = path + ".tmp";
            File.WriteAllText(temporary, ReminderSchedule.Format(later));
            File.Move(temporary, path, overwrite: true);
            if (later.Count > 0)
            {
                var next = new DateTime(later.Min(r => r.DueUtcTicks), DateTimeKind.Utc);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{later.Count} reminder(s) to come; the next at {next:yyyy-MM-dd HH:mm} UTC."));
            }

            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("The reminder schedule " + path + " cannot be used: " + ex.Message);
            return 1;
        }
    }
}
