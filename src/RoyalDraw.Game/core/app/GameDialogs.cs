/*
 * Fills an asset registry with dialog layouts while the main scene's resources are registered.
 * RegisterAll hands the registry to each feature's own registration and adds the award message
 * dialog, whose layout is defined here. That layout links its labels to the AwardMessageDialog
 * component, which can then set their text.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>Registers the dialog layouts built so far under their catalogue paths, with the art they use.</summary>
public static class GameDialogs
{
    public const string AwardMessageDialogPath = "AwardMessageDialog";
    public const string OkButtonName = "OkButton";

    public static void RegisterAll(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        LobbyArtCatalog.RegisterAll(assets);
        // Registers the method itself, not a finished dialog, so no scene objects are built at
        // this point.
        assets.RegisterTemplate(AwardMessageDialogPath, BuildAwardMessageDialog);
        AddressDialogLayout.Register(assets);
        LobbyDialogs.Register(assets);
        TableDialogs.Register(assets);
        StoreDialogs.Register(assets);
        SocialDialogs.Register(assets);
        SupportDialogs.Register(assets);
        Bonus.DailyBonusDialogLayout.Register(assets);
        Bonus.LevelUpDialogLayout.Register(assets);
    }

    /// <summary>The message dialog: title band, a wrapped summary in the body, and an OK button.</summary>
    public static Engine.Scene.SceneObject BuildAwardMessageDialog()
    {
        var (dialog, scaffold) = Controls.Dialog<AwardMessageDialog>(AwardMessageDialogPath, string.Empty, new Vector2(580, 330));
        var summary = scaffold.Body.AddComponent<Label>();
        summary.FontSize = 30f;
        summary.WordWrap = true;
        summary.ShrinkToFit = true;
        summary.Color = Color.White;
        summary.ShadowColor = Palette.TextShadow;
        // Takes 70 units off the body's height and shifts it by 30, so the wrapped text and the OK
        // button share the 330-unit dialog; change these two numbers together with the dialog's
        // size.
        scaffold.Body.Size = new Vector2(scaffold.Body.Size.X, scaffold.Body.Size.Y - 70f);
        scaffold.Body.LocalY += 30f;
        // The title was created empty, so its text has to come through this reference.
        dialog.TitleLabel = scaffold.Title;
        dialog.SummaryLabel = summary;
        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: 0f, face: ButtonFace.Sliced);
        return scaffold.Root;
    }
}
