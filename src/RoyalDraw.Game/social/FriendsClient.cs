using System.Text.Json;
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The player's link to the friends server: the login and the profile, with the friend list and its
/// pictures (<see cref="FriendList"/>) and the pending app requests, the gifts (<see cref="Gifts"/>). Calls go
/// out through one connection on the thread pool and their answers come back through the world's
/// main-thread queue, so the game never waits on the network.
/// </summary>
public sealed partial class FriendsClient : Component, ISocialNetworkService, IDisposable
{
    public const long FirstLoginAward = 10000;

    /// <summary>How often a logged-in player's waiting gifts are looked for while the game runs.</summary>
    public static readonly TimeSpan GiftPollInterval = TimeSpan.FromMinutes(2);

    private readonly FriendsConnection _connection;
    private string? _token;
    private bool _tokenRead;

    // The world's time of the next look for gifts; 0 while nobody is logged in.
    private long _nextGiftPoll;

    public FriendsClient()
    {
        _connection = new FriendsConnection(() => World, () => ServerAddress);
        FriendList = new FriendList(_connection, Token, () => ServerAddress, FetchProfile);
        Gifts = new GiftRequests(_connection, Token, () => World);
    }

    public static FriendsClient? Instance => GameGlobals.GetManager<FriendsClient>();

    /// <summary>The friends who play and their pictures.</summary>
    public FriendList FriendList { get; }

    /// <summary>The waiting gifts, and sending gifts.</summary>
    public GiftRequests Gifts { get; }

    /// <summary>Calls sent and not yet answered.</summary>
    public int PendingCalls => _connection.PendingCalls;

    /// <summary>The message of the last failed login or sign-up, for the login panel; empty after a success.</summary>
    public string LastError { get; private set; } = string.Empty;

    /// <summary>The player's own friend code, once the profile has been read.</summary>
    public string FriendCode { get; private set; } = string.Empty;

    public string Username { get; private set; } = string.Empty;

    /// <summary>The server address in use.</summary>
    public string ServerAddress => FriendsSettings.ServerAddress(Preferences.Store);

    private CredentialStore Credentials => new(World.GetService<IAppFacts>()?.PersistentDataPath ?? DataFolder.Default());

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

        Gifts.DeleteConsumedRequests();
        Gifts.ClaimPending();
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
        FriendList.Clear();
        Gifts.Requests.Clear();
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

    /// <summary>The friends' count, for the daily bonus.</summary>
    public int GetFriendCount() => FriendList.GetFriendCount();

    // The gift manager reads and collects the waiting gifts through these.
    public OrderedDictionary<string, GiftRequest> Requests => Gifts.Requests;

    public int GetUnprocessedRequestCount() => Gifts.GetUnprocessedRequestCount();

    public bool EligibleToSendGift(string userId) => Gifts.EligibleToSendGift(userId);

    protected override void Awake()
    {
        // Tests install their own recorder; only the stand-in is replaced.
        if (GameServices.Current.SocialNetwork is OfflineServices)
        {
            GameServices.Current.SocialNetwork = this;
        }
    }

    public void Dispose() => _connection.Dispose();

    protected override void Update() => PollGifts(World.Clock.UtcTicks);

    protected override void OnDestroy() => Dispose();

    /// <summary>Shows sample friends and gifts, in memory only, for pictures of the dialogs.</summary>
    internal void UseSample(IEnumerable<FriendEntry> friends, IEnumerable<GiftRequest> requests)
    {
        FriendList.UseSample(friends);
        FriendCode = "RD7K-42QX";
        Gifts.Requests.Clear();
        foreach (var request in requests)
        {
            Gifts.Requests[request.Id] = request;
        }
    }

    private void ProfileCallback(FriendsReply reply)
    {
        if (reply.Unreachable)
        {
            // An unreachable server says nothing about the login: it is kept and tried again at the next start.
            Log.Warning("The profile could not be fetched: " + reply.Error);
            return;
        }

        if (!reply.Ok || reply.Body is not { ValueKind: JsonValueKind.Object } body)
        {
            Log.Warning("we have an error.  Logout");
            Logout();
            return;
        }

        Username = reply.Text("name") ?? string.Empty;
        FriendCode = reply.Text("friend_code") ?? string.Empty;
        if (body.TryGetProperty("friends", out var friends) && friends.ValueKind == JsonValueKind.Object
            && friends.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array)
        {
            FriendList.Replace(data);
        }

        Gifts.FetchGifts();
    }

    /// <summary>
    /// Looks for new gifts once an interval has passed since the last look was planned, only while logged in and
    /// never while a fetch is still out, so a slow server gets at most one call at a time.
    /// </summary>
    private void PollGifts(long now)
    {
        if (!IsLoggedIn())
        {
            _nextGiftPoll = 0;
            return;
        }

        // The first look is one interval after the login (the login and the start fetch already); a clock
        // set back does not hold the next look off for longer than one interval.
        if (_nextGiftPoll == 0 || _nextGiftPoll - now > GiftPollInterval.Ticks)
        {
            _nextGiftPoll = now + GiftPollInterval.Ticks;
            return;
        }

        if (now < _nextGiftPoll || Gifts.Fetching)
        {
            return;
        }

        _nextGiftPoll = now + GiftPollInterval.Ticks;
        Gifts.FetchGifts();
    }

    /// <summary>Sends a call; <paramref name="onMainThread"/> gets the reply in a later frame, on the main thread.</summary>
    private void Call(HttpMethod method, string path, object? body, string? token, Action<FriendsReply> onMainThread) =>
        _connection.Call(method, path, body, token, onMainThread);

    private static UI.DialogManager? Dialogs() => UI.DialogManager.Instance;

    [GeneratedRegex("^[1-9][0-9]{0,18}$")]
    private static partial Regex IdForm();

    [GeneratedRegex("^[A-Za-z0-9_-]{20,128}$")]
    private static partial Regex TokenForm();
}
