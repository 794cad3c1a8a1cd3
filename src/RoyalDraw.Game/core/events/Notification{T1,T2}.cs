namespace RoyalDraw.Game.Core.Events;

/// <summary>An event with two arguments.</summary>
public sealed class Notification<T1, T2>(string name) : NotificationBase<Action<T1, T2>>(name)
{
    /// <summary>Calls every listener of the current world in order, synchronously, with the arguments.</summary>
    public void Raise(T1 arg1, T2 arg2)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(arg1, arg2);
            }
            catch (Exception ex)
            {
                ReportFailure(listener, ex);
            }
        }
    }
}
