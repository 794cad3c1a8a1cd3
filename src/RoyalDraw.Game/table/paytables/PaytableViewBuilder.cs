using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>
/// Builds the paytable views under a parent of the table's layout. Each view is one object centred on the
/// parent's origin with the given size; the table moves it where it wants it and hands it the variant.
/// </summary>
public static class PaytableViewBuilder
{
    public const string PaytableViewName = "PaytableView";
    public const string PayoutTitleBoxName = "PayoutTitleBox";
    public const string PayBoxPrefix = "PayBox";
    public const string LineTemplateName = "PaytableLineLabel";
    public const string LeftPaytableName = "LeftPaytable";
    public const string RightPaytableName = "RightPaytable";
    public const string RowTemplateName = "PaytableItem";

    /// <summary>The height of the multi-hand list's return line, under its columns.</summary>
    public const float ReturnStripHeight = 20f;

    /// <summary>Width of the gold lines between the boxes.</summary>
    public const float Rim = 3f;

    /// <summary>
    /// The single-hand grid: a gold frame holding the names box (36 % of the width) and five pay boxes.
    /// </summary>
    public static SingleHandPaytableView BuildSingleHand(SceneObject parent, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Controls.Child(parent, PaytableViewName, new Frame(0f, 0f, width, height));
        root.AddComponent<Image>().Color = Palette.RuleGold;
        root.AddComponent<TapOpenPaytableDialog>();
        var view = root.AddComponent<SingleHandPaytableView>();

        var inner = height - (2 * Rim);
        var namesWidth = MathF.Round(width * 0.36f);
        var boxWidth = (width - namesWidth - (7 * Rim)) / SingleHandPaytableView.BoxCount;
        var left = (-width / 2f) + Rim;
        view.PayoutTitleBox = Controls.Box(root, PayoutTitleBoxName, new Frame(left + (namesWidth / 2f), 0f, namesWidth, inner), view.Blue);
        var boxes = new Image[SingleHandPaytableView.BoxCount];
        var x = left + namesWidth + Rim;
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = Controls.Box(root, PayBoxPrefix + i, new Frame(x + (boxWidth / 2f), 0f, boxWidth, inner), view.Blue);
            x += boxWidth + Rim;
        }

        view.PayBoxes = boxes;
        var template = Controls.Child(root, LineTemplateName, new Frame(0f, 0f, namesWidth - 10f, 24f));
        var line = Controls.TextOn(template, string.Empty, fontSize: 24f, color: SingleHandPaytableView.LabelColor);
        line.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        line.ShadowOffset = new Vector2(1f, -1f);
        template.SetActive(false);
        view.PaytableLineLabel = line;

        // The return sits just under the grid's frame, at its right end, clear of the variant's name on the left.
        var ret = Controls.Child(root, VideoPokerPaytableView.ReturnLabelName, new Frame((width / 2f) - 180f, (-height / 2f) - 14f, 360f, 24f));
        view.ReturnLabel = ReturnText(ret, 20f, TextAnchor.MiddleRight);
        view.PaintBoxes();
        return view;
    }

    /// <summary>
    /// The multi-hand list: two columns side by side on a navy panel, each row a bar of its win's colour
    /// with the hand's name, its pay and a counter of the hands that won it.
    /// </summary>
    public static MultihandPaytableView BuildMultihand(SceneObject parent, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Controls.Child(parent, PaytableViewName, new Frame(0f, 0f, width, height));
        root.AddComponent<Image>().Color = Palette.Navy;
        root.AddComponent<TapOpenPaytableDialog>();
        var view = root.AddComponent<MultihandPaytableView>();

        const float pad = 6f;
        var columnWidth = (width - (3 * pad)) / 2f;
        var columnHeight = height - (2 * pad) - ReturnStripHeight;
        var offset = (columnWidth / 2f) + (pad / 2f);
        view.LeftPaytable = Controls.Child(root, LeftPaytableName, new Frame(-offset, ReturnStripHeight / 2f, columnWidth, columnHeight));
        view.RightPaytable = Controls.Child(root, RightPaytableName, new Frame(offset, ReturnStripHeight / 2f, columnWidth, columnHeight));
        var ret = Controls.Child(root, VideoPokerPaytableView.ReturnLabelName, new Frame(0f, (-height / 2f) + pad + (ReturnStripHeight / 2f) - 2f, width - (2 * pad), ReturnStripHeight));
        view.ReturnLabel = ReturnText(ret, 16f, TextAnchor.MiddleRight);
        view.PaytableItem = BuildRowTemplate(root, columnWidth, 28f);
        return view;
    }

    private static MultihandPaytableItem BuildRowTemplate(SceneObject root, float width, float height)
    {
        var o = Controls.Child(root, RowTemplateName, new Frame(0f, 0f, width, height));
        var row = o.AddComponent<MultihandPaytableItem>();
        row.Background = Controls.Box(o, "Background", new Frame(0f, 0f, width, height), Palette.Navy);
        row.NameLabel = Row(Controls.Child(o, "NameLabel", new Frame(0f, 0f, width, height)), TextAnchor.MiddleLeft, Color.White);
        row.ValueLabel = Row(Controls.Child(o, "ValueLabel", new Frame(0f, 0f, width, height)), TextAnchor.MiddleRight, Color.White);
        var countBox = Controls.Box(o, "CountBox", new Frame(0f, 0f, 40f, height), new Color(0f, 0f, 0f, 0.55f));
        row.CountLabel = Row(Controls.Child(countBox.GameObject, "CountLabel", new Frame(0f, 0f, 40f, height)), TextAnchor.MiddleCenter, SingleHandPaytableView.LabelColor);
        row.ArrangeParts();
        o.SetActive(false);
        return row;
    }

    private static Label ReturnText(SceneObject o, float size, TextAnchor alignment)
    {
        var label = Controls.TextOn(o, string.Empty, fontSize: size, color: Color.White, align: alignment);
        label.OutlineColor = Palette.CounterOutline;
        label.OutlineWidth = 2f;
        return label;
    }

    private static Label Row(SceneObject o, TextAnchor alignment, Color color)
    {
        var label = Controls.TextOn(o, string.Empty, fontSize: 22f, color: color, align: alignment);
        label.OutlineColor = Palette.CounterOutline;
        label.OutlineWidth = 2f;
        return label;
    }
}
