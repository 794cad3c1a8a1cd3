/*
 * Builds the objects that are serialized as the server's JSON answers. The property names are the
 * field names the client reads, so renaming one changes the protocol. Ids go out as text through
 * Ids.Text, the same form Ids.TryParse accepts back.
 */
namespace RoyalDraw.FriendsServer;

/// <summary>The shapes of the server's answers: players, friends and requests as the game reads them, and refusals.</summary>
public static class Replies
{
    /// <summary>A refusal: the status and a message a player can read.</summary>
    public static IResult Refuse(int status, string message) => Results.Json(new { error = new { message } }, statusCode: status);

    /// <summary>
    /// A path without a host: player 42 gives /pictures/42.png.
    /// </summary>
    public static string PictureAddress(long playerId) => "/pictures/" + Ids.Text(playerId) + ".png";

    /// <summary>
    /// What a player sees of a friend; the friend code is left out and appears only in Profile.
    /// </summary>
    public static object Friend(Player player) => new
    {
        id = Ids.Text(player.Id),
        name = player.Name,
        first_name = player.FirstName,
        picture = new { data = new { url = PictureAddress(player.Id) } },
    };

    public static object Profile(Player player, IEnumerable<Player> friends) => new
    {
        id = Ids.Text(player.Id),
        name = player.Name,
        first_name = player.FirstName,
        friend_code = player.FriendCode,
        picture = new { data = new { url = PictureAddress(player.Id) } },
        friends = new { data = friends.Select(Friend).ToArray() },
    };

    /// <summary>
    /// The time is in round-trip format, so a request stored at second 0 reads
    /// 1970-01-01T00:00:00.0000000+00:00.
    /// </summary>
    public static object Request(AppRequest request) => new
    {
        id = Ids.Text(request.Id),
        from = new { id = Ids.Text(request.From.Id), name = request.From.Name },
        to = new { id = Ids.Text(request.To.Id), name = request.To.Name },
        message = request.Message,
        data = request.Data,
        created_time = request.CreatedAt.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
    };
}
