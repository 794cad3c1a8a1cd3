using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The lobby's watch-a-video control. A tap asks first (<see cref="WatchVideoPromptDialog"/>); a video watched to
/// its end credits <see cref="GameConstants.VideoBonusAmount"/> coins and saves them in that moment, and the award
/// dialog then only tells the player. Without a video the ad manager says so and nothing is paid.
/// </summary>
public sealed class RewardedVideoButton : Component
{
    public static string AwardSummary =>
        string.Create(CultureInfo.InvariantCulture, $"You earned {GameConstants.VideoBonusAmount} coins");

    /// <summary>The lobby button: the prompt, whose WATCH starts the video.</summary>
    public static void OnClick() => DialogManager.Instance?.OpenCustomDialog<WatchVideoPromptDialog>();

    public static void WatchVideo() => Watch(PlacementName.Lobby);

    /// <summary>The award dialog's WATCH ANOTHER.</summary>
    public static void WatchAnotherVideo() => Watch(PlacementName.LobbyWatchAnother);

    /// <summary>The reward of a lobby video watched to its end: the coins are credited and saved, then the award dialog shows them.</summary>
    public static void GiveReward(Wallet? wallet)
    {
        if (wallet == null)
        {
            Log.Error("The lobby video ended with no coin inventory to credit; it pays nothing.");
            return;
        }

        wallet.Credit(GameConstants.VideoBonusAmount, "the lobby video");
        DialogManager.Instance?.OpenCustomDialog<VideoAwardDialog>()?.Show(VideoAwardDialog.TitleText, AwardSummary);
    }

    private static void Watch(string placement)
    {
        if (AdManager.Instance is { } ads)
        {
            ads.ShowRewarded(placement, () => GiveReward(ads.World.GetService<Wallet>()));
        }
    }
}
