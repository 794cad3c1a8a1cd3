using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>
/// The classic grid of the single-hand table: a column of hand names and five pay columns for bets of one to
/// five credits. The column of the current bet is lit red, and a winning hand's row turns white.
/// </summary>
public class SingleHandPaytableView : VideoPokerPaytableView
{
    public const string PayoutNamePrefix = "PayoutName";
    public const string PayoutColumnPrefix = "PayoutColumn";
    public const int BoxCount = 5;

    /// <summary>The idle box.</summary>
    public static readonly Color IdleColor = new(0f, 0f, 0.25f, 1f);

    /// <summary>The box of the current bet.</summary>
    public static readonly Color BetColor = new(1f, 0f, 0f, 1f);

    public static readonly Color LabelColor = new(1f, 1f, 0f, 1f);

    public static readonly Color WinLabelColor = new(1f, 1f, 1f, 1f);

    /// <summary>One box per bet column, in bet order 1 to 5.</summary>
    public Image[] PayBoxes { get; set; } = [];

    /// <summary>The box that holds the column of hand names.</summary>
    public Image? PayoutTitleBox { get; set; }

    /// <summary>The text every label is cloned from.</summary>
    public Label? PaytableLineLabel { get; set; }

    public Color Blue { get; set; } = IdleColor;

    public Color Red { get; set; } = BetColor;

    /// <summary>The largest font of a line; a tall paytable of few rows keeps to it.</summary>
    public float MaxFontSize { get; set; } = 26f;

    /// <summary>Every label made for the rows, for clearing.</summary>
    public List<Label> Labels { get; set; } = [];

    /// <summary>The band behind a winning row, across the names and every column.</summary>
    public static readonly Color WinRowColor = new(1f, 1f, 1f, 0.22f);

    /// <summary>The frame around the winning row's cell in the column of the bet.</summary>
    public static readonly Color WinCellColor = new(1f, 1f, 0f, 1f);

    public const string WinRowName = "WinRow";
    public const string WinCellName = "WinCell";
    private const float CellRim = 3f;

    private readonly List<SceneObject> _lights = [];

    public override void SetVideoPokerGame(VideoPokerGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ShowBetMultiple();
        VideoPokerGame = game;
        foreach (var label in Labels)
        {
            label.GameObject.Destroy();
        }

        Labels.Clear();
        if (PayoutTitleBox == null || PaytableLineLabel == null)
        {
            return;
        }

        var titleBox = PayoutTitleBox.GameObject;
        var template = PaytableLineLabel.GameObject;
        var rows = RowOrder(game.Paytable);
        var boxHeight = (int)titleBox.Height;

        // Rows that pay nothing get no line, but still take their share of the height.
        var lineHeight = rows.Count == 0 ? boxHeight : boxHeight / rows.Count;
        template.Height = lineHeight;
        PaytableLineLabel.FontSize = MathF.Max(8f, MathF.Min(MaxFontSize, lineHeight * 0.8f));
        var y0 = (boxHeight / 2) - (template.Height * 0.5f);
        var k = 0;
        foreach (var (_, item) in rows)
        {
            if (item.Payout <= 0)
            {
                continue;
            }

            var name = MakeLabel(template, PayoutNamePrefix + k, item.Name, titleBox);
            var nameObject = name.GameObject;
            nameObject.LocalPosition = new Vector3(0f, y0 - (k * template.Height), 0f);
            nameObject.Width = (int)titleBox.Width - 10;
            name.Alignment = TextAnchor.MiddleLeft;
            for (var i = 0; i < PayBoxes.Length; i++)
            {
                var box = PayBoxes[i].GameObject;
                var pay = (long)item.Payout * (i + 1);
                var column = MakeLabel(template, PayoutColumnPrefix + i + "Item" + k, pay.ToString(CultureInfo.InvariantCulture), box);
                var columnObject = column.GameObject;
                columnObject.LocalPosition = new Vector3(0f, nameObject.LocalPosition.Y, 0f);
                columnObject.Size = new Vector2(box.Width - 10, nameObject.Height);
                column.Alignment = TextAnchor.MiddleRight;
            }

            k++;
        }
    }

    public override void OnBet1()
    {
        Paint(CurrentPayboxIndex, Blue);
        CurrentPayboxIndex++;
        if (CurrentPayboxIndex >= PayBoxes.Length || CurrentPayboxIndex >= BoxCount)
        {
            CurrentPayboxIndex = 0;
        }

        Paint(CurrentPayboxIndex, Red);
        ShowBetMultiple();
    }

