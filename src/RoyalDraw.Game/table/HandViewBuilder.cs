/*
 * Creates the extra hands as children of one parent and returns their views in hand order. For
 * each index, Build takes the card centre from CellCentre and the label's side from the grid, and
 * BuildOne hangs the piles and the label on a root placed there. Everything under the root is
 * positioned relative to it, so CellCentre alone decides where a hand stands. Nothing checks that
 * the count fits the grid's rows and columns.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>Builds the extra hands of a multi-hand table into their grid: five small card positions, a hidden deck and discards, and the result label.</summary>
internal static class HandViewBuilder
{
    public const string HandViewPrefix = "HandView";
    public const string SlotPrefix = "Slot";
    public const string WinLabelName = "WinLabel";
    public const string WinBackgroundName = "WinBackground";

    public static List<VideoPokerHandView> Build(SceneObject hands, HandGrid grid, int count)
    {
        var views = new List<VideoPokerHandView>(count);
        for (var k = 0; k < count; k++)
        {
            views.Add(BuildOne(hands, grid, k, CellCentre(grid, k, count), grid.LabelOnLeft(ColumnOf(grid, k))));
        }

        return views;
    }

    /// <summary>The centre of the hand's cards in its cell; a short last row is centred.</summary>
    internal static Vector2 CellCentre(HandGrid grid, int k, int count)
    {
        int col, row, inRow;
        if (grid.ColumnMajor)
        {
            // Filling by columns with 5 rows, hand 7 lands in column 1, row 2. Counting the row as
            // full keeps the later centring shift at zero.
            col = k / grid.Rows;
            row = k % grid.Rows;
            inRow = grid.Columns;
        }
        else
        {
            col = k % grid.Columns;
            row = k / grid.Columns;
            var fullRows = count / grid.Columns;
            // With 4 columns and 10 hands, two rows are full and row 2 holds 10 - 8 = 2 hands.
            inRow = row < fullRows ? grid.Columns : count - (fullRows * grid.Columns);
        }

        var cellY = grid.AreaTop - (grid.CellHeight * (row + 0.5f));
        // A label below adds its height and gap to the block, so the cards move up by half of that
        // and the block stays centred in the cell.
        var centreY = cellY + (grid.LabelRight ? 0f : (HandGrid.LabelBelowGap + grid.LabelHeight) / 2f);
        if (grid.LabelRight)
        {
            // Labelled beside: one column centred on the axis, or two columns meeting at it.
            var x = grid.Columns == 1
                ? grid.Axis
                : grid.Axis + ((col == 0 ? -1f : 1f) * ((HandGrid.ColumnGap + grid.HandWidth) / 2f));
            return new Vector2(x, centreY);
        }

        // Each missing hand shifts the row right by half a cell: 2 hands in 4 columns start one
        // whole cell in.
        var rowLeft = grid.AreaLeft + ((grid.Columns - inRow) * grid.CellWidth / 2f);
        return new Vector2(rowLeft + (grid.CellWidth * (col + 0.5f)), centreY);
    }

    /// <summary>
    /// Must use the same division as CellCentre, or a side label would go on the wrong side of its
    /// hand.
    /// </summary>
    private static int ColumnOf(HandGrid grid, int k) => grid.ColumnMajor ? k / grid.Rows : k % grid.Columns;

    private static VideoPokerHandView BuildOne(SceneObject hands, HandGrid grid, int k, Vector2 centre, bool labelOnLeft)
    {
        var root = hands.AddChild(HandViewPrefix + k);
        root.LocalPosition = new Vector3(centre, 0f);
        root.Size = new Vector2(grid.HandWidth, grid.CardHeight);
        var view = root.AddComponent<VideoPokerHandView>();
        var scale = grid.CardWidth / CardFactory.CardSize.X;
        for (var i = 0; i < 5; i++)
        {
            var slot = root.AddChild(SlotPrefix + i);
            slot.Size = CardFactory.CardSize;
            slot.LocalScale = new Vector3(scale, scale, 1f);
            // Centres run from the hand's left edge: cards 50 wide with a gap of 3 make a hand of
            // 262, with centres at -106, -53, 0, 53 and 106.
            slot.LocalX = (-grid.HandWidth / 2f) + (grid.CardWidth / 2f) + (i * (grid.CardWidth + grid.CardGap));
            view.HandPiles.Add(slot.AddComponent<PileDeck>());
        }

        // HandViewCards throws when either pile is missing, so both are set although they stay
        // hidden.
        view.MultihandDeck = HiddenPile(root, "Deck");
        view.WastePile = HiddenPile(root, "Waste");

        // A draw discards at most the five cards of the hand: room for them now keeps fifty hands' first
        // draw from growing fifty lists in its frame.
        view.WastePile.Cards.Capacity = VideoPokerGame.HandSize;

        var labelCentre = grid.LabelRight
            ? new Vector2((labelOnLeft ? -1f : 1f) * ((grid.HandWidth / 2f) + HandGrid.LabelGap + (grid.LabelWidth / 2f)), 0f)
            : new Vector2(0f, (-grid.CardHeight / 2f) - HandGrid.LabelBelowGap - (grid.LabelHeight / 2f));
        var labelSize = new Vector2(grid.LabelWidth, grid.LabelHeight);
        var background = root.AddChild(WinBackgroundName);
        background.LocalPosition = new Vector3(labelCentre, 0f);
        background.Size = labelSize;
        view.WinBackground = background.AddComponent<Image>();
        background.SetActive(false);

        var labelObject = root.AddChild(WinLabelName);
        labelObject.LocalPosition = new Vector3(labelCentre, 0f);
        labelObject.Size = labelSize - new Vector2(4f, 0f);
        var label = labelObject.AddComponent<Label>();
        label.FontSize = MathF.Round(grid.LabelHeight * 0.8f);
        label.Color = Color.White;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        // Under a hand, cards 40 wide give a label 16 high, the lowest that takes the thicker
        // outline.
        label.OutlineWidth = grid.LabelHeight >= 16f ? 2f : 1f;
        label.ShrinkToFit = true;
        view.WinString = label;
        return view;
    }

    internal static PileDeck HiddenPile(SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.Size = CardFactory.CardSize;
        var pile = o.AddComponent<PileDeck>();
        o.SetActive(false);
        return pile;
    }
}
