using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// Asks for one to five stars. SUBMIT stays off until a star is chosen; submitting stores the rating, pays the
/// thank-you coins at once and leads on to the high (five stars) or the low (fewer) dialog.
/// </summary>
public class ReviewPrePromptDialog : Dialog
{
    public const string TitleText = "Enjoying RoyalDraw?";
    public const string QuestionText = "How many stars would you give the game?";

    public static readonly Color LitStar = Color.FromBytes(255, 214, 64);
    public static readonly Color DimStar = new(0.32f, 0.36f, 0.5f, 1f);

    public int SelectedRating { get; private set; }

    public Button? SubmitButton { get; set; }

    /// <summary>The five stars, first star first.</summary>
    public List<Image> Toggles { get; } = [];

    /// <summary>Chooses <paramref name="value"/> stars: those up to it light, the rest dim, and SUBMIT turns on.</summary>
    public void SelectRating(int value)
    {
        SelectedRating = Math.Clamp(value, 1, 5);
        if (SubmitButton != null)
        {
            SubmitButton.Interactable = true;
        }

        for (var i = 0; i < Toggles.Count; i++)
        {
            Toggles[i].Color = i < SelectedRating ? LitStar : DimStar;
        }
    }

    /// <summary>Stores and pays the rating, then opens the follow-up dialog; nothing before a star is chosen.</summary>
    public Dialog? SubmitRating()
    {
        if (SelectedRating == 0 || IsBeingClosed)
        {
            return null;
        }

        var rating = SelectedRating;
        if (World.GetService<Wallet>() is { } wallet)
        {
            if (ReviewReward.Submit(rating, World.GetService<IAppFacts>()?.Version ?? string.Empty, Preferences.Store, wallet))
            {
                GameServices.Current.Analytics.CustomEvent("player.appRating", new Dictionary<string, object?>(StringComparer.Ordinal) { ["rating"] = rating });
            }
        }

        var ui = DialogManager.Instance;
        ui?.CloseDialog(this);
        return rating > 4 ? ui?.OpenCustomDialog<ReviewHighDialog>() : ui?.OpenCustomDialog<ReviewLowDialog>();
    }

    protected override void Start()
    {
        if (SelectedRating == 0 && SubmitButton != null)
        {
            SubmitButton.Interactable = false;
        }
    }
}
