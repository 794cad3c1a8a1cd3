/*
 * Checks when the start-up interstitial may appear if no ad is ready at the moment it is
 * requested. The request stays pending while game time runs, and each test changes one condition
 * before or as the scripted ad service becomes ready: the current state, the payer flag or the
 * time passed. Every test then looks at both the ads shown and whether the request is still
 * pending.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Tests.Store;

public sealed class StartupInterstitialTests : IDisposable
{
    /// <summary>
    /// Kept in a field because the tests switch readiness on later, on the same object the game was
    /// given.
    /// </summary>
    private readonly ScriptedAds _ads = new() { IsInterstitialReady = false };
    private readonly StoreGame _game;

    public StartupInterstitialTests()
    {
        _game = new StoreGame(ads: _ads);

        // A non-payer in session 5 on day 4: due a start-up interstitial, once one is ready.
        _game.Store.SetInt(ProfileKeys.Session, 5);
        _game.Store.WriteTimestamp(ProfileKeys.PlayerCreationTime, _game.World.Clock.UtcNow.AddDays(-4).Ticks);
        GameServices.Current.DialogManager = _game.Ui;
    }

    public void Dispose() => _game.Dispose();

    private bool Shown => _ads.Shown.Contains("interstitial " + PlacementName.Startup);

    [Fact]
    public void An_ad_that_becomes_ready_at_a_table_waits_for_the_lobby()
    {
        _game.Ads.ShowStartupInterstitialAd();
        _game.Game.States.GoToState<VideoPokerState>();
        _game.Game.Host.RunFor(1f);
        Assert.IsType<VideoPokerState>(_game.Game.States.CurrentState());
        _ads.IsInterstitialReady = true;
        _game.Game.Host.RunFor(1f);
        Assert.False(Shown);
        // The request must survive the visit to the table, or the return to the lobby would have
        // nothing to show.
        Assert.True(_game.Ads.StartupAdPending);

        _game.Game.States.GoToState<MainState>();
        _game.Game.Host.RunFor(1f);
        Assert.True(Shown);
        Assert.False(_game.Ads.StartupAdPending);
    }

    [Fact]
    public void A_player_who_pays_before_the_ad_is_ready_never_sees_it()
    {
        _game.Ads.ShowStartupInterstitialAd();
        _game.Game.Host.RunFor(1f);
        // Written after the request was accepted, so the flag has to be checked again when the ad
        // is about to show.
        _game.Store.WriteFlag(ProfileKeys.Payer, true);
        _ads.IsInterstitialReady = true;
        _game.Game.Host.RunFor(1f);

        Assert.False(Shown);
        Assert.False(_game.Ads.StartupAdPending);
    }

    /// <summary>
    /// In the first row the ad is ready 2 seconds before the window ends and the extra second still
    /// ends inside it; in the second row it is ready 1 second too late. Either way nothing may stay
    /// pending.
    /// </summary>
    [Theory]
    [InlineData(AdManager.StartupAdWindow - 2f, true)]
    [InlineData(AdManager.StartupAdWindow + 1f, false)]
    public void The_ad_shows_only_within_its_window_after_start(float readyAfter, bool expected)
    {
        _game.Ads.ShowStartupInterstitialAd();
        _game.Game.Host.RunFor(readyAfter);
        _ads.IsInterstitialReady = true;
        _game.Game.Host.RunFor(1f);

        Assert.Equal(expected, Shown);
        Assert.False(_game.Ads.StartupAdPending);
    }
}
