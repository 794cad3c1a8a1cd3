namespace RoyalDraw.Game.Core.Events;

/// <summary>An event with four arguments.</summary>
public sealed class Notification<T1, T2, T3, T4>(string name) : NotificationBase<Action<T1, T2, T3, T4>>(name)
{
    /// <summary>Calls every listener of the current world in order, synchronously, with the arguments.</summary>
    public void Raise(T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(arg1, arg2, arg3, arg4);
            }
            catch (Exception ex)
            {
                ReportFailure(listener, ex);
            }
        }
    }
}
