using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Social;

/// <summary>Where the friends server is: the edition's default, or the address the player gave in the login panel.</summary>
public static class FriendsSettings
{
    public const string DefaultServerAddress = "http://127.0.0.1:5199";

    /// <summary>The preference key of the address the player chose.</summary>
    public const string ServerAddressKey = "friends_server_address";

    /// <summary>The command that starts a server, for the message shown when none answers.</summary>
    public const string StartCommand = "dotnet run --project src/RoyalDraw.FriendsServer";

    public static string ServerAddress(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var stored = store.HasKey(ServerAddressKey) ? store.GetString(ServerAddressKey) : null;
        return Services.FriendsServerClient.ParseOrigin(stored) is { } origin ? origin.GetLeftPart(UriPartial.Authority) : DefaultServerAddress;
    }
}
