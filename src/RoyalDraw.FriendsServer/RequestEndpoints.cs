using System.Text.Json;
using System.Text.RegularExpressions;

namespace RoyalDraw.FriendsServer;

/// <summary>GET and POST /me/apprequests, POST /me/apprequests/claim, GET and DELETE /requests/{id}.</summary>
public static partial class RequestEndpoints
{
    /// <summary>
    /// Applies to the message and the data separately. Length counts UTF-16 units, so many emoji
    /// count as two.
    /// </summary>
    public const int MaxTextLength = 200;

    /// <summary>Request ids in one claim at most.</summary>
    public const int MaxClaimIds = 100;

    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet("/me/apprequests", (HttpContext context, Accounts accounts, IFriendsStore store) =>
        {
            var (player, refusal) = AccountEndpoints.Authenticate(context, accounts);
            return refusal ?? Results.Json(new { data = store.RequestsFor(player!.Id).Select(Replies.Request).ToArray() });
        });
        app.MapPost("/me/apprequests", SendAsync);
        app.MapPost("/me/apprequests/claim", ClaimAsync);
        app.MapGet("/requests/{id}", (string id, HttpContext context, Accounts accounts, IFriendsStore store) =>
        {
            var (player, refusal, request) = Own(id, context, accounts, store, allowSender: true);
            return refusal ?? Results.Json(Replies.Request(request!));
        });
        app.MapDelete("/requests/{id}", (string id, HttpContext context, Accounts accounts, IFriendsStore store) =>
        {
            var (player, refusal, request) = Own(id, context, accounts, store, allowSender: false);
            if (refusal != null)
            {
                return refusal;
            }

            return store.DeleteRequest(request!.Id, player!.Id)
                ? Results.Json(new { request = Ids.Text(request.Id), success = true })
                : Replies.Refuse(StatusCodes.Status404NotFound, "There is no such request.");
        });
    }

    /// <summary>The request of an id when it is well formed, exists and is the player's to see.</summary>
    private static (Player? Player, IResult? Refusal, AppRequest? Request) Own(string text, HttpContext context, Accounts accounts, IFriendsStore store, bool allowSender)
    {
        var (player, refusal) = AccountEndpoints.Authenticate(context, accounts);
        if (refusal != null)
        {
            return (null, refusal, null);
        }

        if (!Ids.TryParse(text, out var id))
        {
            return (player, Replies.Refuse(StatusCodes.Status400BadRequest, "A request id is a number."), null);
        }

        // Another player's request answers as one that does not exist, so ids cannot be probed.
        var request = store.RequestById(id);
        var mine = request != null && (request.To.Id == player!.Id || (allowSender && request.From.Id == player.Id));
        return mine ? (player, null, request) : (player, Replies.Refuse(StatusCodes.Status404NotFound, "There is no such request."), null);
    }

    /// <summary>
    /// Collects waiting requests once: {"claim": "key", "ids": ["12", …]} answers which ids this claim collected
    /// (now, or in an earlier try with the same key) and which were already collected otherwise. Only what is
    /// in "collected" may be paid; a client repeats an unanswered claim with the same key.
    /// </summary>
    private static async Task<IResult> ClaimAsync(HttpContext context, Accounts accounts, IFriendsStore store, FriendsServerOptions options, TimeProvider time)
    {
        var (player, refusal) = AccountEndpoints.Authenticate(context, accounts);
        if (refusal != null)
        {
            return refusal;
        }

        var (body, bodyRefusal) = await JsonBody.ReadObjectAsync(context.Request, options.MaxBodyBytes).ConfigureAwait(false);
        if (bodyRefusal != null)
        {
            return bodyRefusal;
        }

        var claim = JsonBody.Text(body, "claim");
        if (claim == null || !ClaimForm().IsMatch(claim))
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, "A claim is 16 to 64 letters, digits, '_' or '-'.");
        }

        if (!body.TryGetProperty("ids", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() is 0 or > MaxClaimIds)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, $"Name the requests to collect in \"ids\", a list of 1 to {MaxClaimIds} request ids.");
        }

        var ids = new List<long>();
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !Ids.TryParse(item.GetString(), out var id))
            {
                return Replies.Refuse(StatusCodes.Status400BadRequest, "Every request id is a number.");
            }

            if (!ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        var (collected, already) = store.ClaimRequests(player!.Id, ids, claim, time.GetUtcNow());
        return Results.Json(new { claim, collected = collected.Select(Ids.Text).ToArray(), already_collected = already.Select(Ids.Text).ToArray() });
    }

    private static async Task<IResult> SendAsync(HttpContext context, Accounts accounts, IFriendsStore store, FriendsServerOptions options, TimeProvider time)
    {
        var (player, refusal) = AccountEndpoints.Authenticate(context, accounts);
        if (refusal != null)
        {
            return refusal;
        }

        var (body, bodyRefusal) = await JsonBody.ReadObjectAsync(context.Request, options.MaxBodyBytes).ConfigureAwait(false);
        if (bodyRefusal != null)
        {
            return bodyRefusal;
        }

        var message = JsonBody.Text(body, "message") ?? string.Empty;
        var data = JsonBody.Text(body, "data") ?? string.Empty;
        if (message.Length > MaxTextLength || data.Length > MaxTextLength)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, $"The message and the data have {MaxTextLength} characters at most.");
        }

        if (!body.TryGetProperty("to", out var to) || to.ValueKind != JsonValueKind.Array || to.GetArrayLength() == 0)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, "Name the recipients in \"to\", a list of player ids; invite new players with your friend code.");
        }

        if (to.GetArrayLength() > options.MaxRecipients)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, $"A request goes to {options.MaxRecipients} players at most.");
        }

        var recipients = new List<long>();
        foreach (var item in to.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !Ids.TryParse(item.GetString(), out var id))
            {
                return Replies.Refuse(StatusCodes.Status400BadRequest, "Every recipient is a player id.");
            }

            if (id == player!.Id)
            {
                return Replies.Refuse(StatusCodes.Status400BadRequest, "You cannot send yourself a request.");
            }

            if (!recipients.Contains(id))
            {
                recipients.Add(id);
            }
        }

        var outcome = store.SendRequests(player!.Id, recipients, message, data, time.GetUtcNow(), options.GiftPeriod, options.PendingRequestCap);
        return outcome.Refusal switch
        {
            SendRefusal.None => Results.Json(new { request = Ids.Text(outcome.RequestIds[0]), requests = outcome.RequestIds.Select(Ids.Text).ToArray(), to = recipients.Select(Ids.Text).ToArray() }),
            SendRefusal.NotFriends => Replies.Refuse(StatusCodes.Status403Forbidden, outcome.Message),
            _ => Replies.Refuse(StatusCodes.Status409Conflict, outcome.Message),
        };
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{16,64}$")]
    private static partial Regex ClaimForm();
}
