namespace RoyalDraw.FriendsServer;

/// <summary>What is kept of one account name's logins: wrong passwords in a row, the hold they earned, the last try.</summary>
public readonly record struct LoginAttempts(int Failures, DateTimeOffset HeldUntil, DateTimeOffset LastAttempt);
