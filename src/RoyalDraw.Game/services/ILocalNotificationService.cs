namespace RoyalDraw.Game.Services;

/// <summary>What the boot asks of the local notifications: set them up, and later schedule the reminders.</summary>
public interface ILocalNotificationService
{
    void Initialize();

    void ScheduleNotifications();
}
