using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// Thanks a five-star player and offers the edition's review page; an edition with no review page only
/// thanks, with OK and no RATE US.
/// </summary>
public class ReviewHighDialog : Dialog
{
    public const string TitleText = "Thank You!";
    public const string MessageText = "5,000 coins are in your balance. Would you tell other players what you like on the game's page?";
    public const string ThanksText = "5,000 coins are in your balance. Thank you for your rating!";

    /// <summary>True when the edition names a page where players review the game.</summary>
    public static bool HasReviewPage => !string.IsNullOrEmpty(Utility.Settings.ReviewPageAddress);

    /// <summary>RATE US: the review page opens (or its address is shown) and the dialog closes.</summary>
    public void OpenRatePage()
    {
        DialogManager.Instance?.CloseDialog(this);
        if (HasReviewPage)
        {
            AddressOpening.OpenPage(Utility.Settings.ReviewPageAddress);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (HasReviewPage)
        {
            return;
        }

        GameObject.Find(ReviewDialogLayouts.RateButtonName)?.SetActive(false);
        if (GameObject.Find("Message")?.GetComponent<Label>() is { } message)
        {
            message.Text = ThanksText;
        }

        if (GameObject.Find(ReviewDialogLayouts.LaterButtonName) is SceneObject later)
        {
            later.LocalX = 0f;
            if (later.GetComponentInChildren<Label>() is { } caption)
            {
                caption.Text = "OK";
            }
        }
    }
}
