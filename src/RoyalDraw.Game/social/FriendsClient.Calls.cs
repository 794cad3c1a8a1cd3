using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>Sending calls off the main thread and reading the profile and friend list.</summary>
public sealed partial class FriendsClient
{
    public const int MaxNameLength = 64;

    /// <summary>Runs when a profile fetch has replaced the friend list.</summary>
    public event Action? FriendsChanged;

    /// <summary>Befriends the player whose friend code this is; <paramref name="done"/> gets whether it worked and a message.</summary>
    public void AddFriend(string code, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Token() is not { } token)
        {
            done(false, "Log in first.");
            return;
        }

        Call(HttpMethod.Post, "/me/friends", new { code = (code ?? string.Empty).Trim() }, token, reply =>
        {
            if (!reply.Ok)
            {
                done(false, reply.Unreachable ? $"No friends server answers at {ServerAddress}." : reply.Error);
                return;
            }

            done(true, (reply.Text("friend", "name") ?? "Your friend") + " is your friend now.");
            FetchProfile();
        });
    }

    /// <summary>Sends a call; <paramref name="onMainThread"/> gets the reply in a later frame, on the main thread.</summary>
    private void Call(HttpMethod method, string path, object? body, string? token, Action<FriendsReply> onMainThread)
    {
        if (Client() is not { } client)
        {
            onMainThread(FriendsReply.NoAnswer("The friends server address is not usable."));
            return;
        }

        var world = World;
        PendingCalls++;
        _ = Task.Run(async () =>
        {
            FriendsReply reply;
            try
            {
                reply = await client.SendAsync(method, path, body, token).ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                // A client replaced while the call was out, or anything else unforeseen: the call simply failed.
                reply = FriendsReply.NoAnswer("The call to the friends server failed (" + ex.GetType().Name + ").");
            }

            world.Post(() =>
            {
                PendingCalls--;
                try
                {
                    onMainThread(reply);
                }
                catch (Exception ex)
                {
                    Log.Error($"Handling the friends server's answer to {method} {path} failed: {ex.Message}");
                }
            });
        });
    }

    /// <summary>The client of the configured server, made again when the address changes.</summary>
    private FriendsServerClient? Client()
    {
        var handler = World.GetService<HttpMessageHandler>();
        var origin = FriendsServerClient.ParseOrigin(ServerAddress);
        if (origin == null)
        {
            return null;
        }

        if (_client != null && _client.Origin == origin)
        {
            return _client;
        }

        _client?.Dispose();
        _client = new FriendsServerClient(origin, handler);
        return _client;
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
            ProcessFriends(data);
        }

        FetchGifts();
    }

    /// <summary>Replaces the friend list with the server's, one entry per well-formed id, and loads missing pictures.</summary>
    private void ProcessFriends(JsonElement list)
    {
        _friends.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateArray())
        {
            var id = Member(item, "id");
            var name = Member(item, "name")?.Trim();
            if (!IsIdForm(id) || string.IsNullOrEmpty(name) || name.Length > MaxNameLength)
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

    private static string? Member(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
