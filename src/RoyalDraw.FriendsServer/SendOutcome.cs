namespace RoyalDraw.FriendsServer;

/// <summary>The result of sending app requests: their ids, or why none was sent.</summary>
public sealed record SendOutcome(SendRefusal Refusal, string Message, IReadOnlyList<long> RequestIds)
{
    public static SendOutcome Sent(IReadOnlyList<long> ids) => new(SendRefusal.None, string.Empty, ids);

    public static SendOutcome Refused(SendRefusal refusal, string message) => new(refusal, message, []);
}
