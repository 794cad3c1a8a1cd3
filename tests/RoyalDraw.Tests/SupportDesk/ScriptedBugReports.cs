using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>A bug-report service whose answers the test gives: it counts the preparations and holds each answer until told.</summary>
internal sealed class ScriptedBugReports : IBugReportService
{
    public List<Action<BugReport>> Creations { get; } = [];

    public List<BugReport> Sent { get; } = [];

    public bool Accepts { get; set; } = true;

    public void CreateBugReport(Action<BugReport> done) => Creations.Add(done);

    public void SendBugReport(BugReport report, Action<bool> done)
    {
        Sent.Add(report);
        done(Accepts);
    }

    public void Answer(string thumbnail = "")
    {
        var report = new BugReport { Thumbnail = thumbnail };
        report.DeviceData["Platform"] = "X64";
        Creations[^1](report);
    }
}
