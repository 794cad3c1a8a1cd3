/*
 * Supplies the test store's catalogue and the house ads' timings, starting from built-in defaults
 * that stand until ReadStoreSettings is given a settings root. That method reads each setting on
 * its own, so one bad value is logged and replaced by its default without touching the others.
 * Products pass through ReadProducts, which drops bad or repeated entries and falls back to the
 * built-in catalogue when none is left. A product's role is not a setting: RoleOf derives it from
 * the end of the identifier, for built-in and configured products alike.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core.Config;

/// <summary>The store's part of the edition settings: the product catalogue of the test store and the house ads' timings.</summary>
public sealed partial class EditionSettings
{
    /// <summary>
    /// RoleOf recognises the offers by these endings and the built-in offers are named with them,
    /// so changing one turns catalogue entries with the old ending into coin packages.
    /// </summary>
    public const string NewPlayerOfferSuffix = "newplayerofferpackage";
    public const string LastChanceOfferSuffix = "lastchanceofferpackage";
    public const string SpecialOfferSuffix = "specialofferpackage";

    private const float DefaultVideoAdSeconds = 15f;
    private const float DefaultInterstitialSeconds = 5f;
    /// <summary>
    /// Upper limit, itself allowed, for both ad timings read from the settings.
    /// </summary>
    private const float MaxAdSeconds = 120f;
    private const string DefaultAdNetworkLabel = "house";

    // The catalogue the game falls back to when the settings file has none it can use.
    private static readonly Product[] BuiltInProducts =
    [
        Coins("com.royaldraw.coins.2500", 2500, "$1.99", 1.99m),
        Coins("com.royaldraw.coins.7500", 7500, "$4.99", 4.99m),
        Coins("com.royaldraw.coins.20000", 20000, "$9.99", 9.99m),
        Coins("com.royaldraw.coins.50000", 50000, "$19.99", 19.99m),
        Coins("com.royaldraw.coins.150000", 150000, "$49.99", 49.99m),
        Coins("com.royaldraw.coins.400000", 400000, "$99.99", 99.99m),
        Coins("com.royaldraw." + NewPlayerOfferSuffix, 25000, "$2.99", 2.99m),
        Coins("com.royaldraw." + LastChanceOfferSuffix, 25000, "$2.99", 2.99m),
        Coins("com.royaldraw." + SpecialOfferSuffix, 40000, "$4.99", 4.99m),
    ];

    /// <summary>The products of the test store, coin packages first as the file lists them.</summary>
    public IReadOnlyList<Product> Products { get; private set; } = BuiltInProducts;

    /// <summary>Seconds a rewarded house video runs before it pays.</summary>
    public float VideoAdSeconds { get; private set; } = DefaultVideoAdSeconds;

    /// <summary>Seconds a house interstitial counts down before it can be closed.</summary>
    public float InterstitialSeconds { get; private set; } = DefaultInterstitialSeconds;

    /// <summary>The house ads report that no video is available, to show that path.</summary>
    public bool HouseAdsNoVideo { get; private set; }

    /// <summary>The ad network's name in the analytics events.</summary>
    public string AdNetworkLabel { get; private set; } = DefaultAdNetworkLabel;

    /// <summary>The product of a role, the first the catalogue lists; null when there is none.</summary>
    public Product? ProductFor(ProductRole role) => Products.FirstOrDefault(p => p.Role == role);

    /// <summary>The role an identifier stands for: the offers by the ends of their identifiers, anything else a coin package.</summary>
    public static ProductRole RoleOf(string productId)
    {
        // The comparison is ordinal and so case-sensitive. None of the three endings is the tail
        // of another, so the order of the tests does not matter:
        // "com.royaldraw.specialofferpackage" gives SpecialOffer, "com.royaldraw.coins.2500" falls
        // through to CoinPackage.
        ArgumentNullException.ThrowIfNull(productId);
        return productId.EndsWith(NewPlayerOfferSuffix, StringComparison.Ordinal) ? ProductRole.NewPlayerOffer
            : productId.EndsWith(LastChanceOfferSuffix, StringComparison.Ordinal) ? ProductRole.LastChanceOffer
            : productId.EndsWith(SpecialOfferSuffix, StringComparison.Ordinal) ? ProductRole.SpecialOffer
            : ProductRole.CoinPackage;
    }

    private static Product Coins(string id, long coins, string priceText, decimal price) => new(id, coins, priceText, price, "USD", RoleOf(id));

    /// <summary>
    /// A null root leaves the property defaults in place. Any other root must be a JSON object,
    /// because TryGetProperty throws on other kinds.
    /// </summary>
    private void ReadStoreSettings(JsonElement? root)
    {
        if (root == null)
        {
            return;
        }

        Products = ReadProducts(root.Value);
        VideoAdSeconds = ReadSeconds(root.Value, nameof(VideoAdSeconds), DefaultVideoAdSeconds);
        InterstitialSeconds = ReadSeconds(root.Value, nameof(InterstitialSeconds), DefaultInterstitialSeconds);
        if (root.Value.TryGetProperty(nameof(HouseAdsNoVideo), out var noVideo))
        {
            // The kind is tested first because GetBoolean throws on anything but true or false; a
            // rejected value leaves the property as it was.
            if (noVideo.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                HouseAdsNoVideo = noVideo.GetBoolean();
            }
            else
            {
                Log.Error($"The edition setting {nameof(HouseAdsNoVideo)} ({noVideo.GetRawText()}) is not true or false; videos are offered.");
            }
        }

        if (root.Value.TryGetProperty(nameof(AdNetworkLabel), out var label))
        {
            // A value that is not a string becomes null here and so shares the error path of a
            // badly formed name.
            var text = label.ValueKind == JsonValueKind.String ? label.GetString() : null;
            if (text != null && LabelForm().IsMatch(text))
            {
                AdNetworkLabel = text;
            }
            else
            {
                Log.Error($"The edition setting {nameof(AdNetworkLabel)} ({label.GetRawText()}) is not a short plain name; \"{DefaultAdNetworkLabel}\" is used.");
            }
        }
    }

    /// <summary>
    /// Never returns an empty list: a missing, mistyped or wholly unusable catalogue yields the
    /// built-in one, while a single bad entry costs only itself.
    /// </summary>
    private static Product[] ReadProducts(JsonElement root)
    {
        // Without a catalogue of its own the edition sells the built-in one.
        if (!root.TryGetProperty(nameof(Products), out var list))
        {
            return BuiltInProducts;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"The edition setting {nameof(Products)} is not a list; the built-in catalogue is used.");
            return BuiltInProducts;
        }

        var products = new List<Product>();
        var index = 0;
        foreach (var item in list.EnumerateArray())
        {
            // Counted before the entry is checked, so the logged number is its position in the
            // file from 1, rejected entries included.
            index++;
            var product = ReadProduct(item);
            if (product == null)
            {
                Log.Error($"Product {index} of the edition settings ({item.GetRawText()}) needs an Id, whole Coins above 0, a PriceText, a Price of 0 or more and a three-letter Currency; it is left out.");
            }
            else if (products.Exists(p => p.Id == product.Id))
            {
                Log.Error($"The product {product.Id} is listed twice in the edition settings; the second is left out.");
            }
            else
            {
                products.Add(product);
            }
        }

        // Reached with an empty list as well as with one whose entries were all rejected.
        if (products.Count == 0)
        {
            Log.Error("The edition settings list no usable product; the built-in catalogue is used.");
            return BuiltInProducts;
        }

        return [.. products];
    }

    /// <summary>
    /// Null means the entry is unusable, whichever field is at fault; ReadProducts does the
    /// logging.
    /// </summary>
    private static Product? ReadProduct(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var id = StringOf(item, "Id");
        var priceText = StringOf(item, "PriceText");
        var currency = StringOf(item, "Currency");
        if (id == null || !ProductIdForm().IsMatch(id) || priceText == null || priceText.Length is 0 or > 16 || priceText.Any(char.IsControl)
            || currency == null || !CurrencyForm().IsMatch(currency))
        {
            return null;
        }

        // The kind tests come first because the TryGet number methods throw on non-numbers.
        // TryGetInt64 then refuses fractions and overflow, so 2500.5 coins is rejected. A price of
        // 0 passes, 0 coins does not.
        if (!item.TryGetProperty("Coins", out var coinsValue) || coinsValue.ValueKind != JsonValueKind.Number || !coinsValue.TryGetInt64(out var coins) || coins <= 0
            || !item.TryGetProperty("Price", out var priceValue) || priceValue.ValueKind != JsonValueKind.Number || !priceValue.TryGetDecimal(out var price) || price < 0m)
        {
            return null;
        }

        return new Product(id, coins, priceText, price, currency, RoleOf(id));
    }

    /// <summary>
    /// A missing property and one of another type both give null; the item must already be known to
    /// be an object.
    /// </summary>
    private static string? StringOf(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// A missing setting takes the fallback silently, an unusable one logs first. With the limit at
    /// 120, a value of 120 is kept, while 0 and 120.5 give the fallback.
    /// </summary>
    private static float ReadSeconds(JsonElement root, string name, float fallback)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var seconds) && seconds > 0 && seconds <= MaxAdSeconds)
        {
            return (float)seconds;
        }

        Log.Error($"The edition setting {name} ({value.GetRawText()}) is not a number of seconds above 0 and at most {MaxAdSeconds.ToString(CultureInfo.InvariantCulture)}; {fallback.ToString(CultureInfo.InvariantCulture)} is used.");
        return fallback;
    }

    /// <summary>
    /// Lower-case letters and digits in groups joined by single dots or underscores:
    /// "com.royaldraw.coins.2500" matches, "com..coins" and "Com.coins" do not.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+([._][a-z0-9]+)*$")]
    private static partial Regex ProductIdForm();

    /// <summary>
    /// Checks the shape only, not whether such a currency exists: "USD" matches, "usd" does not.
    /// </summary>
    [GeneratedRegex("^[A-Z]{3}$")]
    private static partial Regex CurrencyForm();

    [GeneratedRegex("^[A-Za-z0-9 _.-]{1,24}$")]
    private static partial Regex LabelForm();
}
