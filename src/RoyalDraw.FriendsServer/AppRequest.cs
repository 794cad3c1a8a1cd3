namespace RoyalDraw.FriendsServer;

/// <summary>A waiting app request (a gift): who sent it to whom, with what message and data.</summary>
public sealed record AppRequest(long Id, Player From, Player To, string Message, string Data, DateTimeOffset CreatedAt);
