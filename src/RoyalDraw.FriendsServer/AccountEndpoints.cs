/*
 * Maps the sign-up, log-in and log-out routes and turns the answers of Accounts into HTTP replies.
 * Sign-up and log-in read a size-limited JSON body, check its fields and only then call Accounts;
 * the first check that fails ends the request with its refusal. Log-in also asks the throttle
 * before the password is verified. Authenticate is the shared step by which endpoints turn a
 * bearer token into a player.
 */
namespace RoyalDraw.FriendsServer;

/// <summary>POST /accounts, POST /login, POST /logout.</summary>
public static class AccountEndpoints
{
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapPost("/accounts", SignUpAsync).RequireRateLimiting(FriendsServerApp.LoginPolicy);
        app.MapPost("/login", LogInAsync).RequireRateLimiting(FriendsServerApp.LoginPolicy);
        // LogOut reports only that the header held a token, so PlayerOf is asked first: a token
        // that belongs to no player gets a 401 instead of a 204.
        app.MapPost("/logout", (HttpContext context, Accounts accounts) => accounts.PlayerOf(context) != null && accounts.LogOut(context)
            ? Results.NoContent()
            : Replies.Refuse(StatusCodes.Status401Unauthorized, "You are not logged in."));
    }

    /// <summary>The player of the request's token, or the refusal to send when there is none.</summary>
    public static (Player? Player, IResult? Refusal) Authenticate(HttpContext context, Accounts accounts)
    {
        ArgumentNullException.ThrowIfNull(accounts);
        var player = accounts.PlayerOf(context);
        // Exactly one half of the pair is null, so a caller that has ruled out a refusal may use
        // the player with "!".
        return player == null
            ? (null, Replies.Refuse(StatusCodes.Status401Unauthorized, "Log in first: the token is missing, expired or logged out."))
            : (player, null);
    }

    private static async Task<IResult> SignUpAsync(HttpRequest request, Accounts accounts, FriendsServerOptions options)
    {
        var (body, refusal) = await JsonBody.ReadObjectAsync(request, options.MaxBodyBytes).ConfigureAwait(false);
        if (refusal != null)
        {
            return refusal;
        }

        var name = JsonBody.Text(body, "name") is { } given ? PlayerNames.Tidy(given) : null;
        var password = JsonBody.Text(body, "password");
        // A missing field is null here and both checks refuse null, which is why "!" holds below.
        // With both fields wrong, only the name's problem is reported.
        if ((Accounts.CheckName(name) ?? Accounts.CheckPassword(password)) is { } problem)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, problem);
        }

        var player = accounts.SignUp(name!, password!);
        return player == null
            ? Replies.Refuse(StatusCodes.Status409Conflict, $"The name {name} is taken.")
            : Results.Json(Replies.Friend(player), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> LogInAsync(HttpRequest request, Accounts accounts, LoginThrottle throttle, FriendsServerOptions options)
    {
        var (body, refusal) = await JsonBody.ReadObjectAsync(request, options.MaxBodyBytes).ConfigureAwait(false);
        if (refusal != null)
        {
            return refusal;
        }

        var name = JsonBody.Text(body, "name");
        var password = JsonBody.Text(body, "password");
        // An over-long password is turned away before the throttle or the hashing sees it.
        if (name == null || password == null || password.Length > Accounts.MaxPasswordLength)
        {
            return Replies.Refuse(StatusCodes.Status400BadRequest, "Give a player name and a password.");
        }

        if (throttle.TryBegin(name) is { } wait)
        {
            // Rounded up so that the client is not told to come back early: a wait of 12.2 seconds
            // is sent as 13.
            var seconds = (long)Math.Ceiling(wait.TotalSeconds);
            request.HttpContext.Response.Headers.RetryAfter = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Replies.Refuse(StatusCodes.Status429TooManyRequests, $"Too many wrong passwords for this name; try again in {seconds} seconds.");
        }

        // An unknown name and a wrong password give the same null, so the reply does not tell them
        // apart.
        if (accounts.LogIn(name, password) is not { } login)
        {
            return Replies.Refuse(StatusCodes.Status401Unauthorized, "The name or the password is wrong.");
        }

        // Reached only after a right password; a failed attempt returns above without this call.
        throttle.Succeeded(name);

        return Results.Json(new
        {
            access_token = login.Token,
            user_id = Ids.Text(login.Player.Id),
            name = login.Player.Name,
            expires_at = login.ExpiresAt.ToUnixTimeSeconds(),
        });
    }
}
