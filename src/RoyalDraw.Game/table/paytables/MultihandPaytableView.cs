using System.Numerics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Table.Paytables;

/// <summary>
/// The paytable of the multi-hand tables: a two-column list of hand names with the pay at the current bet
/// and a counter of the hands that won each result in the last deal; each row has the colour of its win.
/// </summary>
public class MultihandPaytableView : VideoPokerPaytableView
{
    /// <summary>Gap between two rows, in design units.</summary>
    public const float RowGap = 4f;

    /// <summary>The container of the first ⌈n/2⌉ rows.</summary>
    public Engine.Scene.SceneObject? LeftPaytable { get; set; }

    /// <summary>The container of the other ⌊n/2⌋ rows.</summary>
    public Engine.Scene.SceneObject? RightPaytable { get; set; }

    /// <summary>The row every row is cloned from.</summary>
    public MultihandPaytableItem? PaytableItem { get; set; }

    /// <summary>The rows made for the shown paytable, in row order.</summary>
    public List<MultihandPaytableItem> Paylines { get; set; } = [];

    public override void SetVideoPokerGame(VideoPokerGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        VideoPokerGame = game;
        foreach (var row in Paylines)
        {
            row.GameObject.Destroy();
        }

        Paylines.Clear();
        var rows = RowOrder(game.Paytable);
        var leftCount = (rows.Count + 1) / 2;
        ShowBetMultiple();
        if (PaytableItem == null || LeftPaytable == null || RightPaytable == null)
        {
            return;
        }

        for (var index = 0; index < rows.Count; index++)
        {
            var (type, item) = rows[index];
            var left = index < leftCount;
            var container = left ? LeftPaytable : RightPaytable;
            var inColumn = left ? leftCount : rows.Count - leftCount;
            var r = left ? index : index - leftCount;

            var copy = PaytableItem.GameObject.Clone();
            copy.Name = PaytableItem.GameObject.Name + index;
            copy.SetParent(container);
            copy.SetActive(true);
            var row = copy.GetComponent<MultihandPaytableItem>()!;
            row.SetName(item.Name);
            row.SetValue(item.Payout);

            // The bet outlives the rows: a table entered again at a bet above one shows that bet's pays.
            row.SetMultiple(GetBetMultiple());
            row.SetCount(0);
            row.WinResult = type;
            if (row.Background != null)
            {
                row.Background.Color = item.Color;

                // Dark or light text by the row's colour, so every row reads.
                foreach (var label in new[] { row.NameLabel, row.ValueLabel })
                {
                    if (label != null)
                    {
                        Displays.TextContrast.Fit(label, item.Color);
                    }
                }
            }

            var c = container.Height;
            var pitch = (c + RowGap) / inColumn;
            copy.Size = new Vector2(container.Width, pitch - RowGap);
            copy.LocalScale = container.LocalScale;
            copy.LocalPosition = new Vector3(0f, (c * 0.5f) - (pitch * 0.5f) - (r * pitch) + RowGap, 0f);
            row.ArrangeParts();
            Paylines.Add(row);
        }

        ShareOneFontSize();
    }

    // One size for the whole paytable, the smallest any row needs, so both columns read alike and no long
    // name stands out in a smaller type.
    private void ShareOneFontSize()
    {
        if (Paylines.Count == 0)
        {
            return;
        }

        var measurer = (GameObject.World ?? Engine.Scene.World.Current)?.TextMeasurer ?? new Engine.Rendering.ApproximateTextMeasurer();
        var size = Paylines.Min(r => r.FittingFontSize(measurer));
        foreach (var row in Paylines)
        {
            row.SetFontSize(size);
        }
    }

    public override void OnBet1()
    {
        CurrentPayboxIndex = CurrentPayboxIndex >= 4 ? 0 : CurrentPayboxIndex + 1;
        SetMultiple();
        ShowBetMultiple();
    }

    public override void OnBet5()
    {
        CurrentPayboxIndex = 4;
        SetMultiple();
        GameEvents.RaiseVideoPokerDealEvent();
        ShowBetMultiple();
    }

    public override void ClearWin()
    {
        foreach (var row in Paylines)
        {
            row.SetCount(0);
        }
    }

    public override void HighlightWin(PokerHandType winningHand)
    {
        foreach (var row in Paylines)
        {
            if (row.WinResult == winningHand)
            {
                row.AddWin();
            }
        }
    }

    private void SetMultiple()
    {
        foreach (var row in Paylines)
        {
            row.SetMultiple(GetBetMultiple());
        }
    }
}
