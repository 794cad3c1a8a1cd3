/*
 * Holds the account rules between the endpoints and the store. LogIn checks the password against
 * the stored hash and issues a token, which the client then sends as a bearer header; PlayerOf and
 * LogOut read that header and look the token up by its hash. The store is handed only hashes of
 * passwords and tokens, and the current time comes from the injected TimeProvider.
 */
using System.Text.RegularExpressions;

namespace RoyalDraw.FriendsServer;

/// <summary>Sign-up, log-in, log-out and who a request's bearer token belongs to.</summary>
public sealed partial class Accounts(IFriendsStore store, FriendsServerOptions options, TimeProvider time)
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;

    /// <summary>Why a name is not accepted, or null when it is.</summary>
    public static string? CheckName(string? name) =>
        name != null && NameForm().IsMatch(name) ? null : "A player name has 3 to 20 letters, digits, spaces, '_' or '-', and starts with a letter or digit.";

    /// <summary>
    /// The property pattern fails on null too, so a missing password gets the same message as one
    /// of 7 or 129 characters.
    /// </summary>
    public static string? CheckPassword(string? password) =>
        password is { Length: >= MinPasswordLength and <= MaxPasswordLength } ? null : $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.";

    public Player? SignUp(string name, string password) =>
        store.CreatePlayer(PlayerNames.Tidy(name), PasswordHashing.Hash(password, options.PasswordIterations), time.GetUtcNow());

    /// <summary>A new token for the player when the password is right; null otherwise.</summary>
    public (Player Player, string Token, DateTimeOffset ExpiresAt)? LogIn(string name, string password)
    {
        var found = store.FindLogin(PlayerNames.Tidy(name));
        if (found is not { } login || !PasswordHashing.Verify(password, login.PasswordHash))
        {
            return null;
        }

        // One reading of the clock serves both the expiry and the issue time, so they differ by
        // exactly TokenLifetime.
        var now = time.GetUtcNow();
        var token = AccessTokens.NewToken();
        var expires = now + options.TokenLifetime;
        store.IssueToken(login.Player.Id, AccessTokens.HashOf(token), expires, now);
        return (login.Player, token, expires);
    }

    public Player? PlayerOf(HttpContext context) =>
        AccessTokens.FromHeader(context.Request.Headers.Authorization) is { } token
            ? store.PlayerOfToken(AccessTokens.HashOf(token), time.GetUtcNow())
            : null;

    public bool LogOut(HttpContext context)
    {
        if (AccessTokens.FromHeader(context.Request.Headers.Authorization) is not { } token)
        {
            return false;
        }

        // The result is true whenever the header holds a token, whether or not the store knew it.
        store.RevokeToken(AccessTokens.HashOf(token));
        return true;
    }

    /// <summary>
    /// The first character plus 2 to 19 more gives the 3 to 20 of the message: "Al" is too short,
    /// and "_abc" fails on its first character.
    /// </summary>
    [GeneratedRegex(@"^[\p{L}\p{Nd}][\p{L}\p{Nd} _-]{2,19}$")]
    private static partial Regex NameForm();
}
