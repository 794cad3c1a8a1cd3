/*
 * Inspects the visible, non-empty labels under a dialog's root and returns a readable line for
 * each layout problem, so an empty list means a pass. Each label is first checked alone, against
 * the panel and its own box, and then each pair is checked for overlap. Positions are compared in
 * the common space the transforms lead to, while text is measured against the label's own size.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

/// <summary>
/// What a player would call a broken dialog: a text box outside the panel, two text boxes on top of each
/// other (the two faces of one toggle excepted), or a text that does not fit its box at a readable size.
/// </summary>
internal static class DialogFit
{
    /// <summary>Below this a text shrunk to fit its box is no longer readable.</summary>
    public const float LeastReadableSize = 11f;

    public static List<string> Problems(SceneObject root, ITextMeasurer measurer)
    {
        var panel = RectOf(root);
        var labels = root.GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        var problems = new List<string>();
        foreach (var label in labels)
        {
            var rect = RectOf(label.GameObject);
            // Half a unit of slack keeps rounding at the panel's edge from counting.
            if (rect.Min.X < panel.Min.X - 0.5f || rect.Min.Y < panel.Min.Y - 0.5f || rect.Max.X > panel.Max.X + 0.5f || rect.Max.Y > panel.Max.Y + 0.5f)
            {
                problems.Add($"\"{label.Text}\" is outside the panel");
            }

            var size = label.GameObject.Size;
            if (label.WordWrap)
            {
                var lines = VariantTileBuilder.LineCount(label.Text, size.X, label.FontSize, measurer);
                // A line is taken as 1.1 times the font size: 3 lines at size 20 need 66, so a box
                // 60 high is reported.
                if (lines * label.FontSize * 1.1f > size.Y + 0.5f)
                {
                    problems.Add($"\"{label.Text}\" takes {lines} lines, more than its box holds");
                }
            }
            else
            {
                var width = measurer.Measure(label.Text, label.FontSize, label.Bold).X;
                // Shrinking scales the font by box width over text width and never enlarges it. A
                // text 200 wide at size 20 in a box 100 wide shows at 10, below the readable 11.
                var shown = label.ShrinkToFit ? label.FontSize * MathF.Min(1f, size.X / width) : label.FontSize;
                if ((!label.ShrinkToFit && width > size.X + 0.5f) || shown < LeastReadableSize)
                {
                    problems.Add($"\"{label.Text}\" does not fit its box at a readable size ({shown:0.0})");
                }
            }
        }

        for (var i = 0; i < labels.Count; i++)
        {
            for (var k = i + 1; k < labels.Count; k++)
            {
                if (SameToggle(labels[i], labels[k]))
                {
                    continue;
                }

                var (a, b) = (RectOf(labels[i].GameObject), RectOf(labels[k].GameObject));
                // Boxes overlap only if they do so on both axes by more than half a unit, so boxes
                // that merely touch pass.
                if (a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f)
                {
                    problems.Add($"\"{labels[i].Text}\" overlaps \"{labels[k].Text}\"");
                }
            }
        }

        return problems;
    }

    /// <summary>
    /// Labels outside any toggle never match, so two plain labels are still compared.
    /// </summary>
    private static bool SameToggle(Label a, Label b) =>
        a.GameObject.GetComponentInParent<Toggle>() is { } toggle && ReferenceEquals(toggle, b.GameObject.GetComponentInParent<Toggle>());

    private static (Vector2 Min, Vector2 Max) RectOf(SceneObject o)
    {
        var local = o.LocalRect;
        // Two opposite corners are enough for boxes that are not tilted; Min and Max then restore
        // the order if an axis is flipped.
        var p = o.TransformPoint(new Vector2(local.X, local.Y));
        var q = o.TransformPoint(new Vector2(local.X + local.Width, local.Y + local.Height));
        return (Vector2.Min(p, q), Vector2.Max(p, q));
    }
}
