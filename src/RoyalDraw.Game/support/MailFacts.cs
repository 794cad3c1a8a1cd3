using System.Globalization;
using System.Runtime.InteropServices;
using RoyalDraw.Game.Core.App;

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
    /// <summary>The facts of the running game and its player.</summary>
    public static MailFacts Current() => new(
        GameApplication.BundleId,
        GameApplication.Version,
        GameApplication.BuildNumber,
        PlatformName(),
        GameApplication.GetUserId(),
        DeviceModelName(),
        RuntimeInformation.OSDescription,
        GameApplication.GetSessionCount(),
        GameApplication.GetDaysSinceInstall(),
        GameApplication.IsPayer(),
        GameApplication.GetXp());

    public string PayerText => Payer ? "True" : "False";

    public string SessionText => Session.ToString(CultureInfo.InvariantCulture);

    public string DayText => Day.ToString(CultureInfo.InvariantCulture);

    public string XpText => Xp.ToString(CultureInfo.InvariantCulture);

    public static string PlatformName() =>
        System.OperatingSystem.IsWindows() ? "WindowsPlayer" : System.OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    // The machine's name would identify the player's computer; the kind of machine is enough for support.
    public static string DeviceModelName() => "Desktop " + RuntimeInformation.OSArchitecture.ToString();
}
