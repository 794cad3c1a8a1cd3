namespace RoyalDraw.FriendsServer;

/// <summary>What a friends server is set up with; the defaults suit a group on one network.</summary>
public sealed class FriendsServerOptions
{
    /// <summary>The SQLite file that holds every account, friendship and request, unless <see cref="PostgresConnection"/> is set.</summary>
    public string DatabasePath { get; set; } = "friends.db";

    /// <summary>An Npgsql connection string: the PostgreSQL database that this server shares with any others, in place of the SQLite file.</summary>
    public string? PostgresConnection { get; set; }

    /// <summary>PBKDF2 rounds for new password hashes; each hash keeps its own count, so this can rise later.</summary>
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>How long an access token stays good after its login.</summary>
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>Login and sign-up attempts allowed from one address per <see cref="LoginWindow"/>.</summary>
    public int LoginPermitLimit { get; set; } = 10;

    public TimeSpan LoginWindow { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Reverse proxies whose X-Forwarded-For names the player's address, besides one on this machine, which is
    /// always believed. Any other sender's header is ignored.
    /// </summary>
    public IList<System.Net.IPAddress> TrustedProxies { get; } = [];

    /// <summary>Wrong passwords in a row one account name takes, from any address, before its logins are held.</summary>
    public int AccountFreeFailures { get; set; } = 5;

    /// <summary>The first hold after the free wrong passwords; each further wrong password doubles it.</summary>
    public TimeSpan AccountFirstDelay { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>The longest hold on one account name.</summary>
    public TimeSpan AccountMaxDelay { get; set; } = TimeSpan.FromMinutes(15);

    /// <summary>A name with no attempt for this long starts again from no wrong passwords.</summary>
    public TimeSpan AccountQuietReset { get; set; } = TimeSpan.FromDays(1);

    /// <summary>How long a sender waits before gifting the same friend again.</summary>
    public TimeSpan GiftPeriod { get; set; } = TimeSpan.FromHours(24);

    /// <summary>Requests a player can have waiting at once; more are refused until some are collected.</summary>
    public int PendingRequestCap { get; set; } = 100;

    /// <summary>Recipients of one app request at most.</summary>
    public int MaxRecipients { get; set; } = 50;

    /// <summary>The largest request body read, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 8 * 1024;
}
