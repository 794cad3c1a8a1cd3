/*
 * Checks how the support manager turns remote award tables into coins, a record of granted ids and
 * one message to the player. Tests set the table on the scripted remote settings, which raises the
 * update notice, and most then call CheckSupportAwards themselves. The granted ids live in the
 * preference store under SupportAwardsCompleted, and they are what stops a second payment, in the
 * same run or after a restart.
 */
using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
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
    /// Builds a table that also holds an award of 99 for another user, so paying the wrong entry
    /// would show in the totals.
    /// </summary>
    private string Awards(string playerAwards) => "{ \"someone-else\": { \"9\": { \"amount\": 99 } }, \"" + _game.UserId + "\": " + playerAwards + " }";

    [Theory]
    [InlineData(2)]
    [InlineData(2500)]
    public void Many_awards_are_paid_once_each_in_one_save_and_one_message(int count)
    {
        var before = _game.Coins;
        var saves = _game.Game.Store.SaveCount;
        var awards = Enumerable.Range(1, count).Select(i => $"\"{i}\":{{\"amount\":{i}}}");
        // Setting the value raises the update notice and the next line checks again. However many
        // checks that makes, the result must be a single payment and a single save.
        _game.Remote.Set(SupportManager.AwardsKey, Awards("{" + string.Join(",", awards) + "}"));
        _game.Support.CheckSupportAwards();

        // Award i pays i coins, so the total is the sum from 1 to count: 3 for two awards and
        // 3126250 for 2500.
        var total = (long)count * (count + 1) / 2;
        var message = Assert.Single(_game.Open<AwardMessageDialog>());
        Assert.Equal("You've been awarded: " + total, message.SummaryLabel!.Text);
        Assert.Equal("SUPPORT MESSAGE", message.TitleLabel!.Text);

        // Credited and stored in one save before the message is closed: quitting now keeps the coins and the record.
        Assert.Equal(saves + 1, _game.Game.Store.SaveCount);
        Assert.Equal(before + total, _game.Coins);
        // The ids are recorded in the order in which the table lists them.
        Assert.Equal(Enumerable.Range(1, count).Select(i => i.ToString(CultureInfo.InvariantCulture)), _game.Completed);
        Assert.Equal(before + total, _game.Game.Store.ReadInt64("currency"));

        _game.Ui.CloseAllDialogs();
        // The same table is still set, so this check finds only granted ids and must not save, pay
        // or show anything.
        _game.Support.CheckSupportAwards();
        Assert.Equal(before + total, _game.Coins);
        Assert.Equal(saves + 1, _game.Game.Store.SaveCount);
        Assert.Empty(_game.Open<AwardMessageDialog>());
    }

    [Theory]
    [InlineData("not a list at all")]
    [InlineData("AwE=|")]
    [InlineData("AQE=|x")]
    public void A_damaged_list_of_granted_awards_pays_nothing_until_it_reads_and_says_so(string damaged)
    {
        var before = _game.Coins;
        // Written before the awards arrive, so that the first check already meets the unreadable
        // list.
        _game.Game.Store.SetString(ProfileKeys.SupportAwardsCompleted, damaged);
        using var capture = Log.BeginCapture();
        _game.Remote.Set(SupportManager.AwardsKey, Awards("{ \"72\": { \"amount\": 1000 }, \"42\": { \"amount\": 2000 } }"));
        _game.Support.CheckSupportAwards();

        Assert.Equal(before, _game.Coins);
        Assert.Empty(_game.Open<AwardMessageDialog>());
        // The damaged text must stay as it was. Overwriting it with a fresh list would lose the
        // record of what was granted and let old awards be paid again.
        Assert.Equal(damaged, _game.Game.Store.GetString(ProfileKeys.SupportAwardsCompleted));
        Assert.True(capture.Contains("no support award is paid until it can"));
    }

    /// <summary>
    /// Without a message the standard sentence is shown with the amount. Without an amount the
    /// award counts as 0, which is still added to the message, giving "sorry 0". Both are recorded
    /// as completed.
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
        // No check is called by hand in this test. The first award may take up to four seconds of
        // game time to be paid.
        _game.Game.Host.RunFor(4f);
        Assert.Equal(before + 10, _game.Coins);

        _game.Remote.Set(SupportManager.AwardsKey, Awards("{ \"1\": { \"amount\": 10 }, \"2\": { \"amount\": 20 } }"));
        // The second update is paid inside Set, before another frame runs. Award 1 is listed again
        // but adds nothing, so the total is 10 + 20.
        Assert.Equal(before + 30, _game.Coins);
        Assert.Equal(["1", "2"], _game.Completed);
    }

    [Fact]
    public void An_award_granted_in_an_earlier_run_is_not_paid_again_after_a_restart()
    {
        // Both runs share this store, which stands for what is kept on disk between them.
        var store = new MemoryPreferenceStore();
        long coins;
        // The first game must be disposed before the second boots, because the managers are
        // reached through static instances.
        using (var first = new SupportGame(store))
        {
            first.Remote.Set(SupportManager.AwardsKey, "{ \"" + first.UserId + "\": { \"72\": { \"amount\": 1000 } } }");
            first.Support.CheckSupportAwards();
            coins = first.Coins;
        }

        using var second = new SupportGame(store);
        second.Remote.Set(SupportManager.AwardsKey, "{ \"" + second.UserId + "\": { \"72\": { \"amount\": 1000 } } }");
        second.Support.CheckSupportAwards();
        // Equal coins prove two things: the balance of the first run was loaded, and the award was
        // not added to it again.
        Assert.Equal(coins, second.Coins);
        Assert.Empty(second.Open<AwardMessageDialog>());
    }
}
