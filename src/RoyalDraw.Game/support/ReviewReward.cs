using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The player's star rating and its thank-you coins, stored and paid in one profile save when the rating is
/// submitted, and only for the first rating: quitting while the follow-up dialog is open loses nothing and a
/// second rating pays nothing.
/// </summary>
public static class ReviewReward
{
    public const string RatingKey = "app_rating";
    public const string RatedVersionKey = "app_rated_version";
    public const long RewardCoins = 5000;

    /// <summary>True once a rating is stored.</summary>
    public static bool HasRated(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(RatingKey);
    }

    /// <summary>
    /// Stores <paramref name="rating"/> (1 to 5) and pays the reward through <paramref name="wallet"/>, whose
    /// save takes the rating along; false, with nothing changed, when the rating is out of range or one is
    /// already stored.
    /// </summary>
    public static bool Submit(int rating, string version, IPreferenceStore store, Wallet wallet)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(wallet);
        if (rating is < 1 or > 5)
        {
            Log.Warning($"A rating of {rating} stars is not 1 to 5; nothing is stored.");
            return false;
        }

        if (HasRated(store))
        {
            Log.Warning("The player has rated the game already; the rating reward is not paid again.");
            return false;
        }

        store.SetInt(RatingKey, rating);
        store.SetString(RatedVersionKey, version ?? string.Empty);
        wallet.Credit(RewardCoins, "the rating reward");
        return true;
    }
}
