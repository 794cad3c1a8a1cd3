using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The calls to the friends server: each goes out on the thread pool and its answer comes back through the
/// world's main-thread queue, so the game never waits on the network. The HTTP client is made for the
/// configured address and made again when the address changes.
/// </summary>
internal sealed class FriendsConnection : IDisposable
{
    private readonly Func<World> _world;
    private readonly Func<string> _serverAddress;
    private FriendsServerClient? _client;

    /// <summary>Calls in <paramref name="world"/>'s queue to the server <paramref name="serverAddress"/> reads at each call.</summary>
    public FriendsConnection(Func<World> world, Func<string> serverAddress)
    {
        _world = world;
        _serverAddress = serverAddress;
    }

    /// <summary>Calls sent and not yet answered.</summary>
    public int PendingCalls { get; private set; }

    /// <summary>Sends a call; <paramref name="onMainThread"/> gets the reply in a later frame, on the main thread.</summary>
    public void Call(HttpMethod method, string path, object? body, string? token, Action<FriendsReply> onMainThread)
    {
        if (Client() is not { } client)
        {
            onMainThread(FriendsReply.NoAnswer("The friends server address is not usable."));
            return;
        }

        var world = _world();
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

    /// <summary>
    /// Fetches and decodes a picture from the configured server; <paramref name="onMainThread"/> gets it, or
    /// null when none came, on the main thread. False, with nothing sent, when the address is not usable.
    /// </summary>
    public bool GetPicture(string path, string token, string pictureName, Action<Picture?> onMainThread)
    {
        if (Client() is not { } client)
        {
            return false;
        }

        var world = _world();
        PendingCalls++;
        _ = Task.Run(async () =>
        {
            Picture? picture = null;
            try
            {
                var bytes = await client.GetBytesAsync(path, token).ConfigureAwait(false);
                picture = bytes == null ? null : PictureDecoding.Decode(pictureName, bytes);
            }
            catch (Exception ex)
            {
                Log.Warning("LoadFriendImg failed (" + ex.GetType().Name + ")");
            }

            world.Post(() =>
            {
                PendingCalls--;
                onMainThread(picture);
            });
        });
        return true;
    }

    public void Dispose()
    {
        _client?.Dispose();
        _client = null;
    }

    /// <summary>The client of the configured server, made again when the address changes.</summary>
    private FriendsServerClient? Client()
    {
        var handler = _world().GetService<HttpMessageHandler>();
        var origin = FriendsServerClient.ParseOrigin(_serverAddress());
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
}
