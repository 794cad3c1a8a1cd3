using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The one place that talks to the ad service: it starts it, decides by <see cref="AdRules"/> when a start-up
/// offer, an interstitial or the special offer may show, and shows rewarded videos. A reward belongs to the
/// request that asked for it, at its placement: a video that is unavailable, fails or is closed early drops it,
/// so a later video elsewhere never pays an old request. The start-up interstitial waits at most
/// <see cref="StartupAdWindow"/> seconds for an ad, and shows only while the player is in a lobby and still due one.
/// </summary>
public sealed partial class AdManager : Component, IAdService
{
    public const string NoVideosTitle = "No Videos Available";
    public const string NoGamesTitle = "No Games Available";
    public const string TryLaterSummary = "Please try again later";

    /// <summary>Seconds after the start-up request within which the start-up interstitial may still show.</summary>
    public const float StartupAdWindow = 30f;

    private RewardRequest? _reward;
    private double? _startupAdDeadline;
    private IAdMediationService? _subscribed;

    /// <summary>The ad manager of the current world; a warning when there is none.</summary>
    public static AdManager? Instance
    {
        get
        {
            var found = WorldLocal.Get<AdManager>();
            if (found == null)
            {
                Log.Warning("There is no ad manager.");
            }

            return found;
        }
    }

    public AdRules Rules { get; set; } = new();

    /// <summary>True while the start-up interstitial is waiting for an ad or for the lobby.</summary>
    public bool StartupAdPending => _startupAdDeadline != null;

    private static IAdMediationService? Mediation => GameServices.Current.AdMediation;

    private static GameServices Services => GameServices.Current;

    public void InitializeAdNetworks()
    {
        var store = Preferences.Store;
        store.SetInt(ProfileKeys.SpecialOfferSeen, 0);
        store.SetInt(ProfileKeys.LobbyVideoSeen, 0);
        store.Save();
        var facts = Facts;
        var userId = facts?.UserId ?? string.Empty;
        var settings = EditionSettings.Shipped;
        Mediation?.Initialize(settings.AdMediationAppKey, userId.Length > 0 ? userId : null);
        Mediation?.LoadInterstitial();
        Services.Attribution.Start(settings.AttributionServiceKey, facts?.BundleId ?? string.Empty, userId.Length > 0 ? userId : null);
    }

    public void ShowStartupInterstitial()
    {
        if (StartupPromotions.Current.Quiet)
        {
            Log.Info("A start at a view shows no start-up offer or interstitial.");
            return;
        }

        if (IsBeta())
        {
            Log.Info("BETA MODE ENABLED");
            return;
        }

        var offerShown = ShowStartupInterstitialOffer();
        if (!offerShown || DefaultAppSpecificConstants.CanShowStartupOfferAndAd)
        {
            ShowStartupInterstitialAd();
        }
    }

    public bool ShowStartupInterstitialOffer()
    {
        switch (AdRules.OfferAtStartup(Context()))
        {
            case StartupOffer.NewPlayer:
                Log.Info("Show new player offer");
                ShowNewPlayerOffer();
                return true;
            case StartupOffer.LastChance:
                Log.Info("Show last chance offer");
                ShowLastChanceOffer();
                return true;
            default:
                return false;
        }
    }

    public void ShowStartupInterstitialAd()
    {
        if (!Rules.InterstitialAllowed(Context()))
        {
            return;
        }

        _startupAdDeadline = World.Time.UnscaledTime + StartupAdWindow;
        TryStartupAd();
    }

    public void ShowLobbyInterstitial()
    {
        if (IsBeta())
        {
            Log.Info("BETA MODE ENABLED");
            return;
        }

        var store = Preferences.Store;
        var mediation = Mediation;
        switch (Rules.LobbyAdFor(Context(), store.GetInt(ProfileKeys.LobbyVideoSeen) > 0))
        {
            case LobbyAd.Interstitial when mediation is { IsInterstitialReady: true }:
                mediation.ShowInterstitial(PlacementName.Quit);
                break;
            case LobbyAd.Interstitial:
                mediation?.LoadInterstitial();
                return;
            case LobbyAd.Video when mediation is { IsRewardedVideoAvailable: true }:
                mediation.ShowRewardedVideo(PlacementName.Quit);
                break;
            default:
                return;
        }

        store.SetInt(ProfileKeys.LobbyVideoSeen, 1);
        store.Save();
    }

    /// <summary>Whether closing the store brings the special offer now; a yes counts as one of the launch's showings.</summary>
    public bool ShouldShowOffer()
    {
        var store = Preferences.Store;
        var seen = Math.Max(0, store.GetInt(ProfileKeys.SpecialOfferSeen));
        if (!AdRules.SpecialOfferAllowed(Context(), seen))
        {
            return false;
        }

        store.SetInt(ProfileKeys.SpecialOfferSeen, seen + 1);
        store.Save();
        return true;
    }

    public bool CanDoubleDailyBonus() => AdRules.CanDoubleDailyBonus(Context());

    public void ShowOffer()
    {
        Log.Info("Show Offer");
        DialogManager.Instance?.OpenCustomDialog<SpecialOfferDialog>();
    }

    public void ShowNewPlayerOffer() => DialogManager.Instance?.OpenCustomDialog<NewPlayerOfferDialog>();

    public void ShowLastChanceOffer() => DialogManager.Instance?.OpenCustomDialog<LastChanceOfferDialog>();

    public void ShowGameTableInterstitial()
    {
    }

    public void ShowStartupBetaPromo()
    {
    }

    private AdContext Context() => new(
        Facts?.SessionCount ?? 1,
        Facts?.DaysSinceInstall ?? 0,
        PurchaseStats.IsPayer(),
        IsBeta());

    private bool IsBeta() => EditionSettings.Shipped.IsBetaEdition(Facts?.BundleId ?? string.Empty);

    private IAppFacts? Facts => World.GetService<IAppFacts>();

    private static bool InLobby() =>
        GameGlobals.GetManager<GameStateManager>()?.CurrentState() is MainState or VideoPokerMenuState;
}
