using System.ComponentModel;
using System.Diagnostics;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The freedesktop notifier through its command-line client, <c>notify-send</c>: the texts go as separate
/// arguments, never through a shell. Where it is missing (no desktop session, another system) the first
/// attempt says so once in the log and every later one answers false at once.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    public const string Command = "notify-send";
    public const string ApplicationName = "RoyalDraw";

    private const int WaitMilliseconds = 3000;

    private bool _missing;

    public bool Show(string title, string message)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        if (_missing)
        {
            return false;
        }

        var info = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        info.ArgumentList.Add("--app-name=" + ApplicationName);
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(message);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return Missing("it did not start");
            }

            if (!process.WaitForExit(WaitMilliseconds))
            {
                process.Kill();
                return Missing("it did not answer");
            }

            return process.ExitCode == 0 || Missing("it exited with " + process.ExitCode);
        }
        catch (Win32Exception ex)
        {
            return Missing(ex.Message);
        }
    }

    private bool Missing(string why)
    {
        _missing = true;
        Log.Warning("The desktop notifier (" + Command + ") is not available (" + why + "); reminders show in the game.");
        return false;
    }
}
