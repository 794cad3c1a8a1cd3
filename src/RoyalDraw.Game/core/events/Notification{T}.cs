namespace RoyalDraw.Game.Core.Events;

/// <summary>An event with one argument.</summary>
public sealed class Notification<T>(string name) : NotificationBase<Action<T>>(name)
{
    /// <summary>Calls every listener of the current world in order, synchronously, with the argument.</summary>
    public void Raise(T arg)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(arg);
            }
            catch (Exception ex)
            {
                ReportFailure(listener, ex);
            }
        }
    }
}
