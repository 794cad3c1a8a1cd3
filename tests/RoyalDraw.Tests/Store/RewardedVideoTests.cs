/*
 * Checks when a rewarded-video callback may run, by asking AdManager for a video and then raising
 * the ad service's events by hand through ScriptedAds. Callbacks append a label to one shared
 * list, so its contents show which requests were paid and how often.
 */
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Store;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly StoreGame _game;
    private readonly List<string> _paid = [];

    public RewardedVideoTests() => _game = new StoreGame(ads: _ads);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_reward_reaches_only_the_request_that_asked_for_it_and_only_once()
    {
        _game.Ads.ShowRewarded(PlacementName.Lobby, () => _paid.Add("lobby"));
        // The finished video belongs to another placement, so the waiting Lobby callback must not
        // run.
        _ads.Complete(PlacementName.Quit);
        Assert.Empty(_paid);

        _game.Ads.ShowRewarded(PlacementName.SpeedUp, () => _paid.Add("speed up"));
        _ads.Complete(PlacementName.SpeedUp);
        // The second completion finds no request left, so the list still holds a single entry.
        _ads.Complete(PlacementName.SpeedUp);
        Assert.Equal(["speed up"], _paid);
    }

    [Fact]
    public void A_request_is_dropped_when_its_video_is_closed_early_fails_or_is_not_there()
    {
        _game.Ads.ShowRewarded(PlacementName.DoubleDailyBonus, () => _paid.Add("closed early"));
        _ads.CloseEarly(PlacementName.DoubleDailyBonus);
        _game.Ads.ShowRewarded(PlacementName.Lobby, () => _paid.Add("failed"));
        _ads.Fail("no fill");
        _game.Game.Host.RunFor(1.2f);
        // Clears what the earlier requests left open, so the message found below comes from the
        // unavailable request.
        _game.Ui.CloseAllDialogs();

        _ads.IsRewardedVideoAvailable = false;
        _game.Ads.ShowRewarded(PlacementName.Lobby, () => _paid.Add("unavailable"));
        var message = _game.Open<AwardMessageDialog>();

        _ads.IsRewardedVideoAvailable = true;
        // This request is still waiting when videos of the two earlier placements complete. None
        // of the old callbacks may run, and the asserts expect this request to be gone as well.
        _game.Ads.ShowRewarded(PlacementName.Quit, () => { });
        _ads.Complete(PlacementName.DoubleDailyBonus);
        _ads.Complete(PlacementName.Lobby);

        Assert.Empty(_paid);
        Assert.False(_game.Ads.HasRewardRequest);
        Assert.NotNull(message);
        Assert.Equal("NO VIDEOS AVAILABLE", message.TitleLabel!.Text);
        Assert.Equal(AdManager.TryLaterSummary, message.SummaryLabel!.Text);
    }
}
