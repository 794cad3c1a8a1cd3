using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Store;

/// <summary>
/// When a player is shown offers and ads: the start-up offer by session and day, interstitials only for
/// non-payers from the edition's session and day on, the lobby's first ad of a launch a video from day 14, the
/// special offer after the store in sessions 8 to 19 at most three times a launch, and the daily bonus doubled
/// from day 3. Plain rules over an <see cref="AdContext"/>; the ad manager applies them.
/// </summary>
public sealed class AdRules(int minAdSession, int minAdDay)
{
    public AdRules()
        : this(AppSpecificConstants.MinAdSessionCount, AppSpecificConstants.MinAdDayCount)
    {
    }

    public int MinAdSession { get; } = minAdSession;

    public int MinAdDay { get; } = minAdDay;

    /// <summary>The offer a start-up opens: the new-player offer in sessions 1 to 6, else the last-chance offer on days 3 to 5; none for a payer.</summary>
    public static StartupOffer OfferAtStartup(AdContext context)
    {
        if (context.IsPayer)
        {
            return StartupOffer.None;
        }

        if (!PurchaseStats.HasPurchasedItem("first_time_offer")
            && context.Session >= DefaultAppSpecificConstants.FirstTimeOfferMinSession && context.Session <= DefaultAppSpecificConstants.FirstTimeOfferMaxSession)
        {
            return StartupOffer.NewPlayer;
        }

        return context.Day >= DefaultAppSpecificConstants.LastChanceOfferMinDay && context.Day <= DefaultAppSpecificConstants.LastChanceOfferMaxDay
            ? StartupOffer.LastChance
            : StartupOffer.None;
    }

    /// <summary>Whether the start-up may show an interstitial once its offer (if any) has been decided.</summary>
    public bool InterstitialAllowed(AdContext context) =>
        !context.IsBeta && !context.IsPayer && context.Session >= MinAdSession && context.Day >= MinAdDay;

    /// <summary>What a lobby visit shows: a video as the first lobby ad of a launch from day 14, else an interstitial.</summary>
    public LobbyAd LobbyAdFor(AdContext context, bool lobbyAdSeen)
    {
        if (!InterstitialAllowed(context))
        {
            return LobbyAd.None;
        }

        return context.Day < DefaultAppSpecificConstants.MinHomescreenVideoAdDayCount || lobbyAdSeen ? LobbyAd.Interstitial : LobbyAd.Video;
    }

    /// <summary>Whether closing the store brings the special offer, given how many it has brought in this launch.</summary>
    public static bool SpecialOfferAllowed(AdContext context, int shownThisLaunch) =>
        !context.IsPayer
        && context.Session > DefaultAppSpecificConstants.SpecialOfferMinSession
        && context.Session < DefaultAppSpecificConstants.SpecialOfferMaxSession
        && shownThisLaunch < DefaultAppSpecificConstants.SpecialOfferTimesShownPerSession;

    public static bool CanDoubleDailyBonus(AdContext context) =>
        !context.IsPayer && context.Day >= DefaultAppSpecificConstants.DoubleDailyBonusMinDay;
}
