/*
 * Follows support awards through the running game: remote values go in, and SupportManager pays
 * the coins, records the award ids and opens the messages. The tests set the table through
 * ScriptedRemoteSettings, then call CheckSupportAwards or let the update notice do the work. The
 * list of completed ids in the preference store is what keeps an award from being paid twice, also
 * after a restart.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class SupportAwardTests : IDisposable
{
    private readonly SupportGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Another player's award of 99 stands before this player's own, so the coin checks also show
    /// that it is not paid here.
    /// </summary>
    private string Awards(string playerAwards) => "{ \"someone-else\": { \"9\": { \"amount\": 99 } }, \"" + _game.UserId + "\": " + playerAwards + " }";

    [Fact]
    public void Two_awards_are_paid_once_each_and_recorded_in_the_same_save()
    {
        var before = _game.Coins;
        _game.Remote.Set(SupportManager.AwardsKey, Awards("{ \"72\" : { \"message\" : \"i win!\", \"amount\" : 1000 }, \"42\" : { \"message\" : \"i lose!\", \"amount\" : 2000 } }"));
        _game.Support.CheckSupportAwards();

        var messages = _game.Open<AwardMessageDialog>().ToList();
        // The messages follow the order of the table and not that of the ids: 72 comes before 42.
        Assert.Equal(["i win! 1000", "i lose! 2000"], messages.Select(m => m.SummaryLabel!.Text));
        Assert.All(messages, m => Assert.Equal("SUPPORT MESSAGE", m.TitleLabel!.Text));

        // Credited and stored before any message is closed: quitting now keeps the coins and the record.
        Assert.Equal(before + 3000, _game.Coins);
        Assert.Equal(["72", "42"], _game.Completed);
        Assert.Equal(before + 3000, _game.Game.Store.ReadInt64("currency"));

        _game.Ui.CloseAllDialogs();
        // The same table is checked again after the messages are closed. Both ids are recorded by
        // now, so neither coins nor messages may follow.
        _game.Support.CheckSupportAwards();
        Assert.Equal(before + 3000, _game.Coins);
        Assert.Empty(_game.Open<AwardMessageDialog>());
    }

    /// <summary>
    /// Without a message a standard text is shown. Without an amount the award counts as 0: it pays
    /// nothing, but is shown and recorded as completed all the same.
    /// </summary>
    [Theory]
    [InlineData("{ \"7\": { \"amount\": 500 } }", "You've been awarded: 500", 500)]
    [InlineData("{ \"7\": { \"message\": \"sorry\" } }", "sorry 0", 0)]
    public void An_award_without_a_message_or_an_amount_reads_as_the_player_sees_it(string playerAwards, string shown, long paid)
    {
        var before = _game.Coins;
        _game.Remote.Set(SupportManager.AwardsKey, Awards(playerAwards));
        _game.Support.CheckSupportAwards();

        Assert.Equal(shown, Assert.Single(_game.Open<AwardMessageDialog>()).SummaryLabel!.Text);
        Assert.Equal(before + paid, _game.Coins);
        Assert.Equal(["7"], _game.Completed);
    }

    [Fact]
    public void A_remote_update_brings_a_new_award_while_the_game_runs()
    {
        var before = _game.Coins;
        _game.Remote.Set(SupportManager.AwardsKey, Awards("{ \"1\": { \"amount\": 10 } }"));
        _game.Game.Host.RunFor(4f);
        Assert.Equal(before + 10, _game.Coins);

        _game.Remote.Set(SupportManager.AwardsKey, Awards("{ \"1\": { \"amount\": 10 }, \"2\": { \"amount\": 20 } }"));
        // No frame is run after the second Set, so the payment happens within the update notice
        // itself. Award 1 is still in the table but already recorded, which leaves 10 + 20 = 30.
        Assert.Equal(before + 30, _game.Coins);
        Assert.Equal(["1", "2"], _game.Completed);
    }

    [Fact]
    public void An_award_granted_in_an_earlier_run_is_not_paid_again_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        long coins;
        // The first game is disposed before the second boots, since both use the same static
        // services and manager instances. Only the store lives on, with the coins and the
        // completed ids.
        using (var first = new SupportGame(store))
        {
            first.Remote.Set(SupportManager.AwardsKey, "{ \"" + first.UserId + "\": { \"72\": { \"amount\": 1000 } } }");
            first.Support.CheckSupportAwards();
            coins = first.Coins;
        }

        using var second = new SupportGame(store);
        second.Remote.Set(SupportManager.AwardsKey, "{ \"" + second.UserId + "\": { \"72\": { \"amount\": 1000 } } }");
        second.Support.CheckSupportAwards();
        // The second game starts from the stored balance, so an equal count shows that the 1000
        // was kept and not paid again.
        Assert.Equal(coins, second.Coins);
        Assert.Empty(second.Open<AwardMessageDialog>());
    }
}
