using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// One card on screen: its board of 80 numbers, the pay rows of its marks and bet, the MARKED and HIT counts,
/// the flashing prompt, and on a 4X card the star of ball 20 and the 4X badge. The marks and the bet live
/// in its <see cref="KenoCard"/>; the view shows them and the draw's balls as they fall.
/// </summary>
public class KenoPaytableView : Component
{
    public const string MarkedPrefix = "MARKED ";
    public const string HitPrefix = "HIT ";
    public const string PromptText = "PICK NUMBERS AND TOUCH START";
    public const string BonusModeText = "BONUS MODE WIN X2";
    public const float FlashSeconds = 2f;

    public static readonly Color RowColor = Color.White;
    public static readonly Color WinColor = new(1f, 0f, 0f, 1f);

    private readonly List<KenoPayRow> _rows = [];

    public KenoCard? Card { get; set; }

    /// <summary>Element n − 1 is number n.</summary>
    public List<KenoNumberButton> KenoNumberButtons { get; } = [];

    public List<KenoPaytableRow> WinRows { get; } = [];

    public Label? MarkedLabel { get; set; }

    public Label? HitLabel { get; set; }

    public SceneObject? FlashingInfo { get; set; }

    public float FlashMessageTimer { get; set; } = FlashSeconds;

    public SceneObject? WinStarImage { get; set; }

    public SceneObject? FourTimesIcon { get; set; }

    /// <summary>The card's colour on the four-card screen.</summary>
    public Image? CardImage { get; set; }

    public int CurrentHit { get; set; }

    public bool BonusHit { get; private set; }

    public bool LastBallHit { get; private set; }

    /// <summary>A draw is under way: the prompt stays hidden.</summary>
    public bool Picking { get; set; }

    public bool BonusModeActive { get; private set; }

    public int PickCount => Card?.PickCount ?? 0;

    public int CurrentBetMultiple => Card?.CurrentBetMultiple ?? 0;

    /// <summary>Credits per bet credit for the hits shown, four times on a 4X catch.</summary>
    public int GetPayout() => Card?.Payout(CurrentHit, BonusHit) ?? 0;

    /// <summary>Brings every number's look in line with the card's marks.</summary>
    public void RefreshMarks()
    {
        foreach (var button in KenoNumberButtons)
        {
            if (Card != null && Card.IsMarked(button.Number))
            {
                button.SelectNumber();
            }
            else
            {
                button.DeselectNumber();
            }
        }

        UpdatePickCount();
    }

    public void UpdatePickCount()
    {
        UpdatePaytableValues();
        SetText(MarkedLabel, MarkedPrefix + KenoTexts.Number(PickCount));
        SetText(HitLabel, KenoTexts.Hit(0));
    }

    /// <summary>The rows at the card's bet, from the first, the rest hidden.</summary>
    public void UpdatePaytableValues()
    {
        foreach (var row in WinRows)
        {
            row.GameObject.SetActive(false);
        }

        MultiplyPaytableValues(1);
    }

    /// <summary>Writes the paying hit counts over the rows at <paramref name="multiplier"/> times their pay.</summary>
    public void MultiplyPaytableValues(int multiplier)
    {
        if (Card == null)
        {
            return;
        }

        Card.PayRows(multiplier, _rows);
        for (var i = 0; i < _rows.Count && i < WinRows.Count; i++)
        {
            var row = WinRows[i];
            SetText(row.HitLabel, _rows[i].Hits.ToString(CultureInfo.InvariantCulture));
            SetText(row.ValueLabel, _rows[i].Value.ToString(CultureInfo.InvariantCulture));
            row.GameObject.SetActive(true);
        }
    }

    public void ClearWinRows()
    {
        foreach (var row in WinRows)
        {
            if (row.GameObject.ActiveSelf)
            {
                row.GameObject.SetActive(false);
                Paint(row, RowColor);
            }
        }
    }

    public void HighlightWinRow(int matches)
    {
        var text = matches.ToString(CultureInfo.InvariantCulture);
        foreach (var row in WinRows)
        {
            Paint(row, row.GameObject.ActiveSelf && row.HitLabel?.Text == text ? WinColor : RowColor);
        }
    }

    public bool HasActiveWinRow() => WinRows.Count > 0 && WinRows[0].GameObject.ActiveSelf;

    public void ClearResult()
    {
        FourTimesIcon?.SetActive(false);
        WinStarImage?.SetActive(false);
        BonusHit = false;
        LastBallHit = false;
        foreach (var button in KenoNumberButtons)
        {
            button.ClearHit();
        }

        foreach (var row in WinRows)
        {
            Paint(row, RowColor);
        }

        UpdatePaytableValues();
    }

    public void ResetGame()
    {
        UpdatePickCount();
        CurrentHit = 0;
    }

    public void EnterBonusMode()
    {
        SetPrompt(BonusModeText);
        FlashingInfo?.SetActive(true);
        BonusModeActive = true;
    }

    public void ExitBonusMode()
    {
        SetPrompt(PromptText);
        FlashingInfo?.SetActive(false);
        BonusModeActive = false;
    }

    /// <summary>
    /// Adds the card's part of ball <paramref name="ballNumber"/> (1 to 20) to the draw's timeline: the ring on
    /// the number and, for a mark, the hit count; a mark caught by ball 20 puts the star on a 4X card.
    /// Returns whether the card has the number marked.
    /// </summary>
    public bool DropKenoBall(int number, Timeline timeline, int ballNumber)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        var marked = Card != null && Card.IsMarked(number);
        var button = KenoNumberButtons[number - 1];
        timeline.AppendCallback(() =>
        {
            button.HitNumber();
            if (!marked)
            {
                return;
            }

            CurrentHit++;
            SetText(HitLabel, KenoTexts.Hit(CurrentHit));
            if (ballNumber == Keno.BallCount)
            {
                LastBallHit = true;
                if (Card!.FourTimesBonusEnabled)
                {
                    BonusHit = true;
                    if (WinStarImage != null)
                    {
                        WinStarImage.LocalPosition = button.GameObject.LocalPosition;
                        WinStarImage.SetActive(true);
                    }

                    button.HitImage?.SetActive(false);
                }
            }
        });
        return marked;
    }

    /// <summary>The pay step: the 4X rows and badge, and the row of the hits lit.</summary>
    public void ShowPayout()
    {
        if (BonusHit && GetPayout() > 0)
        {
            MultiplyPaytableValues(4);
            FourTimesIcon?.SetActive(true);
        }

        if (GetPayout() > 0)
        {
            HighlightWinRow(CurrentHit);
        }
    }

    protected override void Update()
    {
        if (BonusModeActive || FlashingInfo == null)
        {
            return;
        }

        FlashMessageTimer -= World.Time.DeltaTime;
        if (FlashMessageTimer > 1e-4f)
        {
            return;
        }

        if (FlashingInfo.ActiveSelf)
        {
            FlashingInfo.SetActive(false);
        }
        else if (!Picking)
        {
            FlashingInfo.SetActive(true);
        }

        FlashMessageTimer = FlashSeconds;
    }

    private void SetPrompt(string text) => SetText(FlashingInfo?.GetComponentInChildren<Label>(includeInactive: true), text);

    private static void Paint(KenoPaytableRow row, Color color)
    {
        if (row.HitLabel != null)
        {
            row.HitLabel.Color = color;
        }

        if (row.ValueLabel != null)
        {
            row.ValueLabel.Color = color;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
