/*
 * Opens one support dialog for a view name; names are matched exactly, case included, and an
 * unknown one opens nothing.
 */
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>Opens the support views the command line can show at start, for pictures of them.</summary>
public static class SupportViews
{
    public static void Show(string view)
    {
        var ui = DialogManager.Instance;
        switch (view)
        {
            case "star-prompt":
                ReviewPrompts.OpenPrePrompt()?.SelectRating(3);
                break;
            case "review-high":
                ui?.OpenCustomDialog<ReviewHighDialog>();
                break;
            case "review-low":
                ui?.OpenCustomDialog<ReviewLowDialog>();
                break;
            case "bug-report":
                SupportButton.OpenBugReport();
                break;
            case "support-message":
                // Showing the message credits nothing, so the 2500 in this text leaves the balance
                // alone.
                SupportManager.ShowSupportMessage("Sorry about the lost hand! 2500");
                break;
        }
    }
}
