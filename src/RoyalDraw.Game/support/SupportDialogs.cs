/*
 * Passes one asset registry to the support art first, then to the review and bug-report dialog
 * layouts.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Support;

/// <summary>Registers the support dialogs and their pictures.</summary>
public static class SupportDialogs
{
    public static void Register(AssetRegistry assets)
    {
        SupportArt.Register(assets);
        ReviewDialogLayouts.Register(assets);
        BugReportDialogLayout.Register(assets);
    }
}
