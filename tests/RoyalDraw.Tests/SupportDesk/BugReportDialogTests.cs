/*
 * Drives the bug report form through its states: preparing a report, showing the form, sending,
 * and falling back to idle after a timeout. Each test opens the form in a running game over a
 * scripted report service, which holds the preparation callbacks until the test answers them and
 * accepts or refuses what is sent. The tests can therefore stop between any two steps and check
 * the dialog's state, the reports sent, the dialogs open and the mail links opened.
 */
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class BugReportDialogTests
{
    /// <summary>
    /// Returns with the form open and its first preparation still unanswered. The caller owns the
    /// game and must dispose it.
    /// </summary>
    private static (SupportGame Game, ScriptedBugReports Reports, BugReportDialog Dialog) OpenForm()
    {
        var game = new SupportGame();
        var reports = new ScriptedBugReports();
        // The scripted service has to be in place before the form opens, because opening already
        // asks it for a report.
        game.Game.World.SetService<Game.Services.IBugReportService>(reports);
        var dialog = SupportButton.OpenBugReport()!;
        game.Game.Host.RunFrames(2);
        return (game, reports, dialog);
    }

    [Fact]
    public void Two_quick_openings_show_one_form_and_prepare_one_report()
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        Assert.Same(dialog, SupportButton.OpenBugReport());
        // A direct second call during preparation must not start another one either.
        dialog.CreateBugReport();
        game.Game.Host.RunFrames(2);

        Assert.Single(game.Open<BugReportDialog>());
        Assert.Single(reports.Creations);
        Assert.Equal(BugReportState.CreatingBugReport, dialog.State);
    }

    [Fact]
    public void Send_before_the_report_is_ready_does_nothing()
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        // No answer has been given yet, so there is no report to send, and the press must not
        // start a second preparation.
        dialog.SubmitBugReport();

        Assert.Empty(reports.Sent);
        Assert.Single(reports.Creations);
    }

    [Fact]
    public void A_sent_report_of_a_non_payer_carries_the_fields_and_opens_the_mail_with_the_description()
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        reports.Answer();
        Assert.Equal(BugReportState.ShowingForm, dialog.State);
        Assert.Equal("X64.0.0", dialog.CurrentBugReport!.Dimensions[BugReportFields.PlatformVersion]);
        dialog.SummaryInput!.Text = "Cards vanished";
        dialog.DescriptionInput!.Text = "Table stuck";
        dialog.SubmitBugReport();
        game.Game.Host.RunFrames(40);

        var report = Assert.Single(reports.Sent);
        Assert.Equal("Cards vanished", report.Summary);
        // The keys are compared as a sequence, so their order counts as well as their presence.
        Assert.Equal(
            ["Description", "User ID", "Bundle", "Build", "Session", "Day", "XP", "Payer", "purchase_max", "purchase_total_amount", "purchase_total_count", "purchase_average"],
            report.Fields.Select(f => f.Key));
        var fields = report.Fields.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal(("Table stuck", "False", "57"), (fields["Description"], fields["Payer"], fields["Build"]));
        // A player without purchases still sends the purchase fields, each as the text "0" and not
        // left out.
        Assert.All(["purchase_max", "purchase_total_amount", "purchase_total_count", "purchase_average"], k => Assert.Equal("0", fields[k]));
        Assert.Empty(game.Open<BugReportDialog>());
        // The subject is percent-encoded, with %20 for a space and %3A for a colon, and it carries
        // the description, not the summary.
        Assert.Contains("subject=Help%20Request%3A%20Table%20stuck", Assert.Single(game.Opener.Opened), StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_send_shows_send_failure_and_keeps_the_form_for_another_try()
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        reports.Accepts = false;
        reports.Answer();
        dialog.SummaryInput!.Text = "Cards vanished";
        dialog.SubmitBugReport();
        game.Game.Host.RunFrames(2);

        var message = Assert.Single(game.Open<AwardMessageDialog>());
        Assert.Equal(("SEND FAILURE", "Please check your network connection and try again"), (message.TitleLabel!.Text, message.SummaryLabel!.Text));
        Assert.Same(dialog, Assert.Single(game.Open<BugReportDialog>()));
        // The typed summary must survive the refusal and the state return to the form, or a second
        // try would be impossible.
        Assert.Equal(("Cards vanished", BugReportState.ShowingForm), (dialog.SummaryInput.Text, dialog.State));
        Assert.Empty(game.Opener.Opened);

        reports.Accepts = true;
        dialog.SubmitBugReport();
        // The scripted service also lists the refused report, so the count is one refused plus one
        // accepted.
        Assert.Equal(2, reports.Sent.Count);
    }

    [Fact]
    public void A_preparation_that_never_answers_times_out_and_send_prepares_a_new_one_ignoring_the_late_answer()
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        // Keeps the first preparation's callback so that it can be answered after the form has
        // given up on it.
        var abandoned = reports.Creations[0];
        game.Game.Host.RunFor(BugReportDialog.CreateTimeoutSeconds + 1f);
        Assert.Equal(BugReportState.Idle, dialog.State);

        // From idle, with no report at hand, the send button starts a new preparation instead of
        // sending.
        dialog.SubmitBugReport();
        Assert.Equal(2, reports.Creations.Count);
        // This answer belongs to the timed-out attempt; taking it would attach a stale report
        // while the second preparation is pending.
        abandoned(new Game.Services.BugReport());
        Assert.Null(dialog.CurrentBugReport);
        reports.Answer();
        Assert.NotNull(dialog.CurrentBugReport);
    }

    /// <summary>
    /// Both texts must end the same way: no sprite, the viewer disabled and the form still shown,
    /// so a bad picture does not keep the player from reporting.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("aGVsbG8=")]
    public void A_thumbnail_that_is_not_an_image_shows_nothing(string thumbnail)
    {
        var (game, reports, dialog) = OpenForm();
        using var _ = game;
        reports.Answer(thumbnail);

        Assert.Null(dialog.ThumbnailViewer!.Sprite);
        Assert.False(dialog.ThumbnailViewer.Enabled);
        Assert.Equal(BugReportState.ShowingForm, dialog.State);
    }
}
