/*
 * Builds the scene objects of the out-of-coins dialog and hands its labels and LOWER BET button to
 * the OutOfCoinsDialog component. Build sets out the coin picture, message and hint first, then a
 * row of three buttons measured from the bottom edge. The LOWER BET and BUY COINS handlers capture
 * nothing: at the click they look up the dialog among the button's parents, so both must stay
 * beneath it.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the out-of-coins dialog: the coin, the shortfall, where to get coins, and LOWER BET, BUY COINS and OK.</summary>
public static class OutOfCoinsDialogLayout
{
    public const string Path = "OutOfCoinsDialog";
    public const string OkButtonName = "OutOfCoinsOkButton";
    public const string LowerBetButtonName = "OutOfCoinsLowerBetButton";
    public const string StoreButtonName = "OutOfCoinsStoreButton";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<OutOfCoinsDialog>(Path, OutOfCoinsDialog.TitleText, new Vector2(760, 440));
        var root = parts.Root;
        var coin = Child(root, "Coin", 0f, 96f, 84f, 84f);
        coin.AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);

        var message = Text(root, "Message", OutOfCoinsDialog.MessageText, 0f, 22f, 680f, 46f, 34f, Color.White);
        message.ShadowColor = DialogLayoutBuilder.TextShadow;
        var hint = Text(root, "Hint", OutOfCoinsDialog.HintText, 0f, -44f, 640f, 64f, 24f, Color.FromBytes(255, 236, 180));
        hint.WordWrap = true;
        hint.Bold = false;

        dialog.TitleLabel = parts.Title;
        dialog.MessageLabel = message;
        dialog.HintLabel = hint;
        // Heights count from the middle, so this is 58 above the bottom edge: for a root 440 high,
        // -220 + 58 = -162.
        var y = (-root.Size.Y / 2f) + 58f;
        dialog.LowerBetButton = LobbyControls.Button(root, LowerBetButtonName, "LOWER BET", ButtonStyle.Yellow, -240f, y, 220f, 68f, 30f, static b => b.GameObject.GetComponentInParent<OutOfCoinsDialog>()?.OnLowerBet());
        // LOWER BET starts hidden and is reached through dialog.LowerBetButton; its place at the
        // left stays empty until it is activated.
        dialog.LowerBetButton.SetActive(false);
        LobbyControls.Button(root, StoreButtonName, "BUY COINS", ButtonStyle.Green, 0f, y, 220f, 68f, 30f, static b => b.GameObject.GetComponentInParent<OutOfCoinsDialog>()?.OnStore());
        LobbyControls.CloseButton(parts, OkButtonName, "OK", ButtonStyle.Blue, 240f);
        return root;
    }
}
