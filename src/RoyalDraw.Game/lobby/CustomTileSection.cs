using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The player's own tables in the video-poker lobby: under "MY TABLES", after the variants, one tile each as
/// a variant's tile with its name, a MINE mark, CHART (its pays and charts) and a ✕ that deletes it at the
/// second tap. Laid out again from the profile when the lobby shows and when a table is saved or deleted.
/// </summary>
public sealed class CustomTileSection : Component
{
    public const string SectionName = "MyTables";
    public const string FootName = "Foot";
    public const string HeadingText = "MY TABLES";
    public const string MarkName = "Mine";
    public const string MarkText = "MINE";
    public const string DeleteButtonName = "DeleteButton";
    public const string DeleteText = "✕";

    /// <summary>What the ✕ says after a first tap: the second deletes.</summary>
    public const string ConfirmText = "DELETE?";

    private const float DeleteSize = 28f;
    private const float ConfirmWidth = 92f;

    private readonly List<VariantTile> _tiles = [];
    private VideoPokerMainMenuUI? _launcher;
    private ScrollView? _scroll;
    private SceneObject? _section;
    private SceneObject? _foot;
    private float _top;
    private float _height;
    private float _nameSize = VariantTileBuilder.NameSize;
    private string? _shown;

    /// <summary>The tiles of the player's tables, in the profile's order.</summary>
    public IReadOnlyList<VariantTile> Tiles => _tiles;

    /// <summary>The section laid into the list's content, from <paramref name="top"/> down; the strip under the list is <paramref name="foot"/>.</summary>
    internal static CustomTileSection Attach(SceneObject content, VideoPokerMainMenuUI launcher, ScrollView scroll, SceneObject foot, float top, float height, float nameSize)
    {
        var section = content.AddComponent<CustomTileSection>();
        section._launcher = launcher;
        section._scroll = scroll;
        section._foot = foot;
        section._top = top;
        section._height = height;
        section._nameSize = nameSize;
        section._section = Controls.Child(content, SectionName, new Frame(0f, 0f, content.Width, 0f));
        return section;
    }

    /// <summary>Lays the tiles out again when the profile's tables changed since; true when it did.</summary>
    public bool Refresh()
    {
        if (_section == null || _launcher == null)
        {
            return false;
        }

        var tables = CustomPaytables.Read(Preferences.Store);
        var shown = string.Join('\n', tables.Select(t => t.Name + "\t" + t.Key));
        if (shown == _shown)
        {
            return false;
        }

        _shown = shown;
        foreach (var tile in _tiles)
        {
            _launcher.Unregister(tile);
        }

        _tiles.Clear();
        foreach (var old in _section.Children.ToList())
        {
            old.Destroy();
        }

        var y = _top;
        if (tables.Count > 0)
        {
            VideoPokerMenuScreen.Heading(_section, VideoPokerMenuScreen.HeadingPrefix + SectionName, y, HeadingText);
            y -= VideoPokerMenuScreen.HeadingHeight;
            for (var i = 0; i < tables.Count; i++)
            {
                var (x, tileY) = VideoPokerMenuScreen.TilePlace(i, y);
                var tile = Build(tables[i], x, tileY);
                _tiles.Add(tile);
                _launcher.Register(tile);
            }

            y -= (((tables.Count + VideoPokerMenuScreen.Columns - 1) / VideoPokerMenuScreen.Columns) * VideoPokerMenuScreen.RowSpacing) + 10f;
        }

        var added = _top - y;
        if (_foot != null)
        {
            _foot.LocalY = -added;
        }

        GameObject.Height = _height + added;
        if (_scroll != null)
        {
            _scroll.ContentHeight = _height + added;
        }

        return true;
    }

    private VariantTile Build(CustomPaytable table, float x, float y)
    {
        var variant = table.Variant;
        var tile = VariantTileBuilder.Build(_section!, _launcher!, variant, VariantGroups.GroupOf(variant), x, y, VideoPokerMenuScreen.TileWidth, VideoPokerMenuScreen.TileHeight);
        var o = tile.GameObject;
        o.Name = CustomPaytables.SelectionOf(table);
        tile.ClassName = table.Key;
        if (tile.NameLabel != null)
        {
            // The list's size, unless the player's name needs less to keep within its two lines.
            tile.NameLabel.Text = table.Name;
            tile.NameLabel.FontSize = _nameSize;
            tile.NameLabel.ShrinkToFit = true;
        }

        if (o.FindChild(VariantTileBuilder.ChartButtonName)?.GetComponent<ButtonCallDelegate>() is { } chart)
        {
            chart.OnActivateMethod = _ => PaytableDialog.Open(table);
        }

        // Over the foot of the card, so the tile reads as the player's at a glance.
        var card = o.FindChild(VariantTileBuilder.CardName);
        var mark = Controls.Text(o, MarkName, new Frame(card?.LocalX ?? (-o.Width / 2f) + 40f, (-o.Height / 2f) + 14f, 58f, 20f), MarkText, fontSize: 14f, color: Palette.TextGold);
        mark.OutlineColor = Color.FromBytes(40, 20, 0);
        mark.OutlineWidth = 2f;

        // The name gives the corner to the ✕.
        if (tile.NameLabel != null)
        {
            tile.NameLabel.GameObject.Width -= DeleteSize;
            tile.NameLabel.GameObject.LocalX -= DeleteSize / 2f;
        }

        var right = (o.Width / 2f) - 10f;
        var delete = Controls.Button(o, DeleteButtonName, new Frame(right - (DeleteSize / 2f), (o.Height / 2f) - 18f, DeleteSize, 24f), DeleteText, style: ButtonStyle.Red, fontSize: 14f).GameObject;
        var caption = delete.FindChild(Controls.CaptionName)?.GetComponent<Label>();
        if (caption != null)
        {
            caption.GameObject.Width = DeleteSize - 4f;
        }

        delete.AddComponent<ButtonCallDelegate>().OnActivateMethod = _ =>
        {
            if (caption == null || caption.Text == ConfirmText)
            {
                // The lobby lays its tiles out again when told of the change.
                CustomPaytables.Delete(Preferences.Store, table.Name);
                return;
            }

            // Wide enough to be read, over the name, until the second tap or the next lay-out.
            caption.Text = ConfirmText;
            delete.Width = ConfirmWidth;
            delete.LocalX = right - (ConfirmWidth / 2f);
            caption.GameObject.Width = ConfirmWidth - 8f;
        };

        return tile;
    }
}
