namespace RoyalDraw.FriendsServer;

/// <summary>
/// Players, tokens, friendships and app requests, kept in the SQLite file (<see cref="SqliteFriendsStore"/>) or
/// in a PostgreSQL database that several servers share (<see cref="PostgresFriendsStore"/>). Every check and the
/// write it allows are one step: two requests, on one server or on two, cannot both pass a check that only
/// one of them may pass.
/// </summary>
public interface IFriendsStore
{
    /// <summary>A new player with a fresh friend code, or null when the name is taken (compared by <see cref="PlayerNames.Key"/>).</summary>
    Player? CreatePlayer(string name, string passwordHash, DateTimeOffset now);

    /// <summary>The player of a name (compared by <see cref="PlayerNames.Key"/>) with their password hash, or null.</summary>
    (Player Player, string PasswordHash)? FindLogin(string name);

    /// <summary>Keeps a token's hash until <paramref name="expiresAt"/>, and forgets the tokens already expired.</summary>
    void IssueToken(long playerId, byte[] tokenHash, DateTimeOffset expiresAt, DateTimeOffset now);

    /// <summary>The player a token belongs to while it is good; null for an unknown, revoked or expired token.</summary>
    Player? PlayerOfToken(byte[] tokenHash, DateTimeOffset now);

    void RevokeToken(byte[] tokenHash);

    Player? PlayerByCode(string code);

    Player? PlayerById(long id);

    /// <summary>Makes the two players friends of each other; nothing changes when they already are.</summary>
    void Befriend(long a, long b);

    List<Player> FriendsOf(long id);

    /// <summary>
    /// Sends one request to each recipient, all or none: every recipient must be a friend, not gifted by this
    /// sender within <paramref name="giftPeriod"/>, and below the pending cap.
    /// </summary>
    SendOutcome SendRequests(long senderId, IReadOnlyList<long> recipients, string message, string data, DateTimeOffset now, TimeSpan giftPeriod, int pendingCap);

    /// <summary>The requests waiting for <paramref name="recipientId"/>: received and not collected.</summary>
    List<AppRequest> RequestsFor(long recipientId);

    /// <summary>
    /// Collects requests of <paramref name="recipientId"/> for <paramref name="claim"/>, in one transaction: a
    /// waiting request is marked with the claim and is collected now; one this same claim marked before is
    /// collected again (the answer to a claim repeated after a lost reply or a crash); any other (collected by
    /// another claim, deleted, or not the recipient's) is already collected.
    /// </summary>
    (List<long> Collected, List<long> AlreadyCollected) ClaimRequests(long recipientId, IReadOnlyList<long> requestIds, string claim, DateTimeOffset now);

    AppRequest? RequestById(long requestId);

    /// <summary>
    /// Deletes the request when <paramref name="recipientId"/> received it and it was not claimed; false when it
    /// is gone, claimed or not theirs. A claimed request stays, so that its claim can be repeated.
    /// </summary>
    bool DeleteRequest(long requestId, long recipientId);
}
