/*
 * Plays a rewarded video through the house ads at four placements and reads the labels under the
 * ad panel, to check that reward wording appears just where a placement is expected to pay.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Store;

namespace RoyalDraw.Tests.Store;

public sealed class HouseVideoTextTests : IDisposable
{
    private readonly StoreGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PlacementName.MoreGames, false)]
    [InlineData(PlacementName.Quit, false)]
    [InlineData(PlacementName.Lobby, true)]
    [InlineData(PlacementName.DoubleDailyBonus, true)]
    public void Only_a_video_that_pays_speaks_of_a_reward(string placement, bool pays)
    {
        var ads = (HouseAds)Game.Services.GameServices.Current.AdMediation!;
        ads.ShowRewardedVideo(placement);
        _game.Game.Host.RunFor(0.3f);

        var panel = _game.World.FindComponent<HouseAdPanel>();
        Assert.NotNull(panel);
        var texts = panel.GameObject.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        // "reward" matches in any letter case, while "Free coins" and "WIN" must match exactly, so
        // a word such as "window" does not count as a promise.
        var speaks = texts.Any(t => t.Contains("reward", StringComparison.OrdinalIgnoreCase) || t.Contains("Free coins", StringComparison.Ordinal) || t.Contains("WIN", StringComparison.Ordinal));
        Assert.Equal(pays, speaks);
        Assert.Contains(texts, t => t.EndsWith(" s", StringComparison.Ordinal));
    }
}
