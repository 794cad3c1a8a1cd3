/*
 * Carries out one start request, a variant or a view, and then removes itself from the scene.
 * TryResolveVariant and TryParseHandCount turn text into values that Create can take; Create
 * itself does not check them. Update waits, frame by frame, until the lobby and its dialogs can
 * respond, then hands over to Play or Show. Play goes through the lobby's own controls, while Show
 * matches the view's name to the navigation, event or dialog that brings it up.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Takes the game, once it has booted, straight to a table or to a view of the lobby, by the same steps a
/// player's taps would take: the hand count as the lobby's toggles store it, then the variant's button.
/// </summary>
public sealed class LaunchShortcut : Component
{
    public const string ObjectName = "LaunchShortcut";

    /// <summary>The views that can be shown at start, for pictures of them.</summary>
    public static readonly IReadOnlyList<string> Views = ["lobby", "lobby-end", "customize", "settings", "out-of-coins", "store", "offer", "interstitial", "video", "video-prompt", "video-award", "friends-login", "receive-gifts", "send-gifts", "star-prompt", "review-high", "review-low", "support-message", "reminder-banner", "bug-report", "level-up", "bet", "promo", "paytable", "paytable-deuces", "paytable-deuces-joker", "paytable-double-jokers", "paytable-beginner", "paytable-black-jack", "paytable-two-ways", "paytable-edit", "session", .. Bonus.BonusViews.Names, .. SideGames.SideGameViews.Names];

    /// <summary>The paytable dialog's views: the variant, and the tier stored first (null keeps the stored one).</summary>
    private static readonly Dictionary<string, (string ClassName, Strategy.ChartTier? Tier)> PaytableViews = new(StringComparer.Ordinal)
    {
        ["paytable"] = ("JacksOrBetter", Strategy.ChartTier.Expert),
        ["paytable-deuces"] = ("DeucesWild", Strategy.ChartTier.Expert),
        ["paytable-deuces-joker"] = ("DeucesAndJokerPoker", Strategy.ChartTier.Expert),
        ["paytable-double-jokers"] = ("DoubleJokersWild", Strategy.ChartTier.Expert),
        ["paytable-beginner"] = ("JokersWild", Strategy.ChartTier.Beginner),
        ["paytable-black-jack"] = ("BlackJackBonus", Strategy.ChartTier.Expert),
        ["paytable-two-ways"] = ("TwoWaysRoyal", Strategy.ChartTier.Expert),
    };

    /// <summary>The variant's class name to play, or null.</summary>
    public string? Variant { get; set; }

    /// <summary>The hand count to store before playing; null keeps the stored one.</summary>
    public int? HandCount { get; set; }

    /// <summary>One of <see cref="Views"/>, or null.</summary>
    public string? View { get; set; }

    /// <summary>Adds the shortcut to the world; it acts once the first screen is up and the dialogs are loaded.</summary>
    public static LaunchShortcut Create(World world, string? variant, int? handCount, string? view)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        // Set here, at creation, so that it already holds during the frames Update spends waiting.
        StartupPromotions.Current.Quiet = true;
        var o = new SceneObject(ObjectName);
        var shortcut = o.AddComponent<LaunchShortcut>();
        // The request is filled in before the object joins the world, so the first Update already
        // sees it.
        shortcut.Variant = variant;
        shortcut.HandCount = handCount;
        shortcut.View = view;
        world.AddRoot(o);
        return shortcut;
    }

    /// <summary>The variant's class name for a name given in any case, or null with a message that lists the valid names.</summary>
    public static bool TryResolveVariant(string name, [NotNullWhen(true)] out string? className, [NotNullWhen(false)] out string? error)
    {
        // Side games are tried first, then the catalogue without regard to case. The result is the
        // catalogue's own spelling: with an entry JacksOrBetter, the text "jacksorbetter" gives
        // "JacksOrBetter".
        className = SideGames.SideGameShortcuts.Resolve(name)
            ?? VariantCatalogue.ClassNames.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        error = className == null
            ? $"There is no video-poker variant \"{name}\". The variants are: {string.Join(", ", VariantCatalogue.ClassNames)}. The side games are: {string.Join(", ", SideGames.SideGameShortcuts.Names)}."
            : null;
        return className != null;
    }

    /// <summary>A hand count the lobby offers, from its decimal text, or a message that lists them.</summary>
    public static bool TryParseHandCount(string text, out int hands, [NotNullWhen(false)] out string? error)
    {
        // Accepts digits with an optional leading sign, so "+5" is read as 5 while " 5" and
        // "1,000" are refused. After a failure, hands is 0 if the text was no number, but keeps
        // the parsed number if the lobby merely does not offer it; callers must go by the return
        // value.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out hands) && HandCountSetting.HandCounts.Contains(hands))
        {
            error = null;
            return true;
        }

        error = $"--hands takes {string.Join(", ", HandCountSetting.HandCounts)} hands, not \"{text}\".";
        return false;
    }

    protected override void Update()
    {
        var states = GameGlobals.GetManager<GameStateManager>();
        var ui = DialogManager.Instance;
        var launcher = World.FindComponent<VideoPokerMainMenuUI>(includeInactive: true);
        // The dialog count matters because the first state is pushed before the dialog catalogue
        // is loaded, so a current state alone does not mean dialogs can open. Until all the
        // conditions hold, the next frame simply tries again; there is no time limit.
        if (states?.CurrentState() == null || ui == null || ui.CustomDialogs.Count == 0 || launcher == null)
        {
            return;
        }

        // A variant wins over a view when both are set; with neither, the shortcut just removes
        // itself.
        if (Variant != null)
        {
            Play(launcher);
        }
        else if (View != null)
        {
            Show(View);
        }

        // Makes the shortcut act once: left in place, it would repeat the request on the next
        // frame. It also goes when the request could not be met, so nothing is retried.
        GameObject.Destroy();
    }

    private void Play(VideoPokerMainMenuUI launcher)
    {
        // The name is resolved again because Variant does not say whether it names a side game or
        // a video-poker variant. A side game returns before the hand count is stored, so the count
        // given with it has no effect.
        if (SideGames.SideGameShortcuts.Resolve(Variant!) is { } sideGame)
        {
            Log.Info("Starting at " + sideGame);
            SideGames.SideGameShortcuts.Enter(sideGame);
            return;
        }

        // Has to come before the button is pressed, so that the count is already chosen when play
        // starts.
        if (HandCount is { } hands)
        {
            World.FindComponent<HandCountSetting>(includeInactive: true)?.OnHandCountSelect(hands);
        }

        if (launcher.ButtonOf(Variant!) is { } button)
        {
            Log.Info("Starting at the table of " + Variant);
            launcher.OnPlay(button);
            Log.Info("Started in " + GameGlobals.GetManager<GameStateManager>()?.CurrentState()?.GetType().Name);
        }
        else
        {
            Log.Warning("The lobby has no button for " + Variant + "; the game starts in the lobby.");
        }
    }

    private void Show(string view)
    {
        // Cases are tried from the top, so a fixed name wins over the name lists further down.
        // Views is not consulted here: a new view needs both an entry there and a case that
        // matches it.
        switch (view)
        {
            case "lobby":
                LobbyNavigation.Push<VideoPokerMenuState>();
                break;
            case "level-up":
                // This event goes straight to LevelUpCelebration.Celebrate, so the dialog for
                // level 2 does not wait for play to settle as a real level gain does.
                EngineEvents.RaiseUIOpenLevelUpDialog(2);
                break;
            case "reminder-banner":
                Support.ReminderBanner.Show(World, DefaultAppSpecificConstants.HourlyBonusNotificationTitle, DefaultAppSpecificConstants.HourlyBonusNotificationMessage);
                break;
            case "star-prompt" or "review-high" or "review-low" or "support-message" or "bug-report":
                SupportViews.Show(view);
                break;
            case "lobby-end" or "promo":
                LobbyNavigation.Push<VideoPokerMenuState>();

                // The player's tables lengthen the list when the lobby shows; laid out now, the end is theirs.
                World.FindComponent<VideoPokerMainMenuUI>(includeInactive: true)?.CustomTiles?.Refresh();
                if (World.FindIncludingInactive(VideoPokerMenuScreen.VariantListName)?.GetComponent<ScrollView>() is { } list)
                {
                    // The end offset is read after the refresh, since added tables move it. The
                    // cross-promotion strip is the foot of this list, which is why "promo" shares
                    // the case.
                    list.ScrollTo(list.MaxOffset);
                }

                break;
            case "customize":
                LobbyNavigation.Push<VideoPokerMenuState>();
                DialogManager.Instance?.OpenCustomDialog<CustomizeDialog>();
                break;
            case var paytable when PaytableViews.TryGetValue(paytable, out var shown):
                LobbyNavigation.Push<VideoPokerMenuState>();
                // The tier is stored before the dialog opens. For example, "paytable-beginner"
                // writes Beginner and then opens JokersWild. The write goes to the player's
                // preferences and replaces the tier held there.
                if (shown.Tier is { } tier)
                {
                    ChartTierSetting.Write(Core.Prefs.Preferences.Store, tier);
                }

                PaytableDialog.Open(shown.ClassName);
                break;
            case "paytable-edit":
                LobbyNavigation.Push<VideoPokerMenuState>();
                PaytableDialog.Open("DoubleDoubleBonusPoker")?.OnEdit();
                break;
            case "bet":
                LobbyNavigation.Push<VideoPokerMenuState>();
                DialogManager.Instance?.OpenCustomDialog<PokerBetSelectDialog>();
                break;
            case "settings":
                EngineEvents.RaiseUIOpenSettingsDialog();
                break;
            case "session":
                SessionShowcase.Show();
                break;
            case "out-of-coins":
                DialogManager.Instance?.OpenCustomDialog<OutOfCoinsDialog>();
                break;
            case "store":
                EngineEvents.RaiseUIOpenPurchaseDialog();
                break;
            case "offer":
                DialogManager.Instance?.OpenCustomDialog<NewPlayerOfferDialog>();
                break;
            case "interstitial":
                // The load is requested before the show; without an ad mediation service both
                // calls are skipped.
                Services.GameServices.Current.AdMediation?.LoadInterstitial();
                Services.GameServices.Current.AdMediation?.ShowInterstitial(PlacementName.Lobby);
                break;
            case "video":
                // The callback is empty, so this view grants nothing of its own when the video
                // ends.
                AdManager.Instance?.ShowRewarded(PlacementName.Lobby, static () => { });
                break;
            case "video-prompt":
                RewardedVideoButton.OnClick();
                break;
            case "video-award":
                // Only the dialog, for its picture: nothing is credited.
                DialogManager.Instance?.OpenCustomDialog<VideoAwardDialog>()?.Show(VideoAwardDialog.TitleText, RewardedVideoButton.AwardSummary);
                break;
            case var side when SideGames.SideGameViews.Names.Contains(side):
                SideGames.SideGameViews.Show(side);
                break;
            case var bonus when Bonus.BonusViews.Names.Contains(bonus):
                Bonus.BonusViews.Show(bonus);
                break;
            case "friends-login" or "receive-gifts" or "send-gifts":
                Social.SocialViews.Show(view);
                break;
            default:
                // An unknown name only logs a warning, and the game stays on the screen it started
                // with.
                Log.Warning("There is no view " + view + " to start at.");
                break;
        }
    }
}