    public override void OnBet5()
    {
        Paint(CurrentPayboxIndex, Blue);
        CurrentPayboxIndex = BoxCount - 1;
        Paint(CurrentPayboxIndex, Red);
        ShowBetMultiple();
        GameEvents.RaiseVideoPokerDealEvent();
    }

    public override void ClearWin()
    {
        foreach (var light in _lights)
        {
            // Hidden now, removed at the end of the frame.
            light.SetActive(false);
            light.Destroy();
        }

        _lights.Clear();
        if (PayoutTitleBox != null)
        {
            Recolour(PayoutTitleBox.GameObject, LabelColor);
        }

        foreach (var box in PayBoxes)
        {
            Recolour(box.GameObject, LabelColor);
        }
    }

    public override void HighlightWin(PokerHandType winningHand)
    {
        if (VideoPokerGame == null)
        {
            return;
        }

        var k = 0;
        foreach (var (type, _) in RowOrder(VideoPokerGame.Paytable))
        {
            if (type == winningHand)
            {
                Whiten(PayoutTitleBox, PayoutNamePrefix + k);
                LightRow(PayoutTitleBox, PayoutNamePrefix + k);
                for (var i = 0; i < PayBoxes.Length; i++)
                {
                    LightRow(PayBoxes[i], PayoutColumnPrefix + i + "Item" + k);
                }

                if (CurrentPayboxIndex >= 0 && CurrentPayboxIndex < PayBoxes.Length)
                {
                    Whiten(PayBoxes[CurrentPayboxIndex], PayoutColumnPrefix + CurrentPayboxIndex + "Item" + k);
                    FrameCell(PayBoxes[CurrentPayboxIndex], PayoutColumnPrefix + CurrentPayboxIndex + "Item" + k);
                }
            }

            k++;
        }
    }

    /// <summary>Paints every box blue and the box of the current bet red, as the view does whenever it shows.</summary>
    public void PaintBoxes()
    {
        foreach (var box in PayBoxes)
        {
            box.Color = Blue;
        }

        if (PayoutTitleBox != null)
        {
            PayoutTitleBox.Color = Blue;
        }

        Paint(CurrentPayboxIndex, Red);
    }

    protected override void OnEnable() => PaintBoxes();

    private Label MakeLabel(SceneObject template, string name, string text, SceneObject box)
    {
        var copy = template.Clone();
        copy.Name = name;
        copy.SetParent(box);
        copy.LocalScale = box.LocalScale;
        copy.SetActive(true);
        var label = copy.GetComponent<Label>()!;
        label.Text = text;
        Labels.Add(label);
        return label;
    }

    private void Paint(int index, Color color)
    {
        if (index >= 0 && index < PayBoxes.Length)
        {
            PayBoxes[index].Color = color;
        }
    }

    private static void Recolour(SceneObject box, Color color)
    {
        foreach (var label in box.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.Color = color;
        }
    }

    /// <summary>A band behind the row's label in this box, drawn before the labels.</summary>
    private void LightRow(Graphic? box, string labelName)
    {
        if (box?.GameObject.Find(labelName) is not { } label)
        {
            return;
        }

        var band = box.GameObject.AddChild(WinRowName);
        band.LocalPosition = new Vector3(0f, label.LocalPosition.Y, 0f);
        band.Size = new Vector2(box.GameObject.Width - 4f, label.Height);
        band.AddComponent<Image>().Color = WinRowColor;
        band.SetAsFirstSibling();
        _lights.Add(band);
    }

    /// <summary>A rim around the row's cell, drawn over it.</summary>
    private void FrameCell(Graphic box, string labelName)
    {
        if (box.GameObject.Find(labelName) is not { } label)
        {
            return;
        }

        var frame = box.GameObject.AddChild(WinCellName);
        frame.LocalPosition = new Vector3(0f, label.LocalPosition.Y, 0f);
        var (w, h) = (box.GameObject.Width - 4f, label.Height);
        frame.Size = new Vector2(w, h);
        foreach (var (x, y, sw, sh) in new[] { (0f, (h - CellRim) / 2f, w, CellRim), (0f, (CellRim - h) / 2f, w, CellRim), ((CellRim - w) / 2f, 0f, CellRim, h), ((w - CellRim) / 2f, 0f, CellRim, h) })
        {
            var side = frame.AddChild("Side");
            side.LocalPosition = new Vector3(x, y, 0f);
            side.Size = new Vector2(sw, sh);
            side.AddComponent<Image>().Color = WinCellColor;
        }

        _lights.Add(frame);
    }

    private static void Whiten(Graphic? box, string name)
    {
        if (box?.GameObject.Find(name)?.GetComponent<Label>() is { } label)
        {
            label.Color = WinLabelColor;
        }
    }
}
