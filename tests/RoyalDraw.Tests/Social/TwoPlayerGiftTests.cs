using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Social;

namespace RoyalDraw.Tests.Social;

public sealed class TwoPlayerGiftTests
{
    [Fact]
    public async Task Two_players_befriend_by_code_and_a_gift_arrives_as_2000_coins_exactly_once()
    {
        await using var server = await InProcessFriendsServer.StartAsync(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        using var ann = new SocialGame(server);
        ann.LogInThroughPanel("Ann Lee", "ann-password", create: true);
        ann.CloseAll();
        using var bob = new SocialGame(server);
        bob.LogInThroughPanel("Bob Stone", "bob-password", create: true);
        bob.CloseAll();

        // Bob collects his welcome gift first, so that what follows is Ann's gift alone.
        bob.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), bob.Game.Wallet));
        bob.Settle();

        // Bob enters Ann's friend code in his send dialog.
        bob.Ui.OpenCustomDialog<SendGiftsDialog>();
        bob.Game.Host.RunFor(1f);
        var bobsDialog = bob.Open<SendGiftsDialog>()!;
        bobsDialog.FriendCodeField!.Text = ann.Friends.FriendCode;
        bob.Tap(SendGiftsDialogLayout.AddFriendButtonName);
        bob.Settle();
        Assert.Equal("Ann Lee is your friend now.", bobsDialog.StatusLabel!.Text);
        Assert.Single(bobsDialog.Cells);
        bob.CloseAll();

        // Ann sees Bob at her next start and sends him a gift from her send dialog.
        ann.Friends.Initialize();
        ann.Settle();
        Assert.Equal(1, ann.Friends.GetFriendCount());
        ann.Ui.OpenCustomDialog<SendGiftsDialog>();
        ann.Game.Host.RunFor(1f);
        ann.Tap(SocialCells.SendOneName);
        ann.Settle();
        Assert.Empty(ann.Open<SendGiftsDialog>()!.Cells);
        ann.CloseAll();

        // Bob's next start finds the gift; he collects it from the lobby's gifts button.
        bob.Friends.Initialize();
        bob.Settle();
        Assert.Equal(1, bob.Current(GiftManager.GetGiftCount));
        var before = bob.Coins;
        bob.Tap(GiftsButtonLayout.ButtonName);
        var receive = bob.Open<ReceiveGiftsDialog>()!;
        var shown = bob.Current(GiftManager.GetGifts);
        Assert.Equal("Ann Lee", Assert.Single(receive.GiftList).FriendName!.Text);
        receive.SendBackToggle!.IsOn = false;
        bob.Tap(ReceiveGiftsDialogLayout.CollectButtonName);
        bob.Settle();
        Assert.Equal(before + 2000, bob.Coins);
        bob.CloseAll();

        // The same gift cannot be collected twice: not after a restart, not by collecting the list shown before.
        bob.Friends.Initialize();
        bob.Settle();
        Assert.Equal(0, bob.Current(GiftManager.GetGiftCount));
        bob.Current(() => GiftManager.CollectGifts(shown, bob.Game.Wallet));
        bob.Settle();
        Assert.Equal(before + 2000, bob.Coins);
    }

    [Fact]
    public async Task One_account_in_two_data_folders_collects_each_gift_once_and_the_second_folder_gets_nothing()
    {
        await using var server = await InProcessFriendsServer.StartAsync(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        using var first = new SocialGame(server);
        first.LogInThroughPanel("Bob Stone", "bob-password", create: true);
        first.CloseAll();
        using var second = new SocialGame(server);
        second.LogInThroughPanel("Bob Stone", "bob-password", create: false);
        second.CloseAll();

        // Each folder's welcome gift is its own; both are collected first, so that what follows is the friends' gifts.
        foreach (var game in new[] { first, second })
        {
            game.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), game.Game.Wallet));
            game.Settle();
        }

        await first.GiftFromNewFriendsAsync(server, "Ann Lee", "Carl", "Dana", "Eve");
        foreach (var game in new[] { first, second })
        {
            game.Friends.Gifts.FetchGifts();
            game.Settle();
        }

        var secondList = second.Current(GiftManager.GetGifts);
        Assert.Equal(4, secondList.Count);
        var (firstBefore, secondBefore) = (first.Coins, second.Coins);

        first.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), first.Game.Wallet));
        first.Settle();
        second.Current(() => GiftManager.CollectGifts(secondList, second.Game.Wallet));
        second.Settle();

        Assert.Equal(firstBefore + 8000, first.Coins);
        Assert.Equal(secondBefore, second.Coins);
        Assert.Equal(secondBefore, second.Game.Store.ReadInt64(ProfileKeys.Currency));
        Assert.Equal(0, second.Current(GiftManager.GetGiftCount));
    }
}
