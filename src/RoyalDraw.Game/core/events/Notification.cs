namespace RoyalDraw.Game.Core.Events;

/// <summary>An event without arguments.</summary>
public sealed class Notification(string name) : NotificationBase<Action>(name)
{
    /// <summary>Calls every listener of the current world in order, synchronously.</summary>
    public void Raise()
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                ReportFailure(listener, ex);
            }
        }
    }
}
