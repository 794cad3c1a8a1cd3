/*
 * Builds the out-of-coins dialog's object tree and wires it to its OutOfCoinsDialog component.
 * Build creates the widgets on a shared dialog scaffold, then stores the labels and buttons in the
 * component's properties. The texts set here are starting values: the component's Show method
 * replaces the message and hint and decides whether LOWER BET appears.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the out-of-coins dialog: the coin, the shortfall, where to get coins, and LOWER BET (when a smaller bet can be paid), BUY COINS and OK centred along the foot.</summary>
public static class OutOfCoinsDialogLayout
{
    public const string Path = "OutOfCoinsDialog";
    public const string OkButtonName = "OutOfCoinsOkButton";
    public const string LowerBetButtonName = "OutOfCoinsLowerBetButton";
    public const string StoreButtonName = "OutOfCoinsStoreButton";

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<OutOfCoinsDialog>(Path, OutOfCoinsDialog.TitleText, new Vector2(760, 440));
        var root = scaffold.Root;
        var coin = Controls.Child(root, "Coin", new Frame(0f, 96f, 84f, 84f));
        coin.AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);

        var message = Controls.Text(root, "Message", new Frame(0f, 22f, 680f, 46f), OutOfCoinsDialog.MessageText, fontSize: 34f, color: Color.White);
        message.ShadowColor = Palette.TextShadow;
        var hint = Controls.Text(root, "Hint", new Frame(0f, -44f, 640f, 64f), OutOfCoinsDialog.HintText, fontSize: 24f, color: Color.FromBytes(255, 236, 180));
        // The hint is too long for one line of 640 units at this size, so it must wrap within the
        // box.
        hint.WordWrap = true;
        hint.Bold = false;

        dialog.TitleLabel = scaffold.Title;
        dialog.MessageLabel = message;
        dialog.HintLabel = hint;
        var y = scaffold.ButtonRowY;
        // The handler finds the dialog through the clicked button's parents instead of capturing
        // it, so it acts on the dialog that holds the button.
        dialog.LowerBetButton = Controls.Button(root, LowerBetButtonName, new Frame(-240f, y, 220f, 68f), "LOWER BET", style: ButtonStyle.Yellow, fontSize: 30f, onClick: static b => b.GameObject.GetComponentInParent<OutOfCoinsDialog>()?.OnLowerBet()).GameObject;
        // Hidden until Show is given both a lower bet and a way to apply it.
        dialog.LowerBetButton.SetActive(false);
        var store = Controls.Button(root, StoreButtonName, new Frame(0f, y, 220f, 68f), "BUY COINS", style: ButtonStyle.Green, fontSize: 30f, onClick: static b => b.GameObject.GetComponentInParent<OutOfCoinsDialog>()?.OnStore()).GameObject;
        var ok = Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Blue, x: 240f).GameObject;
        // The order here is the order on screen, and it must be set before ArrangeButtons reads
        // it. With LOWER BET hidden, the other two move to -120 and 120; with all three shown they
        // stand at -240, 0 and 240.
        dialog.ButtonRow = [dialog.LowerBetButton, store, ok];
        dialog.ArrangeButtons();
        return root;
    }
}
