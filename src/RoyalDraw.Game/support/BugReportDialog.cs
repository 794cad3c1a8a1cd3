using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The bug-report form. It prepares a report (screenshots and device data of the moment it opens), lets the player
/// type a summary and a description, and sends the report with the player's details; once it is accepted the
/// support mail opens with the same text. A preparation that never answers times out and SEND starts a new one.
/// </summary>
public class BugReportDialog : Dialog
{
    public const string TitleText = "Report a Problem";
    public const string FailureTitle = "Send Failure";
    public const string FailureText = "Please check your network connection and try again";
    public const float CreateTimeoutSeconds = 15f;

    private int _creation;
    private double _creationStarted;

    /// <summary>Raised just before a report is sent.</summary>
    public event Action<BugReportDialog>? BugReportSubmitting;

    public SupportButton? BugReportButton { get; set; }

    public TextField? SummaryInput { get; set; }

    public TextField? DescriptionInput { get; set; }

    public SceneObject? SubmittingPopup { get; set; }

    public Image? ThumbnailViewer { get; set; }

    public BugReport? CurrentBugReport { get; private set; }

    /// <summary>The service the report goes through; the data folder's reports unless set.</summary>
    public IBugReportService? Service { get; set; }

    public bool IsSelfReporting { get; set; }

    public bool SendEventsToAnalytics { get; set; }

    public bool IsCreatingBugReport { get; private set; }

    public BugReportState State => CurrentBugReport == null
        ? IsCreatingBugReport ? BugReportState.CreatingBugReport : BugReportState.Idle
        : IsSubmitting() ? BugReportState.SubmittingForm : BugReportState.ShowingForm;

    private bool Submitting { get; set; }

    public bool IsSubmitting() => Submitting;

    /// <summary>Prepares a report unless one is being prepared already.</summary>
    public void CreateBugReport()
    {
        if (IsCreatingBugReport)
        {
            return;
        }

        IsCreatingBugReport = true;
        _creationStarted = World.Time.UnscaledTime;
        var creation = ++_creation;
        ResolveService().CreateBugReport(report =>
        {
            if (creation != _creation || GameObject.IsDestroyed)
            {
                return;
            }

            BugReportFields.AddDimensions(report);
            CurrentBugReport = report;
            IsCreatingBugReport = false;
            SetThumbnail(report);
        });
    }

    /// <summary>Shows the report's thumbnail in the viewer; a thumbnail that is not an image shows nothing.</summary>
    public void SetThumbnail(BugReport? report)
    {
        if (report == null || ThumbnailViewer == null)
        {
            return;
        }

        ThumbnailViewer.Sprite = BugReportImages.DecodeThumbnail(report.Thumbnail);
        ThumbnailViewer.PreserveAspect = true;
        ThumbnailViewer.Enabled = ThumbnailViewer.Sprite != null;
    }

    public void OnSubmit() => SubmitBugReport();

    /// <summary>Sends the prepared report with the typed text and the player's details.</summary>
    public void SubmitBugReport()
    {
        if (Submitting)
        {
            return;
        }

        if (CurrentBugReport is not { } report)
        {
            // A preparation that timed out is started again; one still running is waited for.
            if (!IsCreatingBugReport)
            {
                CreateBugReport();
            }

            return;
        }

        Submitting = true;
        var summary = SummaryInput?.Text ?? string.Empty;
        var description = DescriptionInput?.Text;
        report.Summary = summary;
        report.Fields.Clear();
        var store = Preferences.Store;
        BugReportFields.Add(report, description, MailFacts.Of(World.GetService<IAppFacts>()), new(
            PurchaseStatistics.GetPurchaseMax(store),
            PurchaseStatistics.GetPurchaseTotalAmount(store),
            PurchaseStatistics.GetPurchaseTotalCount(store),
            PurchaseStatistics.GetPurchaseAverage(store)));
        BugReportSubmitting?.Invoke(this);
        ResolveService().SendBugReport(report, sent =>
        {
            Submitting = false;
            if (sent)
            {
                DialogManager.Instance?.CloseDialog(this);
                SupportManager.Instance?.SendSupportEmail(summary, description ?? string.Empty);
            }
            else
            {
                DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(FailureTitle, FailureText);
            }
        });
    }

    public void CancelBugReport()
    {
        CurrentBugReport = null;
        ClearForm();
    }

    public void ClearForm()
    {
        if (SummaryInput != null)
        {
            SummaryInput.Text = string.Empty;
        }

        if (DescriptionInput != null)
        {
            DescriptionInput.Text = string.Empty;
        }
    }

    protected override void Start()
    {
        base.Start();
        SummaryInput?.Focus();
        CreateBugReport();
    }

    protected override void Update()
    {
        base.Update();
        if (IsCreatingBugReport && World.Time.UnscaledTime - _creationStarted > CreateTimeoutSeconds)
        {
            // A late answer to the abandoned preparation is ignored; SEND prepares a new report.
            _creation++;
            IsCreatingBugReport = false;
            Log.Warning("The bug report was not ready in time; the player can try again.");
        }

        SubmittingPopup?.SetActive(State == BugReportState.SubmittingForm);
    }

    private IBugReportService ResolveService()
    {
        if (Service == null)
        {
            Service = World.GetService<IBugReportService>() ?? new FolderBugReportService(World.GetService<IAppFacts>()?.PersistentDataPath ?? DataFolder.Default(), World);
            World.SetService(Service);
        }

        return Service;
    }
}
