using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Social;

/// <summary>
/// Gift claims at the friends server. A claim is saved in "gift_claims" before it is sent and sent again
/// with the same key until answered; the server alone says which gifts it collected, and only those are
/// credited, in the save that forgets the claim. So a gift is paid once whatever another data folder, a late
/// fetch or a crash between the claim and the credit does.
/// </summary>
internal sealed partial class GiftClaims
{
    /// <summary>Request ids in one claim at most, as the server takes them.</summary>
    public const int MaxClaimIds = 100;

    private const string ClaimPath = "/me/apprequests/claim";

    private readonly FriendsConnection _connection;
    private readonly Func<string?> _token;
    private readonly Func<World> _world;
    private readonly OrderedDictionary<string, GiftRequest> _requests;

    // Requests this game has seen answered by a claim: a fetch the server read before the claim lists them still.
    private readonly HashSet<string> _settled = new(StringComparer.Ordinal);

    // Claim keys sent and not yet answered, so that a resume does not send the same claim again meanwhile.
    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    /// <param name="requests">The fetched requests, from which the claimed ones are taken out.</param>
    public GiftClaims(FriendsConnection connection, Func<string?> token, Func<World> world, OrderedDictionary<string, GiftRequest> requests)
    {
        _connection = connection;
        _token = token;
        _world = world;
        _requests = requests;
    }

    /// <summary>
    /// Records a claim of the requests <paramref name="requestIds"/> under a new key in "gift_claims", saves it,
    /// and only then sends it; a claim that cannot be saved waits for the next start. Ids already claimed,
    /// answered or paid are left out.
    /// </summary>
    public void Claim(IReadOnlyList<string> requestIds)
    {
        ArgumentNullException.ThrowIfNull(requestIds);
        var taken = Taken();
        var ids = requestIds.Where(id => FriendsClient.IsIdForm(id) && !taken.Contains(id)).Distinct(StringComparer.Ordinal).ToList();
        if (ids.Count == 0)
        {
            return;
        }

        var store = Preferences.Store;
        var claims = store.ReadStringList(ProfileKeys.GiftClaims);
        foreach (var chunk in ids.Chunk(MaxClaimIds))
        {
            var key = Guid.NewGuid().ToString("N");
            claims.AddRange(chunk.Select(id => id + "_" + key));
        }

        store.WriteStringList(ProfileKeys.GiftClaims, claims);
        foreach (var id in ids)
        {
            _requests.Remove(id);
        }

        // The claim is on disk before the server hears of it: a crash after the server collects sends it again.
        if (!store.Save())
        {
            Log.Warning("The gift claim could not be saved; the gifts are collected at the next start.");
            return;
        }

        ClaimPending();
    }

    /// <summary>Sends every claim in "gift_claims" not already out, each with its own key.</summary>
    public void ClaimPending()
    {
        if (_token() is not { } token)
        {
            return;
        }

        DropDamagedClaims();
        foreach (var group in PendingClaims().GroupBy(c => c.Key, c => c.Id))
        {
            if (!_inFlight.Add(group.Key))
            {
                continue;
            }

            var key = group.Key;
            var ids = group.Take(MaxClaimIds).ToList();
            _connection.Call(HttpMethod.Post, ClaimPath, new { claim = key, ids }, token, reply => ClaimCallback(reply, key, ids));
        }
    }

    /// <summary>Request ids not to collect: claimed and pending, answered this session, or paid by an older version.</summary>
    public HashSet<string> Taken()
    {
        var taken = Preferences.Store.ReadStringList(ProfileKeys.RequestsToDelete).ToHashSet(StringComparer.Ordinal);
        taken.UnionWith(PendingClaims().Select(c => c.Id));
        taken.UnionWith(_settled);
        return taken;
    }

