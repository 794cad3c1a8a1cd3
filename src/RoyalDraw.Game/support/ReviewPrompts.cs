using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>Where the rating flow starts: the hourly bonus's rating face asks here whether to prompt, and opens the star prompt.</summary>
public static class ReviewPrompts
{
    /// <summary>True from the edition's rating session on, for a player who has not rated yet.</summary>
    public static bool ShouldPrompt(int sessionCount) =>
        sessionCount >= DefaultAppSpecificConstants.MinRatingSession && !ReviewReward.HasRated(Preferences.Store);

    /// <summary>Opens the five-star prompt; null when the player has rated already or no dialog could open.</summary>
    public static ReviewPrePromptDialog? OpenPrePrompt()
    {
        if (ReviewReward.HasRated(Preferences.Store))
        {
            Log.Info("The player has rated the game; the rating prompt is not opened.");
            return null;
        }

        return DialogManager.Instance?.OpenCustomDialog<ReviewPrePromptDialog>();
    }
}
