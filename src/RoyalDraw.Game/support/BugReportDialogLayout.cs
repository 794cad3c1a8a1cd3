/*
 * Builds the scene tree of the bug-report form and connects it to the dialog component that runs
 * it. Register files Build as the template for Path; Build lays out the form, the screenshot
 * panel, the buttons and the popup, calling Field for each text input. It assigns the two inputs,
 * the thumbnail viewer and the popup to BugReportDialog, which reads the typed text, fills the
 * viewer and switches the popup. The handlers hold no reference to the dialog: each looks it up
 * among its parents when it fires, so the controls must stay below the dialog's object.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>The bug-report form: two fields on the left, the screenshot on the right, SEND and CANCEL, and the sending popup over it all.</summary>
public static class BugReportDialogLayout
{
    /// <summary>
    /// Serves both as the template's key in Register and as the name Build gives the dialog, so the
    /// two change together.
    /// </summary>
    public const string Path = "BugReportDialog";
    public const string SummaryName = "SummaryInput";
    public const string DescriptionName = "DescriptionInput";
    public const string ThumbnailName = "ThumbnailViewer";
    public const string SubmittingName = "SubmittingPopup";
    public const string SendButtonName = "SendReportButton";
    public const string CancelButtonName = "CancelReportButton";
    public const int SummaryLimit = 120;
    public const int DescriptionLimit = 500;

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplate(Path, Build);
    }

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<BugReportDialog>(Path, BugReportDialog.TitleText, new Vector2(900, 540));
        var root = scaffold.Root;
        // Frames are placed by their centre: the form spans x -410 to 110 and the screenshot panel
        // 120 to 420, inside a dialog 900 wide (-450 to 450).
        var form = Controls.Child(root, "Form", new Frame(-150f, 20f, 520f, 330f));
        dialog.SummaryInput = Field(form, SummaryName, "Summary", "What went wrong?", 110f, 60f, SummaryLimit, multiLine: false);
        dialog.DescriptionInput = Field(form, DescriptionName, "Description", "What were you doing when it happened?", -40f, 150f, DescriptionLimit, multiLine: true);

        var shot = Controls.Child(root, "Screenshot", new Frame(270f, 40f, 300f, 250f));
        var frame = shot.AddComponent<Image>();
        frame.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        frame.SliceBorder = 20f;
        frame.Color = new Color(0.2f, 0.22f, 0.38f, 1f);
        var caption = Controls.Text(shot, "ScreenshotCaption", new Frame(0f, 108f, 280f, 30f), "Screenshot", fontSize: 22f, color: Color.White);
        caption.ShadowColor = Palette.TextShadow;
        var viewer = Controls.Child(shot, ThumbnailName, new Frame(0f, -12f, 276f, 196f)).AddComponent<Image>();
        viewer.PreserveAspect = true;
        // Stays off until SetThumbnail has decoded a picture, so the panel shows only its caption
        // while the report is prepared or when its thumbnail is no image.
        viewer.Enabled = false;
        dialog.ThumbnailViewer = viewer;

        var bottom = scaffold.ButtonRowY;
        Controls.Button(root, SendButtonName, new Frame(-130f, bottom, 220f, 68f), "SEND", style: ButtonStyle.Green, fontSize: 32f, onClick: static b => b.GameObject.GetComponentInParent<BugReportDialog>()?.OnSubmit());
        Controls.Button(root, CancelButtonName, new Frame(130f, bottom, 220f, 68f), "CANCEL", style: ButtonStyle.Blue, fontSize: 32f, onClick: static b =>
        {
            var d = b.GameObject.GetComponentInParent<BugReportDialog>();
            // Drops the prepared report and empties both fields before the dialog closes.
            d?.CancelBugReport();
            if (d != null)
            {
                DialogManager.Instance?.CloseDialog(d);
            }
        });

        var popup = Controls.Child(root, SubmittingName, new Frame(0f, 0f, 420f, 140f));
        var face = popup.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 20f;
        face.Color = new Color(0.1f, 0.1f, 0.18f, 0.95f);
        var sending = Controls.Text(popup, "SubmittingText", new Frame(0f, 0f, 380f, 60f), "Sending...", fontSize: 34f, color: Color.White);
        sending.ShadowColor = Palette.TextShadow;
        // Hidden from the start; from then on the dialog's Update sets it each frame, showing it
        // only while a report is being sent.
        popup.SetActive(false);
        dialog.SubmittingPopup = popup;
        return root;
    }

    private static TextField Field(SceneObject parent, string name, string caption, string placeholder, float y, float height, int limit, bool multiLine)
    {
        // The caption's centre lies 18 above the field's top edge: for the summary, 110 + 30 + 18
        // = 158, which with a height of 30 leaves a gap of 3.
        var label = Controls.Text(parent, name + "Caption", new Frame(0f, y + (height / 2f) + 18f, 500f, 30f), caption, fontSize: 24f, color: Color.White);
        label.Alignment = TextAnchor.MiddleLeft;
        label.ShadowColor = Palette.TextShadow;
        var field = Controls.Field(parent, name, new Frame(0f, y, 500f, height), placeholder, limit, multiLine: multiLine, fontSize: 24f);

        // Enter in the summary sends, as SEND does; the description takes Enter as a new line and sends on Ctrl+Enter.
        field.OnSubmit.AddListener(static f => f.GameObject.GetComponentInParent<BugReportDialog>()?.OnSubmit());
        return field;
    }
}
