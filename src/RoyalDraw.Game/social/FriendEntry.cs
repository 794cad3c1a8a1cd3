namespace RoyalDraw.Game.Social;

/// <summary>A friend who plays, as the friends server lists them.</summary>
public sealed record FriendEntry(string Id, string Name, string FirstName);
