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
            list.AddRange(friends.Gifts.Waiting());
        }

        return list;
    }

    /// <summary>
    /// Collects gifts. The default gift is cleared and credited here (what fits, at a balance near the top) in
    /// one save. The friends' requests are claimed at the server, which alone decides what this claim
    /// collected: only those are credited, when it answers; one collected already, by another data folder or
    /// an earlier collection from the same list, pays nothing. Returns the coins credited now and the senders
    /// that can be gifted back.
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
        var sendBack = new List<string>();
        var claim = new List<string>();
        var withDefault = false;
        foreach (var gift in gifts)
        {
            if (gift.Id == DefaultGiftId)
            {
                withDefault |= HasDefaultGift();
                continue;
            }

            if (friends == null || !FriendsClient.IsIdForm(gift.Id) || claim.Contains(gift.Id))
            {
                continue;
            }

            claim.Add(gift.Id);
            if (FriendsClient.IsIdForm(gift.FromId) && friends.EligibleToSendGift(gift.FromId) && !sendBack.Contains(gift.FromId))
            {
                sendBack.Add(gift.FromId);
            }
        }

        // The claim leaves out what is claimed, answered or paid already, and is saved before it is sent.
        friends?.Gifts.Claim(claim);
        long paid = 0;
        if (withDefault)
        {
            ClearDefaultGift();
            paid = wallet.Credit(DefaultGiftAmount, "the gift collection");
        }

        GiftsButton.RefreshAll();
        return (paid, sendBack);
    }
}
