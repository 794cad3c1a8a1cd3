using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>One row of the multi-hand paytable: the hand's name, its pay at the current bet and how many hands won it in the last deal.</summary>
public class MultihandPaytableItem : Component
{
    public Label? nameLabel { get; set; }

    public Label? valueLabel { get; set; }

    public Label? countLabel { get; set; }

    /// <summary>The background that takes the row's colour.</summary>
    public Image? background { get; set; }

    /// <summary>The hand result of the row.</summary>
    public PokerHandType winResult { get; set; }

    /// <summary>Pay per credit.</summary>
    public long value { get; private set; } = 1;

    public long multiple { get; private set; } = 1;

    public long count { get; private set; } = 1;

    public void setName(string text)
    {
        if (nameLabel != null)
        {
            nameLabel.Text = text;
        }
    }

    public void setValue(long v)
    {
        value = v;
        SetValueText(v * multiple);
    }

    public void setMultiple(long m)
    {
        multiple = m;

        // A row that never got its entry keeps its value text as it is.
        if (!string.IsNullOrEmpty(nameLabel?.Text))
        {
            SetValueText(m * value);
        }
    }

    public void setCount(long c)
    {
        count = c;
        SetCountText();
    }

    public void addWin()
    {
        count++;
        SetCountText();
    }

    /// <summary>Fits the background and the three texts to the row's size: name on the left, pay, and the counter at the right.</summary>
    public void ArrangeParts()
    {
        var size = GameObject.Size;
        var countWidth = MathF.Min(size.X * 0.2f, 64f);
        var valueWidth = size.X * 0.22f;
        var nameWidth = size.X - countWidth - valueWidth - 12f;
        var textHeight = size.Y;
        var left = -size.X / 2f;
        if (background != null)
        {
            background.GameObject.LocalPosition = Vector3.Zero;
            background.GameObject.Size = size;
        }

        Place(nameLabel?.GameObject, left + 6f + (nameWidth / 2f), nameWidth, textHeight);
        Place(valueLabel?.GameObject, left + 6f + nameWidth + (valueWidth / 2f), valueWidth, textHeight);
        var countBox = countLabel?.GameObject.Parent is { } p && !ReferenceEquals(p, GameObject) ? p : countLabel?.GameObject;
        Place(countBox, (size.X / 2f) - 3f - (countWidth / 2f), countWidth, MathF.Max(0f, size.Y - 6f));
        if (countBox != null && countLabel != null && !ReferenceEquals(countBox, countLabel.GameObject))
        {
            Place(countLabel.GameObject, 0f, countWidth - 4f, countBox.Height);
        }

        var font = MathF.Min(26f, textHeight * 0.72f);
        foreach (var label in new[] { nameLabel, valueLabel, countLabel })
        {
            if (label != null)
            {
                label.FontSize = font;
            }
        }
    }

    private static void Place(Engine.Scene.SceneObject? o, float x, float width, float height)
    {
        if (o != null)
        {
            o.LocalPosition = new Vector3(x, 0f, 0f);
            o.Size = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
        }
    }

    private void SetValueText(long pay)
    {
        if (valueLabel != null)
        {
            valueLabel.Text = pay.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetCountText()
    {
        if (countLabel != null)
        {
            countLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
