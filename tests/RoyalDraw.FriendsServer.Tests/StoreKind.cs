namespace RoyalDraw.FriendsServer.Tests;

/// <summary>Which store a test's server keeps its data in.</summary>
public enum StoreKind
{
    Sqlite,
    Postgres,
}