    /// <summary>
    /// Credits what the server says the claim <paramref name="key"/> collected and is still pending here (an
    /// answer repeated pays nothing), in the save that removes the answered ids from "gift_claims".
    /// </summary>
    private void ClaimCallback(FriendsReply reply, string key, List<string> asked)
    {
        _inFlight.Remove(key);
        if (!reply.Ok || reply.Body is not { ValueKind: JsonValueKind.Object } body
            || !body.TryGetProperty("collected", out var collectedList) || collectedList.ValueKind != JsonValueKind.Array)
        {
            var why = reply.Error.Length > 0 ? reply.Error : "status " + reply.Status.ToString(CultureInfo.InvariantCulture);
            Log.Warning("The gifts could not be collected now (" + why + "); they are claimed again at the next start.");
            return;
        }

        var collected = IdsIn(collectedList, asked);
        var already = body.TryGetProperty("already_collected", out var alreadyList) && alreadyList.ValueKind == JsonValueKind.Array
            ? IdsIn(alreadyList, asked).Where(id => !collected.Contains(id)).ToList()
            : [];
        var store = Preferences.Store;
        var claims = store.ReadStringList(ProfileKeys.GiftClaims);
        var pending = claims.Select(ParseClaim).Where(c => c.Key == key).Select(c => c.Id).ToHashSet(StringComparer.Ordinal);
        var paidNow = collected.Count(pending.Contains);
        var wallet = _world().GetService<Wallet>();
        if (paidNow > 0 && wallet == null)
        {
            Log.Error("There is no currency inventory; the collected gifts are credited at the next start.");
            return;
        }

        var answered = collected.Concat(already).ToHashSet(StringComparer.Ordinal);
        claims.RemoveAll(entry => ParseClaim(entry) is var c && c.Key == key && answered.Contains(c.Id));
        if (claims.Count == 0)
        {
            store.DeleteKey(ProfileKeys.GiftClaims);
        }
        else
        {
            store.WriteStringList(ProfileKeys.GiftClaims, claims);
        }

        foreach (var id in answered)
        {
            _settled.Add(id);
            _requests.Remove(id);
        }

        if (already.Count > 0)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{already.Count} gifts were collected already; nothing is paid for them."));
        }

        if (paidNow > 0)
        {
            wallet!.Credit(paidNow * GiftManager.DefaultGiftAmount, "the gift collection");
        }
        else
        {
            store.Save();
        }

        GiftsButton.RefreshAll();
    }

    /// <summary>The ids of <paramref name="list"/> that were asked for, each once.</summary>
    private static List<string> IdsIn(JsonElement list, List<string> asked) =>
        list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)
            .Where(asked.Contains).Distinct(StringComparer.Ordinal).ToList();

    /// <summary>The claims of "gift_claims" of the stored form.</summary>
    private static List<(string Id, string Key)> PendingClaims() =>
        Preferences.Store.ReadStringList(ProfileKeys.GiftClaims).Select(ParseClaim).Where(c => c.Key.Length > 0).ToList();

    /// <summary>Removes, with one warning, entries of "gift_claims" a damaged profile left that no server could answer.</summary>
    private static void DropDamagedClaims()
    {
        var store = Preferences.Store;
        var claims = store.ReadStringList(ProfileKeys.GiftClaims);
        var damaged = claims.RemoveAll(entry => ParseClaim(entry).Key.Length == 0);
        if (damaged == 0)
        {
            return;
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{damaged} stored gift claims are not of the form \"request id_claim key\"; they are dropped."));
        if (claims.Count == 0)
        {
            store.DeleteKey(ProfileKeys.GiftClaims);
        }
        else
        {
            store.WriteStringList(ProfileKeys.GiftClaims, claims);
        }

        store.Save();
    }

    private static (string Id, string Key) ParseClaim(string entry) =>
        entry.Split('_') is [var id, var key] && FriendsClient.IsIdForm(id) && ClaimKeyForm().IsMatch(key) ? (id, key) : (string.Empty, string.Empty);

    [GeneratedRegex("^[A-Za-z0-9-]{16,64}$")]
    private static partial Regex ClaimKeyForm();
}
