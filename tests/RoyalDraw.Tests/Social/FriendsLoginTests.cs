/*
 * Logs a player in through the panel against an in-process server and checks what the login leaves
 * in the wallet, the preferences, the credentials file and the scene. The tests cover the first
 * and second login, refusals, an unreachable server, a revoked token, logging out and a token
 * found in the preferences. SocialGame joins the game to the server, and its Handler can make
 * calls of one HTTP method fail. Settle is called after an action that talks to the server, before
 * its outcome is read.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Social;

namespace RoyalDraw.Tests.Social;

public sealed class FriendsLoginTests
{
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task First_login_awards_10000_coins_saved_with_count_1_and_a_waiting_default_gift()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        var before = game.Coins;

        game.LogInThroughPanel("Ann Lee", "secret-password", create: true);

        Assert.True(game.Friends.IsLoggedIn());
        Assert.Equal(before + FriendsClient.FirstLoginAward, game.Coins);
        // The award has to be in the preference store as well as in the running wallet, or it
        // would be gone after a restart.
        Assert.Equal(before + FriendsClient.FirstLoginAward, game.Game.Store.ReadInt64(ProfileKeys.Currency));
        Assert.Equal(1, game.Game.Store.GetInt(ProfileKeys.FacebookLoginCount));
        Assert.True(GiftManager.HasDefaultGift());
        Assert.Equal(1, GiftManager.GetGiftCount());
        Assert.NotNull(game.Open<FriendsLoginCompleteDialog>());
        Assert.Null(game.Open<FriendsLoginDialog>());
        var badge = game.Game.World.Find(GiftsButtonLayout.BadgeName);
        Assert.NotNull(badge);
        Assert.Equal("1", badge.Find(GiftsButtonLayout.CountName)!.GetComponent<Engine.Widgets.Label>()!.Text);
        Assert.Matches("^[A-Z0-9]{4}-[A-Z0-9]{4}$", game.Friends.FriendCode);

        // The login-complete dialog's button leads to the welcome gift, which pays once.
        game.Tap(FriendsLoginCompleteDialogLayout.GiftsButtonName);
        var receive = game.Open<ReceiveGiftsDialog>();
        Assert.NotNull(receive);
        // The gift shows as $20 and pays 2000 coins, so a displayed dollar is 100 coins.
        Assert.Equal("$20", Assert.Single(receive.GiftList).AmountText!.Text);
        game.Tap(ReceiveGiftsDialogLayout.CollectButtonName);
        game.Settle();
        Assert.Equal(before + FriendsClient.FirstLoginAward + 2000, game.Coins);
        // The badge is switched off, not removed, so it is looked up among inactive objects too.
        Assert.False(game.Game.World.FindIncludingInactive(GiftsButtonLayout.BadgeName)!.ActiveSelf);
        Assert.False(GiftManager.HasDefaultGift());

        // A second login adds nothing but the count.
        game.CloseAll();
        game.Friends.Logout();
        game.Settle();
        game.LogInThroughPanel("Ann Lee", "secret-password", create: false);
        Assert.Equal(before + FriendsClient.FirstLoginAward + 2000, game.Coins);
        Assert.False(GiftManager.HasDefaultGift());
        // The count goes from 1 to 2 while coins and default gift stay put, so the welcome award
        // depends on this being the first login.
        Assert.Equal(2, game.Game.Store.GetInt(ProfileKeys.FacebookLoginCount));
    }

    [Fact]
    public async Task The_token_lives_only_in_an_owner_only_credentials_file()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Ann Lee", "secret-password", create: true);

        var token = game.Friends.Token();
        Assert.NotNull(token);
        Assert.Contains(token, await File.ReadAllTextAsync(game.CredentialsPath), StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            // The exact mode is compared, so an extra group or other bit fails the test just as a
            // missing owner bit would.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.CredentialsPath));
        }

        Assert.False(game.Game.Store.HasKey(ProfileKeys.FacebookToken));
        // Reflection collects the public fields of ProfileKeys, so a key added there is searched
        // for the token without touching this test. GetRawConstantValue throws for a field that is
        // not a constant, so the class has to hold string constants alone.
        var keys = typeof(ProfileKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!).Append(FriendsSettings.ServerAddressKey);
        Assert.DoesNotContain(keys, key => game.Game.Store.GetString(key).Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Game.Host.LogCapture.Messages, m => m.Contains(token, StringComparison.Ordinal));

        // The token is never offered to another server.
        game.Friends.SetServerAddress("http://192.0.2.7:5199");
        Assert.False(game.Friends.IsLoggedIn());
        game.Friends.SetServerAddress(FriendsSettings.DefaultServerAddress);
        // The login belongs to the address it was made at: another address hides it, and going
        // back restores it without a new password. The token must therefore stay stored during the
        // switch.
        Assert.True(game.Friends.IsLoggedIn());

        // LOG OUT in the settings dialog ends the login.
        game.CloseAll();
        game.Ui.OpenCustomDialog<Game.Lobby.SettingsDialog>();
        game.Game.Host.RunFor(1f);
        game.Tap(FriendsServerRow.ButtonName);
        game.Settle();
        Assert.False(game.Friends.IsLoggedIn());
        // Logging out removes the file itself, and the stored id and the friend list go with it.
        Assert.False(File.Exists(game.CredentialsPath));
        Assert.False(game.Game.Store.HasKey(ProfileKeys.FacebookId));
        Assert.Empty(game.Friends.FriendList.Friends);
    }

    [Fact]
    public async Task Closing_the_login_panel_stores_nothing_and_the_clock_runs_again()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        var before = game.Coins;

        var panel = game.Ui.OpenCustomDialog<FriendsLoginDialog>()!;
        game.Game.Host.RunFrames(2);
        // The open panel stops game time, so a close that did not restore the scale would leave
        // the game frozen.
        Assert.Equal(0f, game.Game.World.Time.TimeScale);
        panel.NameField!.Text = "Ann Lee";
        game.Ui.CloseDialog(panel);
        game.Game.Host.RunFor(1f);

        Assert.Equal(1f, game.Game.World.Time.TimeScale);
        Assert.False(game.Friends.IsLoggedIn());
        // Checks for the key and not for a value, so even a stored count of 0 would fail.
        Assert.False(game.Game.Store.HasKey(ProfileKeys.FacebookLoginCount));
        Assert.False(game.Game.Store.HasKey(ProfileKeys.FacebookId));
        Assert.False(GiftManager.HasDefaultGift());
        Assert.Equal(before, game.Coins);
    }

    /// <summary>
    /// The first case has a known name with a wrong password, the second a name the server does not
    /// know. Both expect the same text, so the panel does not tell which part was wrong.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "wrong-password", "The name or the password is wrong.")]
    [InlineData("Nobody", "secret-password", "The name or the password is wrong.")]
    public async Task A_refused_login_shows_the_servers_message_and_grants_nothing(string name, string password, string message)
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        await server.PlayerAsync("Ann Lee");
        using var game = new SocialGame(server);
        var before = game.Coins;

        game.LogInThroughPanel(name, password, create: false);

        var panel = game.Open<FriendsLoginDialog>();
        Assert.NotNull(panel);
        Assert.Equal(message, panel.StatusLabel!.Text);
        Assert.False(game.Friends.IsLoggedIn());
        Assert.Equal(before, game.Coins);
    }

    [Fact]
    public async Task With_no_server_the_panel_names_the_address_and_how_to_start_one()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        // Failing POST calls is enough to stop the login before an answer comes, and the panel
        // then has to explain this itself, without a server message.
        game.Handler.Unreachable = HttpMethod.Post;

        game.LogInThroughPanel("Ann Lee", "secret-password", create: true);

        var status = game.Open<FriendsLoginDialog>()!.StatusLabel!.Text;
        Assert.Contains(FriendsSettings.DefaultServerAddress, status, StringComparison.Ordinal);
        Assert.Contains(FriendsSettings.StartCommand, status, StringComparison.Ordinal);
        Assert.False(game.Friends.IsLoggedIn());
    }

    [Fact]
    public async Task A_refused_profile_logs_out_and_the_gifts_button_then_opens_the_login_panel()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Ann Lee", "secret-password", create: true);
        game.CloseAll();

        // The token is revoked behind the game's back; the next profile fetch is refused.
        using (var other = server.Client(game.Friends.Token()!))
        {
            (await other.PostAsync("/logout", null)).Dispose();
        }

        game.Friends.FetchProfile();
        game.Settle();

        Assert.False(game.Friends.IsLoggedIn());
        // The default gift from the first login was never collected here, so a count of 0 shows
        // that a logged-out player is offered nothing, not that nothing was left.
        Assert.Equal(0, GiftManager.GetGiftCount());
        Assert.False(game.Game.World.FindIncludingInactive(GiftsButtonLayout.BadgeName)!.ActiveSelf);
        game.Tap(GiftsButtonLayout.ButtonName);
        Assert.NotNull(game.Open<FriendsLoginDialog>());
    }

    [Fact]
    public async Task An_unreachable_server_keeps_the_login()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Ann Lee", "secret-password", create: true);
        // Set after the login, so the login itself succeeds and just the later fetch fails.
        game.Handler.Unreachable = HttpMethod.Get;

        game.Friends.FetchProfile();
        game.Settle();

        // Proves that the fetch was tried and failed; otherwise the login could look kept merely
        // because no call was made. Unlike a refusal by the server, a failed connection says
        // nothing about the token, so it must not log the player out.
        Assert.Contains("GET /me", game.Handler.FailedCalls);
        Assert.True(game.Game.Host.LogCapture.Contains("The profile could not be fetched"));
        Assert.True(game.Friends.IsLoggedIn());
    }

    [Fact]
    public async Task A_token_left_in_the_preferences_moves_to_the_credentials_file()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        var (id, token) = await server.PlayerAsync("Ann Lee");
        var store = new MemoryPreferenceStore();
        store.SetString(ProfileKeys.FacebookToken, token);
        store.SetString(ProfileKeys.FacebookId, id);
        store.SetInt(ProfileKeys.FacebookLoginCount, 3);

        // The store has to be filled before this line, because the token is moved while the game
        // starts up.
        using var game = new SocialGame(server, store);

        Assert.False(store.HasKey(ProfileKeys.FacebookToken));
        Assert.True(game.Friends.IsLoggedIn());
        Assert.Equal(token, game.Friends.Token());
        // The name was not among the stored values, so it shows that the moved token was accepted
        // by the server and the profile was fetched with it.
        Assert.Equal("Ann Lee", game.Friends.Username);
    }
}
