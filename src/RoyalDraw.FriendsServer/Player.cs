namespace RoyalDraw.FriendsServer;

/// <summary>A player as the other players see them.</summary>
public sealed record Player(long Id, string Name, string FriendCode)
{
    /// <summary>The first word of the name.</summary>
    public string FirstName => Name.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var first, ..] ? first : Name;
}
