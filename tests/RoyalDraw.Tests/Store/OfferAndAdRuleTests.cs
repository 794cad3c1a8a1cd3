/*
 * Checks the offer countdown and the ad rules by direct calls, with a store in memory and a fixed
 * time in ticks, and no game running. The countdown tests start a deal with Reset, then call Read
 * with an earlier or later time and compare the state and the time left. The ad tests build an
 * AdContext from session, day and payer flag and try values on both sides of a limit.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Tests.Store;

public sealed class OfferAndAdRuleTests
{
    private const string Key = ProfileKeys.NewPlayerDealTime;
    private static readonly long Now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    [Theory]
    [InlineData(0, "00:30:00", DealState.Running)]
    [InlineData(1, "00:29:59", DealState.Running)]
    [InlineData(1200, "00:10:00", DealState.Running)]
    [InlineData(1799.5, "LAST CHANCE", DealState.Expired)]
    [InlineData(1800, "LAST CHANCE", DealState.Expired)]
    [InlineData(90000, "LAST CHANCE", DealState.Expired)]
    public void The_countdown_reads_the_time_left_and_ends_in_last_chance(double secondsLater, string text, DealState state)
    {
        var store = new MemoryPreferenceStore();
        // The deal lasts 1800 seconds from Now. After 1200 seconds 600 are left, which reads
        // 00:10:00; after 1799.5 less than a whole second is left, and that already counts as
        // Expired.
        OfferCountdown.Reset(store, Key, Now);

        var read = OfferCountdown.Read(store, Key, Now + TimeSpan.FromSeconds(secondsLater).Ticks, out var left);

        Assert.Equal(state, read);
        Assert.Equal(text, read == DealState.Expired ? OfferCountdown.LastChanceText : OfferCountdown.Text(left));
    }

    [Fact]
    public void A_clock_set_back_cannot_stretch_a_deal_and_a_damaged_time_reads_as_expired_with_one_warning()
    {
        var store = new MemoryPreferenceStore();
        OfferCountdown.Reset(store, Key, Now);
        var hourEarlier = Now - TimeSpan.FromHours(1).Ticks;

        // The stored expiry lies 90 minutes after this earlier time. Read cuts it to the given
        // time plus the deal length and saves it, so 00:30:00 is left.
        Assert.Equal(DealState.Running, OfferCountdown.Read(store, Key, hourEarlier, out var left));
        Assert.Equal("00:30:00", OfferCountdown.Text(left));
        Assert.True(store.TryReadTimestamp(Key, out var clamped));
        Assert.Equal(hourEarlier + OfferCountdown.DealLength.Ticks, clamped);

        store.SetString(Key, "not a time");
        using var log = Log.BeginCapture();
        // Repeated reads, as a countdown makes frame after frame, must report the damaged text
        // once and not each time.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(DealState.Expired, OfferCountdown.Read(store, Key, Now, out _));
        }

        Assert.Equal(1, log.Count(LogLevel.Warning) + log.Count(LogLevel.Error));
        // A key that was never written means no deal, unlike a damaged one, which means an expired
        // deal.
        Assert.Equal(DealState.None, OfferCountdown.Read(new MemoryPreferenceStore(), Key, Now, out _));
    }

    /// <summary>
    /// The interstitial needs both enough sessions and enough days: session 3 on day 10 and session
    /// 5 on day 2 are refused, session 6 on day 4 passes. In session 8 the last chance offer shows
    /// on day 4 but no longer on day 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, StartupOffer.NewPlayer, false)]
    [InlineData(6, 4, false, StartupOffer.NewPlayer, true)]
    [InlineData(3, 10, false, StartupOffer.NewPlayer, false)]
    [InlineData(5, 2, false, StartupOffer.NewPlayer, false)]
    [InlineData(8, 4, false, StartupOffer.LastChance, true)]
    [InlineData(8, 6, false, StartupOffer.None, true)]
    [InlineData(10, 20, true, StartupOffer.None, false)]
    public void The_startup_offer_and_interstitial_follow_the_session_and_day_windows(int session, int day, bool payer, StartupOffer offer, bool interstitial)
    {
        var context = new AdContext(session, day, payer);

        Assert.Equal(offer, AdRules.OfferAtStartup(context));
        Assert.Equal(interstitial, new AdRules(4, 3).InterstitialAllowed(context));
    }

    /// <summary>
    /// From day 14 the video takes the place of the interstitial until it has been seen in this
    /// launch.
    /// </summary>
    [Theory]
    [InlineData(13, false, LobbyAd.Interstitial)]
    [InlineData(14, false, LobbyAd.Video)]
    [InlineData(14, true, LobbyAd.Interstitial)]
    [InlineData(2, false, LobbyAd.None)]
    public void The_first_lobby_ad_of_a_launch_is_a_video_from_day_14(int day, bool seen, LobbyAd expected) =>
        Assert.Equal(expected, new AdRules(4, 3).LobbyAdFor(new AdContext(9, day, false), seen));

    [Fact]
    public void A_payer_never_sees_an_interstitial_a_lobby_ad_or_a_special_offer()
    {
        // Session 10 lies inside the special offer's window of 8 to 19, so its refusal below comes
        // from the payer flag.
        var payer = new AdContext(10, 20, true);

        Assert.False(new AdRules(4, 3).InterstitialAllowed(payer));
        Assert.Equal(LobbyAd.None, new AdRules(4, 3).LobbyAdFor(payer, false));
        Assert.False(AdRules.SpecialOfferAllowed(payer, 0));
        Assert.False(AdRules.CanDoubleDailyBonus(payer));
    }

    [Fact]
    public void The_special_offer_shows_at_most_three_times_a_launch_and_only_in_sessions_8_to_19()
    {
        // n is the number of showings so far: 0, 1 and 2 are allowed, 3 and 4 refused.
        var shown = Enumerable.Range(0, 5).Count(n => AdRules.SpecialOfferAllowed(new AdContext(9, 1, false), n));

        Assert.Equal(3, shown);
        Assert.False(AdRules.SpecialOfferAllowed(new AdContext(7, 1, false), 0));
        Assert.False(AdRules.SpecialOfferAllowed(new AdContext(20, 1, false), 0));
    }
}
