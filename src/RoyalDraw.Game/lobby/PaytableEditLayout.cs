using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The paytable dialog's editing parts: EDIT beside the PAYS heading; while editing, the name field with
/// CANCEL and SAVE AS in the title band, and in the pays box every row of the variant, top pay first, with
/// its pay in a field between − and +.
/// </summary>
public static class PaytableEditLayout
{
    public const string EditButtonName = "EditButton";
    public const string EditBarName = "EditBar";
    public const string NameFieldName = "NameField";
    public const string SaveAsButtonName = "SaveAsButton";
    public const string CancelButtonName = "CancelButton";

    /// <summary>Edited rows are named "Edit" and the row's place in the variant's list: "Edit0" is its first (lowest) row.</summary>
    public const string EditRowPrefix = "Edit";
    public const string PayFieldName = "PayField";
    public const string MinusName = "Minus";
    public const string PlusName = "Plus";

    /// <summary>Digits a pay field takes: the largest pay has six.</summary>
    public const int PayDigits = 6;

    private const float StepSize = 28f;
    private const float FieldWidth = 86f;

    private static readonly Color RowText = Color.FromBytes(255, 255, 0);

    /// <summary>EDIT under the title band and the hidden editing bar in it.</summary>
    public static void Build(PaytableDialog dialog, SceneObject root, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(root);
        dialog.EditButton = Controls.Button(root, EditButtonName, new Frame(-467f, 250f, 76f, 34f), PaytableDialog.EditText, style: ButtonStyle.Blue, fontSize: 18f, onClick: _ => dialog.OnEdit()).GameObject;

        var bar = Controls.Child(root, EditBarName, new Frame(0f, (size.Y / 2f) - 46f, size.X - 150f, 64f));
        dialog.NameField = Controls.Field(bar, NameFieldName, new Frame(0f, 0f, 480f, 50f), "NAME YOUR TABLE", CustomPaytable.MaxNameLength);
        Controls.Button(bar, CancelButtonName, new Frame(-400f, 0f, 170f, 48f), PaytableDialog.CancelText, style: ButtonStyle.Red, fontSize: 22f, onClick: _ => dialog.OnCancelEdit());
        Controls.Button(bar, SaveAsButtonName, new Frame(400f, 0f, 170f, 48f), PaytableDialog.SaveAsText, style: ButtonStyle.Green, fontSize: 22f, onClick: _ => dialog.OnSaveAs());
        bar.SetActive(false);
        dialog.EditBar = bar;
    }

    /// <summary>
    /// Every row of the variant in the box, top row first, each with its pay in a field between − and +;
    /// returns the fields by the row's place in the variant's list.
    /// </summary>
    public static IReadOnlyList<TextField> FillEditRows(SceneObject box, PaytableDialog dialog, CustomPaytable table, float top, float maxHeight)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(table);
        foreach (var old in box.Children.ToList())
        {
            old.Destroy();
        }

        var rows = table.Variant.Rows;
        var rowHeight = MathF.Min(34f, (maxHeight - 16f) / Math.Max(1, rows.Count));
        var size = MathF.Min(20f, MathF.Round(rowHeight * 0.6f));
        box.Height = (rows.Count * rowHeight) + 16f;
        box.LocalY = top - (box.Height / 2f);
        var first = (rows.Count * rowHeight / 2f) - (rowHeight / 2f);
        var fields = new TextField[rows.Count];
        for (var k = 0; k < rows.Count; k++)
        {
            // The top pay first, as the table's paytable lists the rows.
            var index = rows.Count - 1 - k;
            var row = Controls.Child(box, EditRowPrefix + index, new Frame(0f, first - (k * rowHeight), box.Width - 16f, rowHeight));
            var right = row.Width / 2f;
            var plusX = right - (StepSize / 2f);
            var fieldX = plusX - (StepSize / 2f) - 3f - (FieldWidth / 2f);
            var minusX = fieldX - (FieldWidth / 2f) - 3f - (StepSize / 2f);
            var nameWidth = minusX - (StepSize / 2f) - 6f + right;
            var name = Controls.Text(row, "Name", new Frame(-right + (nameWidth / 2f), 0f, nameWidth, rowHeight), rows[index].Label, fontSize: size, color: RowText);
            name.Alignment = TextAnchor.MiddleLeft;

            var step = MathF.Min(StepSize, rowHeight - 4f);
            Controls.Button(row, MinusName, new Frame(minusX, 0f, StepSize, step), "−", style: ButtonStyle.Blue, fontSize: size, onClick: _ => dialog.OnStep(index, -1));
            var field = Controls.Field(row, PayFieldName, new Frame(fieldX, 0f, FieldWidth, rowHeight - 2f), "0", PayDigits);
            if (field.TextLabel != null)
            {
                field.TextLabel.FontSize = size;
                field.TextLabel.Alignment = TextAnchor.MiddleRight;
            }

            field.Text = table.Pays[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
            field.OnValueChanged.AddListener(text => dialog.OnPayField(index, text));
            Controls.Button(row, PlusName, new Frame(plusX, 0f, StepSize, step), "+", style: ButtonStyle.Blue, fontSize: size, onClick: _ => dialog.OnStep(index, 1));
            fields[index] = field;
        }

        return fields;
    }
}
