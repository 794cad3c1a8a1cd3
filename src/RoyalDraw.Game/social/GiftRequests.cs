using System.Globalization;
using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>
/// App requests: fetching the waiting gifts, sending gifts, and collecting them. The server decides which
/// gifts a claim collected; only those are credited, in the save that forgets the claim, so a gift is paid
/// once whatever another data folder, a late fetch or a crash does.
/// </summary>
public sealed class GiftRequests
{
    public const string GiftMessage = "Gift free coins to your friends!";
    public const string GiftTitle = "Send Credits to your friends";
    public const string GiftData = "Credits";

    private readonly FriendsConnection _connection;
    private readonly Func<string?> _token;
    private readonly Func<World> _world;
    private readonly GiftClaims _claims;

    // Requests the server confirmed deleted this run; its ids are never given out again.
    private readonly HashSet<string> _deletedAtServer = new(StringComparer.Ordinal);

    private int _fetching;

    internal GiftRequests(FriendsConnection connection, Func<string?> token, Func<World> world)
    {
        _connection = connection;
        _token = token;
        _world = world;
        _claims = new GiftClaims(connection, token, world, Requests);
    }

    /// <summary>The waiting requests by id, as the last successful fetch returned them.</summary>
    public OrderedDictionary<string, GiftRequest> Requests { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs after a gift request is answered, with the recipients it reached (none when it failed).</summary>
    public event Action<IReadOnlyList<string>>? GiftsSent;

    /// <summary>
    /// Why the server refused the last gift it answered, in its own words (one line, capped), or empty when the
    /// last send went through or no server answered.
    /// </summary>
    public string LastRefusal { get; private set; } = string.Empty;

    /// <summary>True from a fetch of the waiting gifts until its answer (or its failure) is back.</summary>
    public bool Fetching => _fetching > 0;

    public void FetchGifts()
    {
        if (_token() is not { } token)
        {
            Log.Info("FetchGifts: No facebook_token");
            return;
        }

        _fetching++;
        _connection.Call(HttpMethod.Get, "/me/apprequests", null, token, reply =>
        {
            _fetching--;
            RequestsCallback(reply);
        });
    }

    public int GetUnprocessedRequestCount() => Waiting().Count;

    /// <summary>The fetched requests not collected: not claimed, not answered, not paid by an older version.</summary>
    public List<GiftRequest> Waiting()
    {
        var taken = _claims.Taken();
        return Requests.Values.Where(r => !taken.Contains(r.Id)).ToList();
    }

    /// <summary>
    /// Claims the requests <paramref name="requestIds"/> at the server, saved before it is sent; what the server
    /// says this claim collected is credited when it answers. Ids already claimed, answered or paid are left out.
    /// </summary>
    public void Claim(IReadOnlyList<string> requestIds) => _claims.Claim(requestIds);

    /// <summary>Sends again every claim not answered yet, with its own key.</summary>
    public void ClaimPending() => _claims.ClaimPending();

    /// <summary>False while a "sent_gifts" entry for the player has not expired.</summary>
    public bool EligibleToSendGift(string userId)
    {
        var now = _world().Clock.UtcTicks;
        foreach (var entry in Preferences.Store.ReadStringList(ProfileKeys.SentGifts))
        {
            var parts = entry.Split('_');
            if (parts.Length == 2 && parts[0] == userId
                && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var expiry) && expiry > now)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sends a gift to one friend id or several joined with ",".</summary>
    public void SendGiftRequest(string appUsers)
    {
        var recipients = (appUsers ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(FriendsClient.IsIdForm).Distinct(StringComparer.Ordinal).ToList();
        if (recipients.Count == 0 || _token() is not { } token)
        {
            Log.Warning("SendGiftRequest: no friend to send to");
            return;
        }

        var body = new { to = recipients, message = GiftMessage, data = GiftData, title = GiftTitle };
        _connection.Call(HttpMethod.Post, "/me/apprequests", body, token, reply => GiftSentCallback(reply, recipients));
    }

    /// <summary>
    /// Deletes at the server a request an older version of the game paid; its id stays in "requests_to_delete"
    /// until the server confirms. Such a request is never paid again.
    /// </summary>
    private void DeletePaidRequest(string requestId)
    {
        Requests.Remove(requestId);
        if (!FriendsClient.IsIdForm(requestId))
        {
            Log.Warning("A collected request id is not the server's form; it is dropped.");
            ForgetConsumed(requestId);
            return;
        }

        if (_token() is not { } token)
        {
            return;
        }

        _connection.Call(HttpMethod.Delete, "/requests/" + requestId, null, token, reply =>
        {
            // A request already gone (404) is as deleted as one the server confirms.
            if ((reply.Ok && reply.Text("request") != null) || reply.Status == 404)
            {
                _deletedAtServer.Add(requestId);
                Requests.Remove(requestId);
                ForgetConsumed(requestId);
            }
            else
            {
                Log.Warning("The request could not be deleted now; it is tried again at the next start.");
            }
        });
    }

    public void DeleteConsumedRequests()
    {
        foreach (var id in Preferences.Store.ReadStringList(ProfileKeys.RequestsToDelete))
        {
            DeletePaidRequest(id);
        }
    }

    private void RequestsCallback(FriendsReply reply)
    {
        if (!reply.Ok || reply.Body is not { ValueKind: JsonValueKind.Object } body
            || !body.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
        {
            Log.Warning("The waiting gifts could not be fetched; the last list stays.");
            return;
        }

        Requests.Clear();
        var taken = _claims.Taken();
        foreach (var item in data.EnumerateArray())
        {
            var id = FriendList.Member(item, "id");
            var from = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("from", out var f) ? f : default;
            var fromId = FriendList.Member(from, "id");
            var fromName = FriendList.Member(from, "name")?.Trim();
            if (!FriendsClient.IsIdForm(id) || !FriendsClient.IsIdForm(fromId) || string.IsNullOrEmpty(fromName) || fromName.Length > FriendList.MaxNameLength)
            {
                Log.Warning("A waiting request from the server has no usable id or sender; it is left out.");
                continue;
            }

            // A list the server sent before it took a delete or a claim in may still hold what they took: it is gone.
            if (!taken.Contains(id!) && !_deletedAtServer.Contains(id!))
            {
                Requests[id!] = new GiftRequest(id!, fromId!, fromName);
            }
        }

        GiftsButton.RefreshAll();
    }

    private void GiftSentCallback(FriendsReply reply, List<string> asked)
    {
        if (!reply.Ok || reply.Body is not { ValueKind: JsonValueKind.Object } body)
        {
            Log.Warning("The gift was not sent: " + reply.Error);
            LastRefusal = reply.Unreachable || reply.Ok ? string.Empty : OneLine(reply.Error);
            GiftsSent?.Invoke([]);
            return;
        }

        LastRefusal = string.Empty;
        var reached = new List<string>();
        if (body.TryGetProperty("to", out var to) && to.ValueKind == JsonValueKind.Array)
        {
            reached.AddRange(to.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)
                .Where(id => asked.Contains(id)).Distinct(StringComparer.Ordinal));
        }

        if (reached.Count > 0)
        {
            var store = Preferences.Store;
            var sent = store.ReadStringList(ProfileKeys.SentGifts);
            var expiry = _world().Clock.UtcTicks + GiftManager.GiftTime.Ticks;
            var now = _world().Clock.UtcTicks;

            // Entries that have run out, and the old entry of a friend gifted again, block nobody any more.
            sent.RemoveAll(entry => entry.Split('_') is not [var id, var ticks] || reached.Contains(id)
                || !long.TryParse(ticks, NumberStyles.None, CultureInfo.InvariantCulture, out var until) || until <= now);
            sent.AddRange(reached.Select(id => id + "_" + expiry.ToString(CultureInfo.InvariantCulture)));
            store.WriteStringList(ProfileKeys.SentGifts, sent);
            store.Save();
        }

        GiftsSent?.Invoke(reached);
    }

    private static void ForgetConsumed(string requestId)
    {
        var store = Preferences.Store;
        var list = store.ReadStringList(ProfileKeys.RequestsToDelete);
        if (!list.Remove(requestId))
        {
            return;
        }

        if (list.Count == 0)
        {
            store.DeleteKey(ProfileKeys.RequestsToDelete);
        }
        else
        {
            store.WriteStringList(ProfileKeys.RequestsToDelete, list);
        }

        store.Save();
    }

    /// <summary>The server's words as one line a status label can hold.</summary>
    private static string OneLine(string text)
    {
        const int MaxLength = 160;
        var line = string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return line.Length <= MaxLength ? line : line[..(MaxLength - 1)] + "…";
    }
}
