namespace RoyalDraw.Game.UI;

/// <summary>The application's identifier in the stores and the number of this build, from the build manifest.</summary>
public sealed record BuildIdentity(string bundleId, string buildNumber)
{
    public static BuildIdentity Unknown { get; } = new(string.Empty, string.Empty);
}
