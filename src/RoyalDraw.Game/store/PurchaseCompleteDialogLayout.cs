/*
 * Builds the thank-you dialog from the texts held by PurchaseCompleteDialog, with a row of coins
 * above the summary and an OK button that closes it.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The thank-you dialog: coins, the thanks and OK.</summary>
public static class PurchaseCompleteDialogLayout
{
    public const string Path = "PurchaseCompleteDialog";
    public const string OkButtonName = "PurchaseCompleteOkButton";

    public static SceneObject Build()
    {
        var (_, scaffold) = Controls.Dialog<PurchaseCompleteDialog>(Path, PurchaseCompleteDialog.TitleText, new Vector2(600, 400));
        for (var c = 0; c < 3; c++)
        {
            // The coins stand at x -60, 0 and 60; at 78 wide, neighbours overlap by 18.
            Controls.Picture(scaffold.Root, "Coin" + c, new Frame((c - 1) * 60f, 80f, 78f, 78f), ArtCatalog.Coin);
        }

        var summary = Controls.Text(scaffold.Root, "Summary", new Frame(0f, -10f, 520f, 80f), PurchaseCompleteDialog.SummaryText, fontSize: 28f, color: Color.White);
        // The summary is longer than one line of its 520-wide box at this size, so it has to wrap.
        summary.WordWrap = true;
        summary.ShadowColor = Palette.TextShadow;
        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: 0f, face: ButtonFace.Sliced);
        return scaffold.Root;
    }
}
