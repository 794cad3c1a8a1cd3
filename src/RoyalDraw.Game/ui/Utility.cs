using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.UI;

/// <summary>
/// Store links: this application's pages in the Android, iOS and Windows stores, the review page, and the
/// pages of other applications for cross promotion. The link forms are edition settings; the identifiers
/// come from the build manifest (<see cref="IAppFacts.BundleId"/>) and the edition settings.
/// </summary>
public static class Utility
{
    private const string ReferrerSource = "&referrer=utm_source%3D";
    private const string ReferrerRest = "%26utm_medium%3Dxpromo%26utm_content%3Dlobby%26utm_campaign%3D";

    /// <summary>The settings the links are made from; the shipped ones unless a test sets others.</summary>
    public static EditionSettings Settings
    {
        get => WorldLocal.Get<EditionSettings>() ?? EditionSettings.Shipped;
        set => WorldLocal.Set(value);
    }

    // The links are asked for by static callers as well as screens, so the facts are the current world's service.
    private static IAppFacts? Facts => WorldLocal.Get<IAppFacts>();

    private static string BundleId => Facts?.BundleId ?? string.Empty;

    /// <summary>Opens this application's store page to rate it.</summary>
    public static void OpenRatePage() => OpenStorePage();

    public static void OpenStorePage() => Open(GetStorePageLink(), BundleId);

    /// <summary>The Android store's web page of a package.</summary>
    public static string MakeStorePageLinkWith(string packageName) => Settings.AndroidStoreLinkPrefix + Uri.EscapeDataString(packageName ?? string.Empty);

    public static string GetStoreUrl() => GetStorePageLink();

    public static string GetStorePageLink() => MakeStorePageLinkWith(BundleId);

    /// <summary>Opens another application's store page, telling it that this application's lobby sent the player.</summary>
    public static void OpenCrossPromoStorePage(string packageName) => Open(CrossPromoStorePageLink(packageName), packageName);

    public static string CrossPromoStorePageLink(string packageName)
    {
        return MakeStorePageLinkWith(packageName) + ReferrerSource + Uri.EscapeDataString(BundleId) + ReferrerRest + Uri.EscapeDataString(Facts?.BuildNumber ?? string.Empty);
    }

    public static void OpenStorePageOf(string packageName) => Open(MakeStorePageLinkWith(packageName), packageName);

    public static string MakeAppPageLinkWith(string applicationID)
    {
        var link = Settings.IOSStoreLinkPrefix + Uri.EscapeDataString(applicationID ?? string.Empty);
        Log.Info("the app store URL is " + link);
        return link;
    }

    public static string GetAppPageLink() => MakeAppPageLinkWith(Settings.AppleID);

    public static void OpenAppPage() => Open(GetAppPageLink(), Settings.AppleID);

    public static string GetReviewPageLink()
    {
        var s = Settings;
        return s.IOSReviewLinkPrefix + Uri.EscapeDataString(s.AppleID) + s.IOSReviewLinkSuffix;
    }

    public static void OpenReviewPage()
    {
        var link = GetReviewPageLink();
        Log.Info("Try to open URL " + link);
        Open(link, Settings.AppleID);
    }

    public static void OpenCrossPromoAppPage(string applicationID) => Open(MakeAppPageLinkWith(applicationID), applicationID);

    public static string GetStoreLinkWindows() => Settings.WindowsStoreLinkPrefix + Uri.EscapeDataString(Settings.WindowsID);

    public static void OpenStoreLinkWindows() => Open(GetStoreLinkWindows(), Settings.WindowsID);

    // A link without its identifier would only open the store's front page.
    private static void Open(string link, string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            Log.Warning($"The store link {link} has no application identifier; it is not opened.");
            return;
        }

        UrlOpening.Current.Open(link);
    }
}
