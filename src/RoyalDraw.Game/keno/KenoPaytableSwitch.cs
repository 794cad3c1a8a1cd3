using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The control card of the four-card screen: one board that shows every card's marks by card number ("*"
/// for a number on several cards), a ring in the card's colour for each called number, and a line per card
/// with its bet, hits, marks and pay.
/// </summary>
public class KenoPaytableSwitch : Component
{
    public const string MultiMark = "*";
    public const string PromptSelect = "SELECT CARD";
    public const string PromptSelectOrStart = "SELECT CARD OR TOUCH START";

    public List<KenoPaytableView> KenoCards { get; } = [];

    public List<KenoNumberButton> KenoNumberButtons { get; } = [];

    public List<KenoPayoutRow> KenoPayoutRows { get; } = [];

    /// <summary>The ring colour of a number caught by each card, in card order.</summary>
    public List<Color> HitImages { get; } = [];

    /// <summary>The ring of a number marked on two cards or more.</summary>
    public Color BallMultiHit { get; set; } = Color.White;

    /// <summary>The ring of a number on no card.</summary>
    public Color BallNoHit { get; set; } = new(0.55f, 0.55f, 0.6f, 1f);

    public SceneObject? FlashingInfo { get; set; }

    public float FlashMessageTimer { get; set; } = KenoPaytableView.FlashSeconds;

    public bool Picking { get; private set; }

    /// <summary>The current draw has been paid.</summary>
    public bool Picked { get; private set; }

    public void SetPicking(bool picking) => Picking = picking;

    public void Refresh()
    {
        UpdateHitsAndPays();
        for (var k = 0; k < KenoPayoutRows.Count && k < KenoCards.Count; k++)
        {
            SetText(KenoPayoutRows[k].Bet, Number(KenoCards[k].CurrentBetMultiple));
            SetText(KenoPayoutRows[k].Pick, Number(KenoCards[k].PickCount));
        }

        foreach (var button in KenoNumberButtons)
        {
            button.DeselectNumber();
            string? label = null;
            foreach (var card in KenoCards)
            {
                if (card.Card != null && card.Card.IsMarked(button.Number))
                {
                    label = label == null ? card.Card.Name[^1..] : MultiMark;
                }
            }

            if (label != null)
            {
                button.SelectNumber();
            }

            SetText(button.Text, label ?? Number(button.Number));
        }
    }

    public void UpdateHitsAndPays()
    {
        for (var k = 0; k < KenoPayoutRows.Count && k < KenoCards.Count; k++)
        {
            var card = KenoCards[k];
            SetText(KenoPayoutRows[k].Pays, Picked ? Number(card.GetPayout() * card.CurrentBetMultiple) : "0");
            SetText(KenoPayoutRows[k].Hit, Number(card.CurrentHit));
        }
    }

    public void ClearResult()
    {
        foreach (var button in KenoNumberButtons)
        {
            button.ClearHit();
        }

        Picked = false;
        foreach (var card in KenoCards)
        {
            card.UpdatePickCount();
            card.CurrentHit = 0;
        }

        foreach (var row in KenoPayoutRows)
        {
            SetText(row.Hit, "0");
        }
    }

    public void ShowPayout()
    {
        Picked = true;
        UpdateHitsAndPays();
    }

    /// <summary>Adds the control card's part of a called number to the draw's timeline; true when any card has it.</summary>
    public bool DropKenoBall(int number, Timeline timeline, int ballNumber)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        var button = KenoNumberButtons[number - 1];
        var ring = BallNoHit;
        var marked = false;
        for (var k = 0; k < KenoCards.Count; k++)
        {
            if (KenoCards[k].Card is { } card && card.IsMarked(number))
            {
                ring = marked ? BallMultiHit : HitImages[k % HitImages.Count];
                marked = true;
            }
        }

        if (button.HitImage?.GetComponent<Image>() is { } image)
        {
            image.Color = ring;
        }

        timeline.AppendCallback(() =>
        {
            button.HitImage?.SetActive(true);
            UpdateHitsAndPays();
        });
        return marked;
    }

    public void UpdateFlashingMessage()
    {
        var label = FlashingInfo?.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null)
        {
            label.Text = KenoCards.Exists(c => c.Card is { IsPlayable: true }) ? PromptSelectOrStart : PromptSelect;
        }
    }

    protected override void OnEnable() => UpdateFlashingMessage();

    protected override void Update()
    {
        if (FlashingInfo == null)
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
            UpdateFlashingMessage();
            FlashingInfo.SetActive(true);
        }

        FlashMessageTimer = KenoPaytableView.FlashSeconds;
    }

    private static string Number(int n) => KenoTexts.Number(n);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
