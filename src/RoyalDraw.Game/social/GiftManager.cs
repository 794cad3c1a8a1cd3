using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Social;

/// <summary>The gifts a player can collect: the default gift of the first login and the friends' requests.</summary>
public sealed class GiftManager : Component
{
    public const long DefaultGiftAmount = 2000;
    public const string DefaultGiftAmountText = "$20";
    public const string DefaultGiftId = "default";

    public static readonly TimeSpan GiftTime = TimeSpan.FromSeconds(86400);

    public static GiftManager? Instance => GameGlobals.GetManager<GiftManager>();

    public static bool HasDefaultGift() => Preferences.Store.HasKey(ProfileKeys.DefaultGift);

    public static void AddDefaultGift() => Preferences.Store.SetInt(ProfileKeys.DefaultGift, 1);

    public static void ClearDefaultGift() => Preferences.Store.DeleteKey(ProfileKeys.DefaultGift);

    /// <summary>Dollars of a coin amount as shown on gifts: "$" and coins / 100.</summary>
    public static string DollarText(long coins) => "$" + (coins / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int GetGiftCount()
    {
        var friends = FriendsClient.Instance;
        if (friends == null || !friends.IsLoggedIn())
        {
            return 0;
        }

        return (HasDefaultGift() ? 1 : 0) + friends.GetUnprocessedRequestCount();
    }

    public static bool HasGifts() => GetGiftCount() > 0;

    /// <summary>The gifts to show: the default gift first, then every waiting request not yet collected.</summary>
    public static List<GiftRequest> GetGifts()
    {
        var list = new List<GiftRequest>();
        if (HasDefaultGift())
        {
            list.Add(new GiftRequest(DefaultGiftId, DefaultGiftId, "RoyalDraw"));
        }

        if (FriendsClient.Instance is { } friends)
        {
            var consumed = Preferences.Store.ReadStringList(ProfileKeys.RequestsToDelete);
            list.AddRange(friends.Requests.Values.Where(r => !consumed.Contains(r.Id)));
        }

        return list;
    }

    /// <summary>
    /// Collects gifts: the collected ids are recorded in "requests_to_delete", the default gift cleared and the
    /// coins credited (what fits, at a balance near the top), all in the save of the wallet's credit; only then
    /// are the requests deleted at the server. Returns the coins credited and the senders that can be gifted back.
    /// </summary>
    public static (long Total, List<string> SendBack) CollectGifts(IReadOnlyList<GiftRequest> gifts, Wallet? wallet)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        if (wallet == null)
        {
            RoyalDraw.Engine.Diagnostics.Log.Error("There is no currency inventory; the gifts stay to be collected.");
            return (0, []);
        }

        var friends = FriendsClient.Instance;
        var store = Preferences.Store;
        var toDelete = store.ReadStringList(ProfileKeys.RequestsToDelete);
        var sendBack = new List<string>();
        long total = 0;
        foreach (var gift in gifts)
        {
            if (gift.Id == DefaultGiftId)
            {
                if (HasDefaultGift())
                {
                    total += DefaultGiftAmount;
                    ClearDefaultGift();
                }

                continue;
            }

            if (!FriendsClient.IsIdForm(gift.Id) || toDelete.Contains(gift.Id))
            {
                continue;
            }

            total += DefaultGiftAmount;
            toDelete.Add(gift.Id);
            if (friends != null && FriendsClient.IsIdForm(gift.FromId) && friends.EligibleToSendGift(gift.FromId) && !sendBack.Contains(gift.FromId))
            {
                sendBack.Add(gift.FromId);
            }
        }

        if (total == 0)
        {
            return (0, sendBack);
        }

        if (toDelete.Count > 0)
        {
            store.WriteStringList(ProfileKeys.RequestsToDelete, toDelete);
        }

        var paid = wallet.Credit(total, "the gift collection");

        foreach (var gift in gifts)
        {
            friends?.ConsumeRequest(gift.Id);
        }

        GiftsButton.RefreshAll();
        return (paid, sendBack);
    }
}
