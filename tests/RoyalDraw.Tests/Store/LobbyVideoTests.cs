/*
 * Walks the lobby's free coins video from button to prompt to award, with scripted ads in place of
 * real ones. The constructor hands _ads to the game, so a test can tap its way to a video and then
 * report its end, its early closing or its failure itself. The results are read from the coins in
 * play, the coins in the store and the dialogs left open, counting from a starting balance of
 * 10000.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Store;

public sealed class LobbyVideoTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly StoreGame _game;

    public LobbyVideoTests() => _game = new StoreGame(ads: _ads);

    public void Dispose() => _game.Dispose();

    private long StoredCoins => _game.Store.ReadInt64(ProfileKeys.Currency);

    [Fact]
    public void A_lobby_video_watched_to_its_end_pays_20_coins_saved_before_the_award_dialog_and_once()
    {
        _game.Tap(RewardedVideoButtonLayout.ButtonName);
        _game.Game.Host.RunFor(1.2f);
        Assert.Equal("Watch a short video for 20 free coins!", _game.World.Find("Prompt")!.GetComponent<Engine.Widgets.Label>()!.Text);
        _game.Tap(VideoDialogLayout.WatchButtonName);
        _game.Game.Host.RunFor(0.1f);
        Assert.Equal(["video " + PlacementName.Lobby], _ads.Shown);

        _ads.Complete(PlacementName.Lobby);
        // 10000 plus 20. No frame runs between Complete and these checks, so the coins must
        // already be stored when it returns, ahead of the award dialog.
        Assert.Equal(10020, _game.Coins);
        Assert.Equal(10020, StoredCoins);
        _game.Game.Host.RunFor(1.2f);
        var award = _game.Open<VideoAwardDialog>();
        Assert.NotNull(award);
        Assert.Equal("You earned 20 coins", award.SummaryLabel!.Text);

        _game.Tap(VideoDialogLayout.AwardOkButtonName);
        _game.Game.Host.RunFor(1.2f);
        // A second completion for the same showing must change nothing: the stored sum stays at
        // 10020 and no new award opens.
        _ads.Complete(PlacementName.Lobby);
        Assert.Equal(10020, StoredCoins);
        Assert.Null(_game.Open<VideoAwardDialog>());
    }

    [Fact]
    public void Watch_another_asks_at_its_own_placement_and_pays_again()
    {
        AskForVideo();
        _ads.Complete(PlacementName.Lobby);
        _game.Game.Host.RunFor(1.2f);

        _game.Tap(VideoDialogLayout.WatchAnotherButtonName);
        Assert.Equal("video " + PlacementName.LobbyWatchAnother, _ads.Shown[^1]);
        _ads.Complete(PlacementName.LobbyWatchAnother);

        // Two payments of 20 on top of 10000, one for each placement.
        Assert.Equal(10040, StoredCoins);
    }

    [Theory]
    [InlineData("none ready")]
    [InlineData("closed early")]
    [InlineData("failed")]
    public void A_lobby_video_that_is_not_watched_to_its_end_pays_nothing(string how)
    {
        // Set before the taps, since availability has to be false by the time the video is asked
        // for.
        _ads.IsRewardedVideoAvailable = how != "none ready";
        AskForVideo();
        if (how == "closed early")
        {
            _ads.CloseEarly(PlacementName.Lobby);
        }
        else if (how == "failed")
        {
            _ads.Fail("no fill");
        }

        _game.Game.Host.RunFor(1.2f);
        // A completion that arrives after the attempt has ended must not pay either.
        _ads.Complete(PlacementName.Lobby);

        Assert.Equal(10000, _game.Coins);
        Assert.Null(_game.Open<VideoAwardDialog>());
        if (how != "closed early")
        {
            var message = _game.Open<AwardMessageDialog>();
            Assert.NotNull(message);
            Assert.Equal("NO VIDEOS AVAILABLE", message.TitleLabel!.Text);
            Assert.Equal("Please try again later", message.SummaryLabel!.Text);
        }
    }

    /// <summary>Taps the lobby's FREE COINS, then WATCH in its prompt.</summary>
    private void AskForVideo()
    {
        _game.Tap(RewardedVideoButtonLayout.ButtonName);
        _game.Game.Host.RunFor(1.2f);
        Assert.NotNull(_game.Open<WatchVideoPromptDialog>());
        _game.Tap(VideoDialogLayout.WatchButtonName);
        _game.Game.Host.RunFor(0.1f);
    }
}
