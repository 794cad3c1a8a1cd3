using System.Net.Http.Json;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Social;

/// <summary>
/// A booted game whose friends manager talks to an in-process server through a handler the test can switch,
/// with its data folder (and so its credentials file) in a fresh temp folder.
/// </summary>
internal sealed class SocialGame : IDisposable
{
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(60);

    private readonly bool _ownsFolder;

    /// <param name="folder">The data folder of a game started again over the same profile; the caller deletes it. A fresh temp folder when null.</param>
    public SocialGame(InProcessFriendsServer server, MemoryPreferenceStore? store = null, string? folder = null)
    {
        _ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "royaldraw-player-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Handler = new SwitchableHandler(server.Handler());
        Game = new BootedGame(store, beforeBuild: world =>
        {
            GameApplication.PersistentDataPath = Folder;
            GameServices.Current.SocialNetwork = OfflineServices.Instance;
            world.SetService<HttpMessageHandler>(Handler);
        });
        GameServices.Current.DialogManager = DialogManager.Instance;
        Game.BootAndSettle();
        Settle();
    }

    public BootedGame Game { get; }

    public string Folder { get; }

    public SwitchableHandler Handler { get; }

    // An await in a test can resume on another thread: each way in makes this game's world the current one.
    public FriendsClient Friends => Current(() => FriendsClient.Instance!);

    public DialogManager Ui => Current(() => DialogManager.Instance!);

    public long Coins => Current(() => Game.Currency).GetCount("coin");

    /// <summary>Makes this game's world current, for the static managers.</summary>
    public T Current<T>(T value)
    {
        Game.World.MakeCurrent();
        return value;
    }

    public T Current<T>(Func<T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        Game.World.MakeCurrent();
        return read();
    }

    public string CredentialsPath => Path.Combine(Folder, CredentialStore.FileName);

    /// <summary>Steps frames until every call to the server is answered (bounded in real time), then a few more.</summary>
    public void Settle()
    {
        Game.World.MakeCurrent();
        var deadline = DateTime.UtcNow + CallTimeout;
        while (Friends.PendingCalls > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "The friends server did not answer in time.");
            Game.Host.Step();
            Thread.Sleep(1);
        }

        Game.Host.RunFrames(3);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, bounded in real time.</summary>
    public void RunUntil(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Game.World.MakeCurrent();
        var deadline = DateTime.UtcNow + CallTimeout;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The game did not get there in time.");
            Game.Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Logs in through the login panel's fields and buttons, as a player would.</summary>
    public void LogInThroughPanel(string name, string password, bool create)
    {
        var panel = Ui.OpenCustomDialog<FriendsLoginDialog>()!;
        Game.Host.RunFrames(2);
        panel.NameField!.Text = name;
        panel.PasswordField!.Text = password;
        Game.Host.Tap(create ? FriendsLoginDialogLayout.CreateButtonName : FriendsLoginDialogLayout.LoginButtonName);
        Settle();
        Game.Host.RunFor(1f);
    }

    /// <summary>The open dialog of kind <typeparamref name="T"/>, leaving out one that is playing its exit.</summary>
    public T? Open<T>()
        where T : Dialog => Current(() => Game.World.FindComponents<T>().FirstOrDefault(d => !d.IsBeingClosed));

    /// <summary>Taps a named object and lets a dialog it opens finish its entrance.</summary>
    public void Tap(string name)
    {
        Game.World.MakeCurrent();
        Game.Host.Tap(name);
        Game.Host.RunFor(1f);
    }

    /// <summary>New players who befriend this game's player and each send them a gift.</summary>
    public async Task GiftFromNewFriendsAsync(InProcessFriendsServer server, params string[] names)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(names);
        var code = Friends.FriendCode;
        var me = Current(() => Game.Store.GetString(ProfileKeys.FacebookId));
        foreach (var name in names)
        {
            var (_, token) = await server.PlayerAsync(name);
            using var client = server.Client(token);
            (await client.PostAsJsonAsync("/me/friends", new { code })).EnsureSuccessStatusCode();
            (await client.PostAsJsonAsync("/me/apprequests", new { to = new[] { me }, message = "gift", data = "Credits" })).EnsureSuccessStatusCode();
        }
    }

    public void CloseAll()
    {
        Ui.CloseAllDialogs();
        Game.Host.RunFor(1f);
    }

    public void Dispose()
    {
        Game.Dispose();
        Handler.Dispose();
        if (!_ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind harms nothing.
        }
    }
}
