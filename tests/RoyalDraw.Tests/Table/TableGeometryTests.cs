/*
 * Measures the built table as axis-aligned boxes in world coordinates, with y growing upwards, and
 * checks alignment, overlap and spacing for several hand counts. Rect turns a scene object into a
 * box and Bounds merges boxes into one that encloses them. The tests only build a table and read
 * positions, so no hand is dealt.
 */
using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

/// <summary>Where the built table puts its hands, banner and labels, read from the scene as a player would see it.</summary>
public class TableGeometryTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_extra_hands_the_main_hand_and_the_banner_share_one_axis(int hands)
    {
        using var table = new TableGame(hands: hands);
        var grid = Bounds(table.Scene.Hands.SelectMany(h => h.HandPiles).Select(p => Rect(p.GameObject)));
        var main = Bounds(table.Scene.TablePiles.Select(p => Rect(p.GameObject)));
        var banner = Rect(table.Scene.WinTitleLabel!.GameObject);

        // Centres may differ by up to 2 units, so small rounding in the layout does not fail the
        // test.
        Assert.InRange(grid.Centre.X - main.Centre.X, -2f, 2f);
        Assert.InRange(banner.Centre.X - main.Centre.X, -2f, 2f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(50)]
    public void No_result_label_overlaps_a_card_or_another_label_or_leaves_the_screen(int hands)
    {
        using var table = new TableGame(hands: hands);
        var cards = table.Scene.Hands.SelectMany(h => h.HandPiles).Concat(table.Scene.TablePiles).Select(p => Rect(p.GameObject)).ToList();
        var labels = table.Scene.Hands.Select(h => Rect(h.GameObject.Find(HandViewBuilder.WinLabelName)!)).ToList();
        labels.Add(Rect(table.Scene.WinTitleLabel!.GameObject));
        // The screen is 1280 by 720 units with the origin at its centre.
        var screen = new Box(new Vector2(-640f, -360f), new Vector2(640f, 360f));

        for (var i = 0; i < labels.Count; i++)
        {
            Assert.True(screen.Contains(labels[i]), $"Label {i} at {labels[i]} leaves the screen.");
            Assert.DoesNotContain(cards, c => c.Overlaps(labels[i]));
            // Starting after i compares each pair once and keeps a label from being tested against
            // itself.
            for (var j = i + 1; j < labels.Count; j++)
            {
                Assert.False(labels[i].Overlaps(labels[j]), $"Labels {i} and {j} overlap: {labels[i]}, {labels[j]}.");
            }
        }
    }

    [Theory]
    [InlineData(25)]
    [InlineData(50)]
    public void On_dense_tables_a_label_hangs_on_its_own_hand_and_stands_clear_of_the_row_below(int hands)
    {
        using var table = new TableGame(hands: hands);
        var all = table.Scene.Hands.Select(h => (Cards: Bounds(h.HandPiles.Select(p => Rect(p.GameObject))), Label: Rect(h.GameObject.Find(HandViewBuilder.WinLabelName)!))).ToList();

        foreach (var (cards, label) in all)
        {
            var toOwn = cards.Min.Y - label.Max.Y;
            Assert.InRange(toOwn, 0f, 1.5f);
            // Keeps the hands whose top lies at or under the label and which share some of its
            // width. The bottom row has none, so it skips the check.
            var below = all.Select(h => h.Cards).Where(c => c.Max.Y <= label.Min.Y && c.Min.X < label.Max.X && label.Min.X < c.Max.X).ToList();
            if (below.Count > 0)
            {
                var toNext = label.Min.Y - below.Max(c => c.Max.Y);
                // The gap to the next row must be three times the gap to the label's own hand: 1.5
                // requires 4.5. Counting a gap below 1 as 1 keeps at least 3 units required even
                // when the label touches its hand.
                Assert.True(toNext >= 3f * MathF.Max(toOwn, 1f), $"A label {toOwn} under its hand is {toNext} above the next row.");
            }
        }
    }

    private static Box Rect(SceneObject o)
    {
        // Half the scaled size is laid out on both sides of the position, which treats it as the
        // centre and ignores rotation.
        var half = o.Size * new Vector2(o.LossyScale.X, o.LossyScale.Y) / 2f;
        return new Box(o.WorldPosition2 - half, o.WorldPosition2 + half);
    }

    /// <summary>
    /// Aggregate has no seed here, so an empty sequence throws.
    /// </summary>
    private static Box Bounds(IEnumerable<Box> boxes) =>
        boxes.Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Centre => (Min + Max) / 2f;

        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap, while
        /// Contains accepts a box that touches the border.
        /// </summary>
        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

        public bool Contains(Box o) => o.Min.X >= Min.X && o.Max.X <= Max.X && o.Min.Y >= Min.Y && o.Max.Y <= Max.Y;
    }
}
