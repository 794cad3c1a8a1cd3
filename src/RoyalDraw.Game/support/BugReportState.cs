namespace RoyalDraw.Game.Support;

/// <summary>Where a bug report stands in its dialog.</summary>
public enum BugReportState
{
    Idle = 0,
    CreatingBugReport = 1,
    ShowingForm = 2,
    SubmittingForm = 3,
}
