/*
 * Lays out the dialog that PurchaseCompleteDialog opens, taking its title and summary from that
 * class. The parts are children of the shell's root, which is returned as the finished tree.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Store;

/// <summary>The thank-you dialog: coins, the thanks and OK.</summary>
public static class PurchaseCompleteDialogLayout
{
    public const string Path = "PurchaseCompleteDialog";
    public const string OkButtonName = "PurchaseCompleteOkButton";

    public static SceneObject Build()
    {
        var (_, parts) = DialogLayoutBuilder.Build<PurchaseCompleteDialog>(Path, PurchaseCompleteDialog.TitleText, new Vector2(600, 400));
        for (var c = 0; c < 3; c++)
        {
            // The coins stand at x -60, 0 and 60; being 78 wide, neighbours overlap by 18 and read
            // as one group.
            StoreControls.Picture(parts.Root, "Coin" + c, ArtCatalog.Coin, (c - 1) * 60f, 80f, 78f, 78f);
        }

        var summary = Text(parts.Root, "Summary", PurchaseCompleteDialog.SummaryText, 0f, -10f, 520f, 80f, 28f, Color.White);
        summary.WordWrap = true;
        summary.ShadowColor = TextShadow;
        AddCloseButton(parts, OkButtonName, "OK", ButtonStyle.Green, 0f);
        return parts.Root;
    }
}
