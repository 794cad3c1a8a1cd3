namespace RoyalDraw.FriendsServer;

/// <summary>Why an app request was not sent.</summary>
public enum SendRefusal
{
    None,
    NotFriends,
    TooSoon,
    RecipientFull,
}
