/*
 * Registers a builder for the address message under its path and builds its object tree. Register
 * passes Build as a delegate without running it. Build creates the panel, adds two empty texts and
 * two buttons, then hands the parts to the AddressDialog, whose Show fills them in.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>The address message's layout: the message, the address in gold under it, COPY and OK along the lower edge.</summary>
public static class AddressDialogLayout
{
    public const string Path = "AddressDialog";
    public const string AddressName = "Address";
    public const string CopyButtonName = "CopyButton";
    public const string OkButtonName = "OkButton";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplate(Path, Build);
    }

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<AddressDialog>(Path, string.Empty, new Vector2(760, 420));
        var root = scaffold.Root;
        var summary = Controls.Text(root, "Summary", new Frame(0f, 88f, 680f, 76f), string.Empty, fontSize: 28f, color: Engine.Rendering.Color.White);
        summary.WordWrap = true;
        summary.ShadowColor = Palette.TextShadow;

        // The address breaks into lines of its own (AddressLines), so it never runs off the panel.
        var address = Controls.Text(root, AddressName, new Frame(0f, -16f, 680f, 116f), string.Empty, fontSize: 26f, color: Palette.TextGold);
        // Show breaks the address by this label's width and font size into at most three lines, so
        // the frame's height must hold three.
        address.WordWrap = true;
        Controls.Outlined(address);

        // The static handler captures nothing; it finds the dialog among the button's parents at
        // click time.
        var copy = Controls.Button(root, CopyButtonName, new Frame(-130f, scaffold.ButtonRowY, 220f, Controls.CloseButtonHeight), AddressDialog.CopyText, style: ButtonStyle.Blue, fontSize: 32f, onClick: static b => b.GameObject.GetComponentInParent<AddressDialog>()?.OnCopy());
        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: 130f);

        // Show skips null labels, so a link left out here would lose its text without an error.
        dialog.TitleLabel = scaffold.Title;
        dialog.SummaryLabel = summary;
        dialog.AddressLabel = address;
        dialog.CopyButton = copy.GameObject;
        dialog.CopyCaption = copy.Caption;
        return root;
    }
}
