/*
 * Builds the level-up dialog and registers it as a template under Path. Build leaves the labels
 * with starting text and hands them to LevelUpDialog, whose Show writes the level reached into
 * both.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>The level-up dialog: a big star with the new level on it, a line saying so, and OK.</summary>
public static class LevelUpDialogLayout
{
    public const string Path = "LevelUpDialog";
    public const string OkButtonName = "LevelUpOkButton";
    public const string TitleText = "LEVEL UP!";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplateOnce(Path, Build);
    }

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<LevelUpDialog>(Path, TitleText, new Vector2(560f, 380f));
        var star = Controls.Child(scaffold.Body, "Star", new Frame(0f, 72f, 130f, 130f));
        // The object named Star shows the coin picture, or none when there is no current world.
        star.AddComponent<Image>().Sprite = Engine.Scene.World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var level = Controls.Text(star, "Level", new Frame(0f, 0f, 120f, 70f), "1", fontSize: 50f, color: Color.FromBytes(92, 40, 0));
        level.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        var message = Controls.Text(scaffold.Body, "Message", new Frame(0f, -22f, 500f, 40f), string.Empty, fontSize: 30f, color: Color.White);
        message.ShadowColor = Palette.TextShadow;
        // Show skips a label that is null, so without these two assignments the dialog would keep
        // reading "1" above an empty line.
        dialog.LevelLabel = level;
        dialog.MessageLabel = message;
        // OK is made by the scaffold's close-button helper, so no click handler is passed here.
        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: 0f, face: ButtonFace.Sliced);
        return scaffold.Root;
    }
}
