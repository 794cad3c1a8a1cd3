using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The player's link to the friends server: the login, the friend list with its pictures, and the pending
/// app requests (gifts). Calls go out on the thread pool and their answers come back through the world's
/// main-thread queue, so the game never waits on the network.
/// </summary>
public sealed partial class FriendsClient : Component, ISocialNetworkService, IDisposable
{
    public const long FirstLoginAward = 10000;

    private readonly List<FriendEntry> _friends = [];
    private FriendsServerClient? _client;
    private string? _token;
    private bool _tokenRead;

    public static FriendsClient? Instance => GameGlobals.GetManager<FriendsClient>();

    /// <summary>Friends who play, one entry per id; replaced by every profile fetch and cleared at logout.</summary>
    public IReadOnlyList<FriendEntry> Friends => _friends;

    /// <summary>Friend pictures by player id.</summary>
    public Dictionary<string, Picture> FriendImages { get; } = new(StringComparer.Ordinal);

    /// <summary>Calls sent and not yet answered.</summary>
    public int PendingCalls { get; private set; }

    /// <summary>The message of the last failed login or sign-up, for the login panel; empty after a success.</summary>
    public string LastError { get; private set; } = string.Empty;

    /// <summary>The player's own friend code, once the profile has been read.</summary>
    public string FriendCode { get; private set; } = string.Empty;

    public string Username { get; private set; } = string.Empty;

    /// <summary>The server address in use.</summary>
    public string ServerAddress => FriendsSettings.ServerAddress(Preferences.Store);

    private CredentialStore Credentials => new(GameApplication.PersistentDataPath);

    public static bool IsIdForm(string? id) => id != null && IdForm().IsMatch(id);

    public static bool IsTokenForm(string? token) => token != null && TokenForm().IsMatch(token);

    /// <summary>Called at start and at every resume: moves an old token out of the preferences, then refreshes a logged-in player.</summary>
    public void Initialize()
    {
        MoveTokenOutOfPreferences();
        if (!IsLoggedIn())
        {
            Log.Info("InitCallback: No facebook_token");
            return;
        }

        DeleteConsumedRequests();
        FetchProfile();
    }

    public bool IsLoggedIn() => Token() != null;

    /// <summary>Keeps <paramref name="address"/> as the server to use, when it is a plain http(s) address.</summary>
    public bool SetServerAddress(string address)
    {
        if (FriendsServerClient.ParseOrigin(address) is not { } origin)
        {
            return false;
        }

        var text = origin.GetLeftPart(UriPartial.Authority);
        if (text != ServerAddress)
        {
            Preferences.Store.SetString(FriendsSettings.ServerAddressKey, text);
            Preferences.Store.Save();

            // The token, if any, belongs to the old server and is read again for the new one.
            _tokenRead = false;
        }

        return true;
    }

    public void Logout()
    {
        var token = Token();
        var store = Preferences.Store;
        store.DeleteKey(ProfileKeys.FacebookId);
        store.Save();
        ForgetToken();
        _friends.Clear();
        FriendImages.Clear();
        Requests.Clear();
        FriendCode = string.Empty;
        Username = string.Empty;
        if (token != null)
        {
            Call(HttpMethod.Post, "/logout", null, token, static _ => { });
        }

        GiftsButton.RefreshAll();
    }

    public void FetchProfile()
    {
        if (Token() is not { } token)
        {
            return;
        }

        Call(HttpMethod.Get, "/me", null, token, ProfileCallback);
    }

    public int GetFriendCount() => _friends.Count;

    public IReadOnlyList<FriendEntry> GetPlayingFriends() => _friends;

    /// <summary>Loads a friend's picture from the configured server (never from an address a reply carries).</summary>
    public void LoadFriendImgFromID(string userId, Action<Picture> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (FriendImages.TryGetValue(userId, out var cached))
        {
            callback(cached);
            return;
        }

        if (!IsIdForm(userId) || Token() is not { } token || Client() is not { } client)
        {
            return;
        }

        var world = World;
        PendingCalls++;
        _ = Task.Run(async () =>
        {
            Picture? picture = null;
            try
            {
                var bytes = await client.GetBytesAsync("/pictures/" + userId + ".png", token).ConfigureAwait(false);
                picture = bytes == null ? null : PictureDecoding.Decode("Friend" + userId, bytes);
            }
            catch (Exception ex)
            {
                Log.Warning("LoadFriendImg failed (" + ex.GetType().Name + ")");
            }

            world.Post(() =>
            {
                PendingCalls--;
                if (picture == null)
                {
                    Log.Warning("LoadFriendImg: No Texture returned: for friend " + userId);
                    return;
                }

                FriendImages[userId] = picture;
                callback(picture);
            });
        });
    }

    protected override void Awake()
    {
        // Tests install their own recorder; only the stand-in is replaced.
        if (GameServices.Current.SocialNetwork is OfflineServices)
        {
            GameServices.Current.SocialNetwork = this;
        }
    }

    public void Dispose()
    {
        _client?.Dispose();
        _client = null;
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>Shows sample friends and gifts, in memory only, for pictures of the dialogs.</summary>
    internal void UseSample(IEnumerable<FriendEntry> friends, IEnumerable<GiftRequest> requests)
    {
        _friends.Clear();
        _friends.AddRange(friends);
        FriendCode = "RD7K-42QX";
        Requests.Clear();
        foreach (var request in requests)
        {
            Requests[request.Id] = request;
        }
    }

    private static UI.DialogManager? Dialogs() => UI.DialogManager.Instance;

    [GeneratedRegex("^[1-9][0-9]{0,18}$")]
    private static partial Regex IdForm();

    [GeneratedRegex("^[A-Za-z0-9_-]{20,128}$")]
    private static partial Regex TokenForm();
}
