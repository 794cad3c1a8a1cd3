/*
 * Builds the object trees of the star prompt and its two follow-up dialogs, which Register hands
 * to the asset registry as templates under their path names. The two follow-ups share one base,
 * FollowUp, and add their own buttons to it. Click handlers look up the dialog from the clicked
 * button's parents when they run. The object names matter beyond this class, since
 * ReviewHighDialog finds its message and buttons by name and changes them when the edition has no
 * review page.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>The layouts of the star prompt and its two follow-up dialogs.</summary>
public static class ReviewDialogLayouts
{
    public const string PrePromptPath = "ReviewPrePromptDialog";
    public const string HighPath = "ReviewHighDialog";
    public const string LowPath = "ReviewLowDialog";
    public const string StarPrefix = "Star";
    public const string SubmitButtonName = "SubmitRatingButton";
    public const string RateButtonName = "ReviewRateButton";
    public const string FeedbackButtonName = "ReviewFeedbackButton";
    public const string LaterButtonName = "ReviewLaterButton";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplate(PrePromptPath, BuildPrePrompt);
        assets.RegisterTemplate(HighPath, BuildHigh);
        assets.RegisterTemplate(LowPath, BuildLow);
    }

    public static SceneObject BuildPrePrompt()
    {
        var (dialog, scaffold) = Controls.Dialog<ReviewPrePromptDialog>(PrePromptPath, ReviewPrePromptDialog.TitleText, new Vector2(720, 420));
        var root = scaffold.Root;
        var question = Controls.Text(root, "Question", new Frame(0f, 92f, 640f, 44f), ReviewPrePromptDialog.QuestionText, fontSize: 30f, color: Color.White);
        question.ShadowColor = Palette.TextShadow;
        var stars = Controls.Child(root, "Stars", new Frame(0f, -6f, 600f, 110f));
        // Loaded once for the five stars; with no current world the picture is null and the stars
        // are still built.
        var picture = World.Current?.Assets.Load<Picture>(SupportArt.Star);
        for (var i = 0; i < 5; i++)
        {
            // The click handler captures this copy, which is new in each pass. The loop's i is one
            // variable shared by the passes and ends at 5, so a handler using i + 1 would pass 6
            // for each star, which SelectRating clamps to five stars.
            var value = i + 1;
            // Centres the row on the third star: i from 0 to 4 gives x of -232, -116, 0, 116 and
            // 232. The step of 116 leaves 16 between stars 100 wide.
            var star = Controls.Child(stars, StarPrefix + value, new Frame((i - 2) * 116f, 0f, 100f, 100f));
            var image = star.AddComponent<Image>();
            image.Sprite = picture;
            image.Color = ReviewPrePromptDialog.DimStar;
            star.AddComponent<Button>();
            star.AddComponent<ButtonCallDelegate>().OnActivateMethod = b => b.GameObject.GetComponentInParent<ReviewPrePromptDialog>()?.SelectRating(value);
            // Added in rising order because SelectRating lights by index: a rating of 3 lights
            // entries 0 to 2 and dims 3 and 4.
            dialog.Toggles.Add(image);
        }

        var submit = Controls.Button(root, SubmitButtonName, new Frame(0f, scaffold.ButtonRowY, 240f, 68f), "SUBMIT", style: ButtonStyle.Green, fontSize: 32f, onClick: static b => b.GameObject.GetComponentInParent<ReviewPrePromptDialog>()?.SubmitRating()).GameObject;
        // The dialog needs this reference to turn SUBMIT off in its Start and on again once a star
        // is chosen.
        dialog.SubmitButton = submit.GetComponent<Button>();
        return root;
    }

    public static SceneObject BuildHigh()
    {
        var (_, scaffold) = FollowUp<ReviewHighDialog>(HighPath, ReviewHighDialog.TitleText, ReviewHighDialog.MessageText);
        Controls.Button(scaffold.Root, RateButtonName, new Frame(-130f, scaffold.ButtonRowY, 220f, 68f), "RATE US", style: ButtonStyle.Yellow, fontSize: 30f, onClick: static b => b.GameObject.GetComponentInParent<ReviewHighDialog>()?.OpenRatePage());
        // ReviewHighDialog moves this button to x 0 and captions it OK when it hides RATE US.
        Controls.CloseButton(scaffold, LaterButtonName, "LATER", style: ButtonStyle.Blue, x: 130f);
        return scaffold.Root;
    }

    public static SceneObject BuildLow()
    {
        var (_, scaffold) = FollowUp<ReviewLowDialog>(LowPath, ReviewLowDialog.TitleText, ReviewLowDialog.MessageText);
        Controls.Button(scaffold.Root, FeedbackButtonName, new Frame(-140f, scaffold.ButtonRowY, 260f, 68f), "SEND FEEDBACK", style: ButtonStyle.Yellow, fontSize: 28f, onClick: static b => b.GameObject.GetComponentInParent<ReviewLowDialog>()?.SendSupportEmail());
        Controls.CloseButton(scaffold, LaterButtonName, "LATER", style: ButtonStyle.Blue, x: 140f);
        return scaffold.Root;
    }

    private static (T Dialog, DialogScaffold Scaffold) FollowUp<T>(string path, string title, string message)
        where T : Dialog, new()
    {
        var (dialog, scaffold) = Controls.Dialog<T>(path, title, new Vector2(680, 380));
        var root = scaffold.Root;
        var coin = Controls.Child(root, "Coin", new Frame(0f, 78f, 72f, 72f));
        coin.AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        // The name "Message" must stay as it is: ReviewHighDialog searches for it to put in its
        // thanks-only text.
        var text = Controls.Text(root, "Message", new Frame(0f, -20f, 600f, 100f), message, fontSize: 26f, color: Color.White);
        text.WordWrap = true;
        text.ShadowColor = Palette.TextShadow;
        return (dialog, scaffold);
    }
}
