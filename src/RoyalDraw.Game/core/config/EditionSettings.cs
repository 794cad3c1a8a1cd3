using System.Text.Json;
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The settings of the edition being built: service keys, store and edition identifiers, the support address
/// and the edition's ad thresholds. They ship with the game as one JSON file; a missing or malformed value is
/// logged and replaced by its built-in fallback (no value for keys and identifiers), so a bad file never
/// stops the game. Service keys are never written to the log.
/// </summary>
public sealed partial class EditionSettings
{
    /// <summary>The name of the embedded settings file.</summary>
    public const string ResourceName = "RoyalDraw.Game.edition.json";

    private static readonly Lazy<EditionSettings> LazyShipped = new(LoadShipped);

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly string[] Known =
    [
        nameof(AttributionServiceKey), nameof(AdMediationAppKey), nameof(AppleID), nameof(WindowsID),
        nameof(SupportEmail), nameof(JokersWildBundleId), nameof(BetaBundleId), MinAdSessionCountName, MinAdDayCountName,
        nameof(AndroidStoreLinkPrefix), nameof(IOSStoreLinkPrefix), nameof(IOSReviewLinkPrefix), nameof(IOSReviewLinkSuffix),
        nameof(WindowsStoreLinkPrefix), nameof(Products), nameof(VideoAdSeconds), nameof(InterstitialSeconds),
        nameof(HouseAdsNoVideo), nameof(AdNetworkLabel), nameof(SupportAwardCap), nameof(PromotedGamePackage),
        nameof(ReviewPageAddress),
    ];

    // The public store addresses, used when the settings file leaves a link out.
    private const string DefaultAndroidStoreLinkPrefix = "https://play.google.com/store/apps/details?id=";
    private const string DefaultIOSStoreLinkPrefix = "https://apps.apple.com/app/id";
    private const string DefaultIOSReviewLinkPrefix = "https://apps.apple.com/app/id";
    private const string DefaultIOSReviewLinkSuffix = "?action=write-review";
    private const string DefaultWindowsStoreLinkPrefix = "https://apps.microsoft.com/detail/";

    private const string MinAdSessionCountName = "MIN_AD_SESSION_COUNT";
    private const string MinAdDayCountName = "MIN_AD_DAY_COUNT";

    private EditionSettings(JsonElement? root)
    {
        AttributionServiceKey = ReadString(root, nameof(AttributionServiceKey), AttributionKeyForm(), "22 letters and digits", secret: true);
        AdMediationAppKey = ReadString(root, nameof(AdMediationAppKey), AdMediationKeyForm(), "8 hexadecimal digits", secret: true);
        AppleID = ReadString(root, nameof(AppleID), AppleIdForm(), "a number", secret: false);
        WindowsID = ReadString(root, nameof(WindowsID), WindowsIdForm(), "12 lower-case letters and digits", secret: false);
        SupportEmail = ReadString(root, nameof(SupportEmail), EmailForm(), "a plain e-mail address", secret: false);
        JokersWildBundleId = ReadString(root, nameof(JokersWildBundleId), BundleIdForm(), "a bundle identifier", secret: false);
        BetaBundleId = ReadString(root, nameof(BetaBundleId), BundleIdForm(), "a bundle identifier", secret: false);
        MinAdSessionCount = ReadCount(root, MinAdSessionCountName, DefaultAppSpecificConstants.MinAdSessionCount);
        MinAdDayCount = ReadCount(root, MinAdDayCountName, DefaultAppSpecificConstants.MinAdDayCount);
        AndroidStoreLinkPrefix = ReadLink(root, nameof(AndroidStoreLinkPrefix), LinkPrefixForm(), DefaultAndroidStoreLinkPrefix);
        IOSStoreLinkPrefix = ReadLink(root, nameof(IOSStoreLinkPrefix), LinkPrefixForm(), DefaultIOSStoreLinkPrefix);
        IOSReviewLinkPrefix = ReadLink(root, nameof(IOSReviewLinkPrefix), LinkPrefixForm(), DefaultIOSReviewLinkPrefix);
        IOSReviewLinkSuffix = ReadLink(root, nameof(IOSReviewLinkSuffix), LinkSuffixForm(), DefaultIOSReviewLinkSuffix);
        WindowsStoreLinkPrefix = ReadLink(root, nameof(WindowsStoreLinkPrefix), LinkPrefixForm(), DefaultWindowsStoreLinkPrefix);
        ReadStoreSettings(root);
        ReadSupportSettings(root);
    }

    /// <summary>The settings shipped with the game, read once on first use.</summary>
    public static EditionSettings Shipped => LazyShipped.Value;

    /// <summary>The attribution-analytics developer key, or empty.</summary>
    public string AttributionServiceKey { get; }

    /// <summary>The ad-mediation application key, or empty.</summary>
    public string AdMediationAppKey { get; }

    /// <summary>The application's numeric identifier in the iOS app store, or empty.</summary>
    public string AppleID { get; }

    /// <summary>The application's identifier in the Windows store, or empty.</summary>
    public string WindowsID { get; }

    /// <summary>The address support mail goes to, or empty.</summary>
    public string SupportEmail { get; }

    /// <summary>The bundle identifier of the jokers-wild edition, or empty.</summary>
    public string JokersWildBundleId { get; }

    /// <summary>The bundle identifier of the beta edition, or empty.</summary>
    public string BetaBundleId { get; }

