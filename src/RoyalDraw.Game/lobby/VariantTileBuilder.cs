using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>Builds a variant's tile: a navy plate with a card that stands for the game, its name, a line for its return and a small CHART button.</summary>
public static class VariantTileBuilder
{
    public const string NameLabelName = "Name";
    public const string ReturnLabelName = "Return";
    public const string CardName = "Card";
    public const string ChartButtonName = "ChartButton";
    public const string ChartButtonText = "CHART";

    /// <summary>The small button at the tile's lower right corner that opens the game's pays and strategy chart.</summary>
    public const float ChartButtonWidth = 68f;
    public const float ChartButtonHeight = 28f;

    /// <summary>The name's size when every name of the list fits two lines at it, and the least it goes down to.</summary>
    public const float NameSize = 22f;
    public const float MinNameSize = 15f;

    private static readonly Color ReturnColor = Color.FromBytes(255, 222, 0);

    /// <summary>The tile, named after the variant's class (the name the table loads the variant by).</summary>
    public static VariantTile Build(SceneObject parent, VideoPokerMainMenuUI launcher, VariantInfo variant, VariantGroup group, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(variant);
        var assets = World.Current?.Assets;
        var o = Controls.Child(parent, variant.ClassName, new Frame(x, y, width, height));
        var plate = o.AddComponent<Image>();
        plate.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        plate.SliceBorder = 26f;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.HighlightedColor = new Color(1.25f, 1.25f, 1.15f);
        o.AddComponent<ButtonCallDelegate>().OnActivateMethod = launcher.OnTile;

        var cardHeight = height - 20f;
        var card = Controls.Child(o, CardName, new Frame((-width / 2f) + 16f + (cardHeight * 0.36f), 0f, cardHeight * (CardArt.Width / (float)CardArt.Height), cardHeight));
        card.AddComponent<Image>().Sprite = assets?.Load<Picture>(CardArt.PathOf(EmblemCard(variant, group)));

        var textX = (-width / 2f) + 20f + (cardHeight * 0.72f) + 10f;
        var textWidth = (width / 2f) - 18f - textX;
        var name = Controls.Text(o, NameLabelName, new Frame(textX + (textWidth / 2f), 0f, textWidth, 54f), variant.DisplayName, fontSize: NameSize, color: Color.White);
        name.Alignment = TextAnchor.MiddleLeft;
        name.WordWrap = true;

        // The list sets one size for all names (SetSharedNameSize); a name never shrinks alone.
        name.ShrinkToFit = false;
        name.ShadowColor = Palette.CaptionShadow;

        // The return stops short of the CHART button beside it; a return of 100% or more shrinks to fit there.
        var returnWidth = textWidth - ChartButtonWidth - 2f;
        var ret = Controls.Text(o, ReturnLabelName, new Frame(textX + (returnWidth / 2f), -21f, returnWidth, 22f), string.Empty, fontSize: 16f, color: ReturnColor);
        ret.Alignment = TextAnchor.MiddleLeft;
        ret.GameObject.SetActive(false);

        // Over the plate, so a tap on it opens the chart and does not start the game.
        var chartButton = Controls.Button(o, ChartButtonName, new Frame((width / 2f) - 14f - (ChartButtonWidth / 2f), -21f, ChartButtonWidth, ChartButtonHeight), ChartButtonText, style: ButtonStyle.Blue, fontSize: 14f, onClick: _ => PaytableDialog.Open(variant.ClassName)).GameObject;
        chartButton.GetComponent<Button>()!.HighlightedColor = new Color(1.2f, 1.2f, 1.2f);

        var tile = o.AddComponent<VariantTile>();
        tile.ClassName = variant.ClassName;
        tile.NameLabel = name;
        tile.ReturnLabel = ret;
        return tile;
    }

    /// <summary>
    /// Gives every tile's name one size: the largest from <see cref="NameSize"/> down at which each name wraps
    /// into at most two lines of its box, so a long name does not stand out in a smaller type.
    /// </summary>
    public static float SetSharedNameSize(IReadOnlyList<VariantTile> tiles, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(measurer);
        var names = tiles.Where(t => t.NameLabel != null).Select(t => t.NameLabel!).ToList();
        var size = MinNameSize;
        for (var candidate = NameSize; candidate >= MinNameSize; candidate -= 1f)
        {
            if (names.TrueForAll(n => LineCount(n.Text, n.GameObject.Width, candidate, measurer) <= 2))
            {
                size = candidate;
                break;
            }
        }

        names.ForEach(n => n.FontSize = size);
        return size;
    }

    /// <summary>The lines <paramref name="text"/> takes when wrapped at spaces into <paramref name="width"/>; a word wider than the box takes a line of its own.</summary>
    public static int LineCount(string text, float width, float size, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        var lines = 1;
        var line = string.Empty;
        foreach (var word in (text ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measurer.Measure(candidate, size, true).X > width)
            {
                lines++;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        return lines;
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
