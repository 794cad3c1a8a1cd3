using System.Globalization;
using System.Runtime.InteropServices;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Support;

/// <summary>What support mail and bug reports tell about the player and the machine.</summary>
public sealed record MailFacts(
    string BundleId,
    string Version,
    string BuildNumber,
    string Platform,
    string UserId,
    string DeviceModel,
    string OperatingSystem,
    int Session,
    int Day,
    bool Payer,
    long Xp)
{
    /// <summary>The facts of the running game and its player, from the application's facts (none in a bare world).</summary>
    public static MailFacts Of(IAppFacts? facts) => new(
        facts?.BundleId ?? string.Empty,
        facts?.Version ?? string.Empty,
        facts?.BuildNumber ?? string.Empty,
        PlatformName(),
        facts?.UserId ?? string.Empty,
        DeviceModelName(),
        RuntimeInformation.OSDescription,
        facts?.SessionCount ?? 1,
        facts?.DaysSinceInstall ?? 0,
        facts?.IsPayer ?? false,
        facts?.Xp ?? 0);

    public string PayerText => Payer ? "True" : "False";

    public string SessionText => Session.ToString(CultureInfo.InvariantCulture);

    public string DayText => Day.ToString(CultureInfo.InvariantCulture);

    public string XpText => Xp.ToString(CultureInfo.InvariantCulture);

    public static string PlatformName() =>
        System.OperatingSystem.IsWindows() ? "WindowsPlayer" : System.OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    // The machine's name would identify the player's computer; the kind of machine is enough for support.
    public static string DeviceModelName() => "Desktop " + RuntimeInformation.OSArchitecture.ToString();
}