    /// <summary>The edition's first session with interstitial ads.</summary>
    public int MinAdSessionCount { get; }

    /// <summary>The edition's first day since install with interstitial ads.</summary>
    public int MinAdDayCount { get; }

    /// <summary>The Android store's web details link up to the package name.</summary>
    public string AndroidStoreLinkPrefix { get; }

    /// <summary>The iOS app store link up to the application's numeric identifier.</summary>
    public string IOSStoreLinkPrefix { get; }

    /// <summary>The iOS review link up to the application's numeric identifier.</summary>
    public string IOSReviewLinkPrefix { get; }

    /// <summary>What follows the identifier in the iOS review link.</summary>
    public string IOSReviewLinkSuffix { get; }

    /// <summary>The Windows store link up to the application's identifier.</summary>
    public string WindowsStoreLinkPrefix { get; }

    /// <summary>True when the build is the jokers-wild edition. An unknown identifier matches nothing.</summary>
    public bool IsJokersWildEdition(string? bundleId) => IsEdition(JokersWildBundleId, bundleId);

    /// <summary>True when the build is the beta edition. An unknown identifier matches nothing.</summary>
    public bool IsBetaEdition(string? bundleId) => IsEdition(BetaBundleId, bundleId);

    /// <summary>Reads settings from JSON text; every problem is logged and the value falls back.</summary>
    public static EditionSettings Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error("The edition settings are empty; every edition setting falls back to its built-in value.");
            return new EditionSettings(null);
        }

        try
        {
            using var doc = JsonDocument.Parse(json, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("The edition settings are not a JSON object; every edition setting falls back to its built-in value.");
                return new EditionSettings(null);
            }

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (Array.IndexOf(Known, member.Name) < 0)
                {
                    Log.Warning($"The edition setting {member.Name} is not known and is ignored.");
                }
            }

            return new EditionSettings(doc.RootElement);
        }
        catch (JsonException ex)
        {
            // The reader's message can quote the text around the fault, which may hold a key: give the place only.
            Log.Error($"The edition settings are damaged (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}); every edition setting falls back to its built-in value.");
            return new EditionSettings(null);
        }
    }

    private static EditionSettings LoadShipped()
    {
        using var stream = typeof(EditionSettings).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            Log.Error($"The edition settings {ResourceName} are missing from the game; every edition setting falls back to its built-in value.");
            return new EditionSettings(null);
        }

        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    private static bool IsEdition(string editionId, string? bundleId) =>
        editionId.Length > 0 && string.Equals(editionId, bundleId, StringComparison.Ordinal);

    private static string ReadString(JsonElement? root, string name, Regex form, string formText, bool secret)
    {
        if (root == null)
        {
            return string.Empty;
        }

        if (!root.Value.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            Log.Error($"The edition setting {name} is missing; it is left without a value.");
            return string.Empty;
        }

        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text == null || !form.IsMatch(text))
        {
            var shown = secret ? string.Empty : $" ({value.GetRawText()})";
            Log.Error($"The edition setting {name}{shown} is not {formText}; it is left without a value.");
            return string.Empty;
        }

        return text;
    }

    private static string ReadLink(JsonElement? root, string name, Regex form, string fallback)
    {
        if (root == null)
        {
            return fallback;
        }

        if (!root.Value.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            Log.Error($"The edition setting {name} is missing; {fallback} is used.");
            return fallback;
        }

        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text == null || !form.IsMatch(text))
        {
            Log.Error($"The edition setting {name} ({value.GetRawText()}) is not a plain https link part; {fallback} is used.");
            return fallback;
        }

        return text;
    }

    private static int ReadCount(JsonElement? root, string name, int fallback)
    {
        if (root == null)
        {
            return fallback;
        }

        if (!root.Value.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            Log.Error($"The edition setting {name} is missing; {fallback} is used.");
            return fallback;
        }

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var count) || count < 0)
        {
            Log.Error($"The edition setting {name} ({value.GetRawText()}) is not a whole number of 0 or more; {fallback} is used.");
            return fallback;
        }

        return count;
    }

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex AttributionKeyForm();

    [GeneratedRegex("^[0-9A-Fa-f]{8}$")]
    private static partial Regex AdMediationKeyForm();

    [GeneratedRegex("^[0-9]{1,18}$")]
    private static partial Regex AppleIdForm();

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex WindowsIdForm();

    // Plain addresses only: the address goes into a mailto link, where "?", "&" or spaces would change the mail.
    [GeneratedRegex("^[A-Za-z0-9._%+-]+@[A-Za-z0-9-]+(\\.[A-Za-z0-9-]+)*\\.[A-Za-z]{2,}$")]
    private static partial Regex EmailForm();

    [GeneratedRegex("^[A-Za-z0-9_-]+(\\.[A-Za-z0-9_-]+)+$")]
    private static partial Regex BundleIdForm();

    // An https address on a named host with plain path and query characters, so a store link can only ever open a web page.
    [GeneratedRegex("^https://[A-Za-z0-9-]+(\\.[A-Za-z0-9-]+)+/[A-Za-z0-9._~/?=&%-]*$")]
    private static partial Regex LinkPrefixForm();

    [GeneratedRegex("^[A-Za-z0-9._~/?=&%-]*$")]
    private static partial Regex LinkSuffixForm();
}
