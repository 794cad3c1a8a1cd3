using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>One row of the multi-hand paytable: the hand's name, its pay at the current bet and how many hands won it in the last deal.</summary>
public class MultihandPaytableItem : Component
{
    public Label? NameLabel { get; set; }

    public Label? ValueLabel { get; set; }

    public Label? CountLabel { get; set; }

    /// <summary>The background that takes the row's colour.</summary>
    public Image? Background { get; set; }

    /// <summary>The hand result of the row.</summary>
    public PokerHandType WinResult { get; set; }

    /// <summary>Pay per credit.</summary>
    public long Value { get; private set; } = 1;

    public long Multiple { get; private set; } = 1;

    /// <summary>The highest bet multiple, BET MAX.</summary>
    public const long MaxMultiple = 5;

    public long Count { get; private set; } = 1;

    public void SetName(string text)
    {
        if (NameLabel != null)
        {
            NameLabel.Text = text;
        }
    }

    public void SetValue(long v)
    {
        Value = v;
        SetValueText(v * Multiple);
    }

    public void SetMultiple(long m)
    {
        Multiple = m;

        // A row that never got its entry keeps its value text as it is.
        if (!string.IsNullOrEmpty(NameLabel?.Text))
        {
            SetValueText(m * Value);
        }
    }

    public void SetCount(long c)
    {
        Count = c;
        SetCountText();
    }

    public void AddWin()
    {
        Count++;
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
        if (Background != null)
        {
            Background.GameObject.LocalPosition = Vector3.Zero;
            Background.GameObject.Size = size;
        }

        Place(NameLabel?.GameObject, left + 6f + (nameWidth / 2f), nameWidth, textHeight);
        Place(ValueLabel?.GameObject, left + 6f + nameWidth + (valueWidth / 2f), valueWidth, textHeight);
        var countBox = CountLabel?.GameObject.Parent is { } p && !ReferenceEquals(p, GameObject) ? p : CountLabel?.GameObject;
        Place(countBox, (size.X / 2f) - 3f - (countWidth / 2f), countWidth, MathF.Max(0f, size.Y - 6f));
        if (countBox != null && CountLabel != null && !ReferenceEquals(countBox, CountLabel.GameObject))
        {
            Place(CountLabel.GameObject, 0f, countWidth - 4f, countBox.Height);
        }

        var font = MathF.Min(26f, textHeight * 0.72f);
        foreach (var label in new[] { NameLabel, ValueLabel, CountLabel })
        {
            if (label != null)
            {
                label.FontSize = font;
            }
        }
    }

    /// <summary>
    /// The largest size up to the row's own at which the name, the pay at the highest bet and a two-digit
    /// counter each fit their box, measured by <paramref name="measurer"/>.
    /// </summary>
    public float FittingFontSize(Engine.Rendering.ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        var size = MathF.Min(26f, GameObject.Size.Y * 0.72f);
        foreach (var (label, widest) in new[] { (NameLabel, NameLabel?.Text), (ValueLabel, (Value * MaxMultiple).ToString(CultureInfo.InvariantCulture)), (CountLabel, "88") })
        {
            if (label == null || string.IsNullOrEmpty(widest) || label.GameObject.Width <= 0f)
            {
                continue;
            }

            // Type does not scale quite in proportion (sizes are rounded to the font's steps), so the size is
            // measured again until the text fits.
            var width = measurer.Measure(widest, size, label.Bold).X;
            for (var i = 0; i < 8 && width > label.GameObject.Width; i++)
            {
                size *= MathF.Min(0.99f, label.GameObject.Width / width);
                width = measurer.Measure(widest, size, label.Bold).X;
            }
        }

        return size;
    }

    /// <summary>Sets the one size the whole paytable shares on the three texts; none of them shrinks on its own.</summary>
    public void SetFontSize(float size)
    {
        foreach (var label in new[] { NameLabel, ValueLabel, CountLabel })
        {
            if (label != null)
            {
                label.FontSize = size;
                label.ShrinkToFit = false;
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
        if (ValueLabel != null)
        {
            ValueLabel.Text = pay.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetCountText()
    {
        if (CountLabel != null)
        {
            CountLabel.Text = Count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
