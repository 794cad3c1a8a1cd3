using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>
/// The lobby's banner for another game of ours. Its background wears the player's table colour; a tap opens
/// the promoted game's store page with a referral tag that names this game's lobby as the source, or, when the
/// edition names no other game, this game's own room the banner shows.
/// </summary>
public sealed class CrossPromoView : ButtonAction, ITableBackground
{
    /// <summary>The ad network the banner's clicks are reported under.</summary>
    public const string AdNetwork = "internal";

    /// <summary>The analytics event of a tap on a promotion or an ad.</summary>
    public const string PostAdActionEvent = "ads.postAdAction";

    /// <summary>The banner's background image; a banner without one keeps its look whatever the table colour.</summary>
    public Image? Background { get; set; }

    /// <summary>The promoted game's package name, whose store page the tap opens.</summary>
    public string PackageName { get; set; } = string.Empty;

    /// <summary>Opens the game's own room the banner promotes when it names no package.</summary>
    public Action? HouseRoom { get; set; }

    public override void PerformAction() => ClickPromo();

    /// <summary>Reports the tap and opens the promoted game's page.</summary>
    public void ClickPromo()
    {
        GameServices.Current.Analytics.CustomEvent(PostAdActionEvent, new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["rewarded"] = false,
            ["network"] = AdNetwork,
            ["placement"] = PlacementName.Lobby,
        });
        if (string.IsNullOrEmpty(PackageName) && HouseRoom != null)
        {
            HouseRoom();
            return;
        }

        OpenCrossPromoPage(PackageName);
    }

    /// <summary>
    /// Opens a package's store page with the referral tag; false when there is no package or nothing could
    /// open the page (the player is then shown its address).
    /// </summary>
    public static bool OpenCrossPromoPage(string packageName)
    {
        if (string.IsNullOrEmpty(packageName))
        {
            Log.Warning("The promotion banner has no package to open.");
            return false;
        }

        return AddressOpening.OpenPage(Utility.CrossPromoStorePageLink(packageName));
    }

    /// <summary>Takes the stored table colour, when one is stored and the banner has a background.</summary>
    public void ApplyTableColor()
    {
        var store = Preferences.Store;
        if (store.HasKey(ProfileKeys.VideoPokerBackgroundColor))
        {
            SetBackgroundColor(store.ReadColor(ProfileKeys.VideoPokerBackgroundColor));
        }
    }

    public void SetBackgroundColor(Color color)
    {
        if (Background is { Sprite: not null } background)
        {
            background.Color = color;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplyTableColor();
    }
}
