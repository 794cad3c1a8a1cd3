namespace RoyalDraw.Game.Core.Prefs;

/// <summary>
/// Every key of the player's profile. The profile keys are written when a profile is created; the feature
/// keys by their features, at the moment of change.
/// </summary>
public static class ProfileKeys
{
    /// <summary>The player's anonymous id (string); its absence means no profile exists.</summary>
    public const string UserId = "user_id";

    /// <summary>Player level (64-bit), 1 at creation.</summary>
    public const string Level = "level";

    /// <summary>Experience points (64-bit), 0 at creation.</summary>
    public const string Xp = "xp";

    /// <summary>Coin balance (64-bit), the starting grant at creation.</summary>
    public const string Currency = "currency";

    /// <summary>The old coin balance (plain integer); moved to <see cref="Currency"/> and deleted at load.</summary>
    public const string LegacyCoin = "coin";

    /// <summary>Number of launches (plain integer); 0 at creation, read as 1 when absent.</summary>
    public const string Session = "session";

    /// <summary>Install time (timestamp), basis of the days since install.</summary>
    public const string PlayerCreationTime = "player_creation_time";

    public const string GameMusic = "game_music";
    public const string GameSound = "game_sound";

    /// <summary>The bet denomination shared by video poker and keno (64-bit), 5 at creation.</summary>
    public const string VideoPokerBet = "video_poker_bet";
    public const string VideoPokerCardBack = "video_poker_card_back";
    public const string VideoPokerBackgroundColor = "video_poker_background_color";
    public const string VideoPokerDealSpeed = "video_poker_deal_speed";
    public const string VideoPokerDoubleUpGameOn = "video_poker_double_up_game_on";
    public const string VideoPokerHandCount = "video_poker_hand_count";

    /// <summary>1 while the trainer checks every hold before the draw; absent or 0 when it is off.</summary>
    public const string VideoPokerTrainerOn = "video_poker_trainer_on";

    /// <summary>1 while the table deals the four-colour deck (blue diamonds, green clubs); absent or 0 for the usual red and black.</summary>
    public const string VideoPokerFourColourDeck = "video_poker_four_colour_deck";

    /// <summary>The strategy chart the paytable dialog shows and the trainer grades by: "beginner", "intermediate" or "expert"; absent reads as beginner.</summary>
    public const string VideoPokerChartTier = "video_poker_chart_tier";

    /// <summary>
    /// The player's own paytables (a JSON text, <c>CustomPaytableJson</c>: <c>{"version": 1, "tables": [{"name", "variant", "pays"}, …]}</c>);
    /// absent when there are none. An entry that cannot be read is logged and skipped, and kept as it was when the list is written again.
    /// </summary>
    public const string VideoPokerCustomPaytables = "video_poker_custom_paytables";

    public const string KenoHitHistory = "keno_hit_history";

    /// <summary>The free spins still owed on the keno bonus form, with the card and the denomination that earned them (integer list, <c>KenoOwedSpins</c>); absent when none are owed.</summary>
    public const string KenoBonusSpins = "keno_bonus_spins";
    public const string BonusTime = "bonus_time";
    public const string SpeedUpCooldownTime = "speed_up_cooldown_time";
    public const string NextDailyBonusTime = "next_daily_bonus_time";
    public const string DailyBonusStreak = "daily_bonus_streak";
    public const string CurrentIapDeal = "current_iap_deal";
    public const string NewPlayerDealTime = "new_player_deal_time";
    public const string LastChanceDealTime = "last_chance_deal_time";
    public const string SpecialOfferSeen = "special_offer_seen";
    public const string LobbyVideoSeen = "lobby_video_seen";
    public const string Payer = "payer";
    public const string PurchaseMax = "purchase_max";
    public const string PurchaseTotalAmount = "purchase_total_amount";
    public const string PurchaseTotalCount = "purchase_total_count";
    public const string PurchaseAverage = "purchase_average";

    /// <summary>The transaction identifiers of the purchases already credited (string list), so a delivery repeated by the store credits nothing.</summary>
    public const string PurchaseTransactions = "purchase_transactions";
    public const string FacebookId = "facebook_id";

    /// <summary>Kept in the protected credential storage, never in the preference store.</summary>
    public const string FacebookToken = "facebook_token";
    public const string FacebookLoginCount = "facebook_login_count";
    public const string SentGifts = "sent_gifts";

    /// <summary>Requests an older version of the game paid and had not yet deleted at the server (string list of request ids).</summary>
    public const string RequestsToDelete = "requests_to_delete";

    /// <summary>
    /// Gift claims sent and not yet answered (string list of "request id_claim key"): sent again with the same
    /// key until the server answers, and removed in the save that credits what it collected.
    /// </summary>
    public const string GiftClaims = "gift_claims";

    public const string DefaultGift = "default_gift";
    public const string SupportAwardsCompleted = "support_awards_completed";
    public const string AppRating = "app_rating";
    public const string AppRatedVersion = "app_rated_version";
    public const string TopHighLowStreak = "top_high_low_streak";
    public const string OrvaneMuteMusic = "orvane_mute_music";
    public const string OrvaneMuteSound = "orvane_mute_sound";
}
