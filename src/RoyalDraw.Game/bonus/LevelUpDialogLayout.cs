/*
 * Lays out the level-up dialog and registers it as the template for Path. Build links the two
 * labels to LevelUpDialog, whose Show fills them in once the level is known.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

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
        var (dialog, parts) = Build<LevelUpDialog>(Path, TitleText, new Vector2(560f, 380f));
        // The picture spans 7 to 137 and the message -42 to -2, so a picture more than 18 taller
        // would touch the text.
        var star = Child(parts.Body, "Star", 0f, 72f, 130f, 130f);
        // Draws the coin picture; without a current world the image has no sprite.
        star.AddComponent<Image>().Sprite = Engine.Scene.World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var level = Text(star, "Level", "1", 0f, 0f, 120f, 70f, 50f, Color.FromBytes(92, 40, 0));
        level.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        // Empty until Show writes the sentence, while the level label begins at "1".
        var message = Text(parts.Body, "Message", string.Empty, 0f, -22f, 500f, 40f, 30f, Color.White);
        message.ShadowColor = TextShadow;
        dialog.LevelLabel = level;
        dialog.MessageLabel = message;
        AddCloseButton(parts, OkButtonName, "OK", ButtonStyle.Green, 0f);
        return parts.Root;
    }
}
