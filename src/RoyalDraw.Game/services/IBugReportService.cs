namespace RoyalDraw.Game.Services;

/// <summary>Prepares bug reports (screenshots and device data of the moment) and sends them; both answer on the main thread.</summary>
public interface IBugReportService
{
    /// <summary>Takes the screenshots and device data now; <paramref name="done"/> gets the report.</summary>
    void CreateBugReport(Action<BugReport> done);

    /// <summary>Sends a report; <paramref name="done"/> gets whether it was accepted.</summary>
    void SendBugReport(BugReport report, Action<bool> done);
}
