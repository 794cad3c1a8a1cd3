using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The friends who play, as the last profile fetch listed them, with their pictures; and befriending a
/// player by friend code.
/// </summary>
public sealed class FriendList
{
    public const int MaxNameLength = 64;

    private readonly List<FriendEntry> _friends = [];
    private readonly FriendsConnection _connection;
    private readonly Func<string?> _token;
    private readonly Func<string> _serverAddress;
    private readonly Action _fetchProfile;

    internal FriendList(FriendsConnection connection, Func<string?> token, Func<string> serverAddress, Action fetchProfile)
    {
        _connection = connection;
        _token = token;
        _serverAddress = serverAddress;
        _fetchProfile = fetchProfile;
    }

    /// <summary>Runs when a profile fetch has replaced the friend list.</summary>
    public event Action? FriendsChanged;

    /// <summary>Friends who play, one entry per id; replaced by every profile fetch and cleared at logout.</summary>
    public IReadOnlyList<FriendEntry> Friends => _friends;

    /// <summary>Friend pictures by player id.</summary>
    public Dictionary<string, Picture> FriendImages { get; } = new(StringComparer.Ordinal);

    public int GetFriendCount() => _friends.Count;

    public IReadOnlyList<FriendEntry> GetPlayingFriends() => _friends;

    /// <summary>Befriends the player whose friend code this is; <paramref name="done"/> gets whether it worked and a message.</summary>
    public void AddFriend(string code, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (_token() is not { } token)
        {
            done(false, "Log in first.");
            return;
        }

        _connection.Call(HttpMethod.Post, "/me/friends", new { code = (code ?? string.Empty).Trim() }, token, reply =>
        {
            if (!reply.Ok)
            {
                done(false, reply.Unreachable ? $"No friends server answers at {_serverAddress()}." : reply.Error);
                return;
            }

            done(true, (reply.Text("friend", "name") ?? "Your friend") + " is your friend now.");
            _fetchProfile();
        });
    }

    /// <summary>Loads a friend's picture from the configured server (never from an address a reply carries).</summary>
    public void LoadFriendImgFromID(string userId, Action<Picture> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (FriendImages.TryGetValue(userId, out var cached))
        {
            callback(cached);
            return;
        }

        if (!FriendsClient.IsIdForm(userId) || _token() is not { } token)
        {
            return;
        }

        _connection.GetPicture("/pictures/" + userId + ".png", token, "Friend" + userId, picture =>
        {
            if (picture == null)
            {
                Log.Warning("LoadFriendImg: No Texture returned: for friend " + userId);
                return;
            }

            FriendImages[userId] = picture;
            callback(picture);
        });
    }

    /// <summary>Replaces the friend list with the server's, one entry per well-formed id, and loads missing pictures.</summary>
    internal void Replace(JsonElement list)
    {
        _friends.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateArray())
        {
            var id = Member(item, "id");
            var name = Member(item, "name")?.Trim();
            if (!FriendsClient.IsIdForm(id) || string.IsNullOrEmpty(name) || name.Length > MaxNameLength)
            {
                Log.Warning("A friend in the server's list has no usable id or name; it is left out.");
                continue;
            }

            if (!seen.Add(id!))
            {
                continue;
            }

            _friends.Add(new FriendEntry(id!, name, Member(item, "first_name") ?? name));
        }

        FriendsChanged?.Invoke();
        foreach (var friend in _friends)
        {
            if (!FriendImages.ContainsKey(friend.Id))
            {
                LoadFriendImgFromID(friend.Id, static _ => { });
            }
        }
    }

    /// <summary>Forgets the friends and their pictures, as at logout.</summary>
    internal void Clear()
    {
        _friends.Clear();
        FriendImages.Clear();
    }

    /// <summary>Shows sample friends, in memory only.</summary>
    internal void UseSample(IEnumerable<FriendEntry> friends)
    {
        _friends.Clear();
        _friends.AddRange(friends);
    }

    /// <summary>A string member of a reply's object, or null.</summary>
    internal static string? Member(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
