/*
 * Writes the player's details into a bug report as text, formatted with the invariant culture so
 * that the machine's locale can't change the numbers. Add appends fields from the mail facts and
 * purchase figures, while AddDimensions derives one dimension from the report's own device data,
 * so that data must be filled in beforehand.
 */
using System.Globalization;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Support;

/// <summary>The player's details added to a bug report when it is sent, in their order.</summary>
public static class BugReportFields
{
    public const string PlatformVersion = "Platform.Version";

    /// <summary>The purchase figures of the player.</summary>
    public readonly record struct Purchases(float Max, float TotalAmount, int TotalCount, float Average);

    public static void Add(BugReport report, string? description, MailFacts facts, Purchases purchases)
    {
        ArgumentNullException.ThrowIfNull(report);
        ArgumentNullException.ThrowIfNull(facts);
        // Only a null description is left out; an empty one is still added as a field.
        if (description != null)
        {
            report.AddField("Description", description);
        }

        report.AddField("User ID", facts.UserId);
        report.AddField("Bundle", facts.BundleId);
        report.AddField("Build", facts.BuildNumber);
        report.AddField("Session", facts.SessionText);
        report.AddField("Day", facts.DayText);
        report.AddField("XP", facts.XpText);
        report.AddField("Payer", facts.PayerText);
        report.AddField("purchase_max", Number(purchases.Max));
        report.AddField("purchase_total_amount", Number(purchases.TotalAmount));
        report.AddField("purchase_total_count", purchases.TotalCount.ToString(CultureInfo.InvariantCulture));
        report.AddField("purchase_average", Number(purchases.Average));
    }

    /// <summary>The "Platform.Version" dimension from the device data, "Unknown" and "0.0" where a part is missing.</summary>
    public static void AddDimensions(BugReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // Missing and empty entries are treated alike: a platform "LinuxPlayer" without a version
        // gives "LinuxPlayer.0.0".
        var platform = report.DeviceData.TryGetValue("Platform", out var p) && p.Length > 0 ? p : "Unknown";
        var version = report.DeviceData.TryGetValue("Version", out var v) && v.Length > 0 ? v : "0.0";
        report.Dimensions[PlatformVersion] = platform + "." + version;
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 5 gives "5", 2.5 gives "2.5".
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
