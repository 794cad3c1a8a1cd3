using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>Builds a variant's tile: a navy plate with a card that stands for the game, its name and a line for its return.</summary>
public static class VariantTileBuilder
{
    public const string NameLabelName = "Name";
    public const string ReturnLabelName = "Return";
    public const string CardName = "Card";

    private static readonly Color ReturnColor = Color.FromBytes(255, 222, 0);

    /// <summary>The tile, named after the variant's class (the name the table loads the variant by).</summary>
    public static VariantTile Build(SceneObject parent, VideoPokerMainMenuUI launcher, VariantInfo variant, VariantGroup group, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(variant);
        var assets = World.Current?.Assets;
        var o = Child(parent, variant.ClassName, x, y, width, height);
        var plate = o.AddComponent<Image>();
        plate.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        plate.SliceBorder = 26f;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.HighlightedColor = new Color(1.25f, 1.25f, 1.15f);
        o.AddComponent<ZoButtonCallDelegate>().OnActivateMethod = launcher.OnTile;

        var cardHeight = height - 20f;
        var card = Child(o, CardName, (-width / 2f) + 16f + (cardHeight * 0.36f), 0f, cardHeight * (CardArt.Width / (float)CardArt.Height), cardHeight);
        card.AddComponent<Image>().Sprite = assets?.Load<Picture>(CardArt.PathOf(EmblemCard(variant, group)));

        var textX = (-width / 2f) + 20f + (cardHeight * 0.72f) + 10f;
        var textWidth = (width / 2f) - 18f - textX;
        var name = Text(o, NameLabelName, variant.DisplayName, textX + (textWidth / 2f), 0f, textWidth, 50f, 22f, Color.White);
        name.Alignment = TextAnchor.MiddleLeft;
        name.WordWrap = true;
        name.ShadowColor = LobbyControls.Shadow;

        var ret = Text(o, ReturnLabelName, string.Empty, textX + (textWidth / 2f), -21f, textWidth, 22f, 16f, ReturnColor);
        ret.Alignment = TextAnchor.MiddleLeft;
        ret.GameObject.SetActive(false);

        var tile = o.AddComponent<VariantTile>();
        tile.ClassName = variant.ClassName;
        tile.NameLabel = name;
        tile.ReturnLabel = ret;
        return tile;
    }

    /// <summary>The card that stands for a game: a joker or a wild deuce for the wild games, an ace for the bonus games, a jack for the rest.</summary>
    public static string EmblemCard(VariantInfo variant, VariantGroup group)
    {
        ArgumentNullException.ThrowIfNull(variant);
        return group switch
        {
            VariantGroup.Wild when variant.JokersWild > 0 => CardArt.JokerName(0),
            VariantGroup.Wild => CardArt.WildName(1),
            VariantGroup.Bonus => CardArt.FaceName(2, 13),
            _ => CardArt.FaceName(2, 10),
        };
    }
}
