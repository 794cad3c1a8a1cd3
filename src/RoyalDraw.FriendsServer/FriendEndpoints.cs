/*
 * Serves the logged-in player's profile, adds friends by code and paints player pictures. Each
 * route first passes through AccountEndpoints.Authenticate and stops at its refusal, so the store
 * is queried for players only after that. Befriending brings the typed code into the hyphenated
 * form that FriendCodes makes before looking it up, then rules out an unknown code and the
 * player's own.
 */
using System.Text.RegularExpressions;

namespace RoyalDraw.FriendsServer;

/// <summary>GET /me (profile and friends), POST /me/friends (befriend by code), GET /pictures/{id}.png.</summary>
public static partial class FriendEndpoints
{
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet("/me", (HttpContext context, Accounts accounts, IFriendsStore store) =>
        {
            var (player, refusal) = AccountEndpoints.Authenticate(context, accounts);
            // The right side of "??" runs only when there is no refusal, and then the player is
            // not null.
            return refusal ?? Results.Json(Replies.Profile(player!, store.FriendsOf(player!.Id)));
        });
        app.MapPost("/me/friends", BefriendAsync);
        app.MapGet("/pictures/{file}", (string file, HttpContext context, Accounts accounts, IFriendsStore store) =>
        {
            var (_, refusal) = AccountEndpoints.Authenticate(context, accounts);
            if (refusal != null)
            {
                return refusal;
            }

            // The suffix test comes first because it ensures the four characters that the slice
            // cuts off: "42.png" leaves "42" to parse. The comparison is ordinal, so "42.PNG" is
            // refused.
            if (!file.EndsWith(".png", StringComparison.Ordinal) || !Ids.TryParse(file[..^4], out var id))
            {
                return Replies.Refuse(StatusCodes.Status400BadRequest, "A picture address is a player id and \".png\".");
            }

            var owner = store.PlayerById(id);
            return owner == null
                ? Replies.Refuse(StatusCodes.Status404NotFound, "There is no such player.")
                : Results.File(AvatarPainter.Paint(owner.Id, owner.Name), "image/png");
        });
    }

    private static async Task<IResult> BefriendAsync(HttpContext context, Accounts accounts, IFriendsStore store, FriendsServerOptions options)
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

        // Capitals come before the match because CodeForm accepts no small letters.
        var code = JsonBody.Text(body, "code")?.Trim().ToUpperInvariant();
        if (code == null || !CodeForm().IsMatch(code))
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, "A friend code is 8 letters and digits, like ABCD-2345.");
        }

        // The form lets through 8 characters or 9 with the hyphen, so a length of 8 means it was
        // left out: "abcd2345" becomes "ABCD-2345".
        if (code.Length == 8)
        {
            code = code[..4] + "-" + code[4..];
        }

        var friend = store.PlayerByCode(code);
        if (friend == null)
        {
            return Replies.Refuse(StatusCodes.Status404NotFound, $"No player has the friend code {code}.");
        }

        if (friend.Id == player!.Id)
        {
            return Replies.Refuse(StatusCodes.Status409Conflict, "That is your own friend code.");
        }

        store.Befriend(player.Id, friend.Id);
        return Results.Json(new { friend = Replies.Friend(friend) });
    }

    /// <summary>
    /// Wider than the alphabet of FriendCodes, which has no I, O, 0 or 1: a code with one of these
    /// passes here and is then looked up like the others.
    /// </summary>
    [GeneratedRegex("^[A-Z0-9]{4}-?[A-Z0-9]{4}$")]
    private static partial Regex CodeForm();
}
