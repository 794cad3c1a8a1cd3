namespace RoyalDraw.Game.Services;

/// <summary>Shows a notification through the desktop's own notifier.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the notification; false when no notifier answered (the game then shows it itself).</summary>
    bool Show(string title, string message);
}
