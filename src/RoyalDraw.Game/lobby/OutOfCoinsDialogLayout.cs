using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the out-of-coins dialog: the coin, the message, where to get coins, and OK.</summary>
public static class OutOfCoinsDialogLayout
{
    public const string Path = "OutOfCoinsDialog";
    public const string OkButtonName = "OutOfCoinsOkButton";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<OutOfCoinsDialog>(Path, OutOfCoinsDialog.TitleText, new Vector2(620, 420));
        var root = parts.Root;
        var coin = Child(root, "Coin", 0f, 86f, 84f, 84f);
        coin.AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);

        var message = Text(root, "Message", OutOfCoinsDialog.MessageText, 0f, 14f, 540f, 46f, 34f, Color.White);
        message.ShadowColor = DialogLayoutBuilder.TextShadow;
        var hint = Text(root, "Hint", OutOfCoinsDialog.HintText, 0f, -50f, 520f, 70f, 24f, Color.FromBytes(255, 236, 180));
        hint.WordWrap = true;
        hint.Bold = false;

        dialog.TitleLabel = parts.Title;
        dialog.MessageLabel = message;
        dialog.HintLabel = hint;
        LobbyControls.CloseButton(parts, OkButtonName, "OK", ButtonStyle.Green, 0f);
        return root;
    }
}
