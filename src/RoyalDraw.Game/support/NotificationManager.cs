using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Support;

/// <summary>
/// Owns the reminder schedule and always rebuilds it whole: the four come-back reminders and the hourly
/// and daily bonus reminders. The schedule is kept in the data folder (so the <c>remind</c> command can show
/// what falls due while the game is closed); while the game runs, a reminder that falls due is shown through
/// the desktop's notifier, or as a banner in the game where none answers.
/// </summary>
public sealed class NotificationManager : Component, ILocalNotificationService
{
    /// <summary>Seconds between the looks at the schedule while the game runs.</summary>
    public const float CheckInterval = 5f;

    private List<LocalReminder> _schedule = [];
    private float _sinceCheck;

    public static NotificationManager? Instance => WorldLocal.Get<NotificationManager>();

    /// <summary>The desktop's notifier; tests put in their own.</summary>
    public IDesktopNotifier Notifier { get; set; } = new NotifySendNotifier();

    /// <summary>The folder of the schedule file; null keeps the schedule in memory only (tests, a run without a data folder).</summary>
    public string? ScheduleFolder { get; set; }

    /// <summary>The reminders still to come, soonest first.</summary>
    public IReadOnlyList<LocalReminder> Schedule => _schedule;

    public static void ScheduleLocalNotifications() => Instance?.DoScheduling();

    public void Initialize()
    {
        // Nothing to set up: the schedule is built when the game has loaded.
    }

    public void ScheduleNotifications() => DoScheduling();

    /// <summary>Drops the whole earlier schedule and builds it again from now and the stored bonus times.</summary>
    public void DoScheduling()
    {
        _schedule = [.. ReminderSchedule.Build(Preferences.Store, World.Clock.UtcTicks).OrderBy(r => r.DueUtcTicks)];
        Write();
    }

    protected override void Awake()
    {
        WorldLocal.Set(this);
        var services = GameServices.Current;
        if (services.Notifications is OfflineServices)
        {
            services.Notifications = this;
        }

        ScheduleFolder ??= World.GetService<IAppFacts>()?.DataFolder;
    }

    protected override void Update()
    {
        _sinceCheck += World.Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckInterval || _schedule.Count == 0)
        {
            return;
        }

        _sinceCheck = 0f;

        // The schedule is kept soonest first: most looks end here, without sorting anything out.
        var now = World.Clock.UtcTicks;
        if (_schedule[0].DueUtcTicks > now)
        {
            return;
        }

        var (due, later) = ReminderSchedule.Split(_schedule, now);

        _schedule = later;
        Write();
        foreach (var reminder in due)
        {
            Show(reminder);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            WorldLocal.Set<NotificationManager>(null);
        }
    }

    // The notifier is another process: asked off the main thread, its answer comes back through the frame queue.
    private void Show(LocalReminder reminder)
    {
        var notifier = Notifier;
        var world = World;
        Log.Info("Reminder due: " + reminder.Title);
        _ = Task.Run(() =>
        {
            var shown = notifier.Show(reminder.Title, reminder.Message);
            if (!shown)
            {
                world.Post(() => ReminderBanner.Show(world, reminder.Title, reminder.Message));
            }
        });
    }

    private void Write()
    {
        if (ScheduleFolder is not { } folder)
        {
            return;
        }

        var path = Path.Combine(folder, ReminderSchedule.FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, ReminderSchedule.Format(_schedule));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The reminder schedule " + path + " could not be written: " + ex.Message);
        }
    }
}
