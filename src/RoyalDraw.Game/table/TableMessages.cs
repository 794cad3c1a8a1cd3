using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>
/// What the table writes over its felt: the win title on its background, the WIN counter (which flashes
/// while the credits count up), the blinking "Good Luck" message, the hold marks, the caption of DEAL and
/// the double offer in place of BUY CREDITS.
/// </summary>
public sealed class TableMessages(VideoPokerScene table)
{
    /// <summary>How far a held card rises, in its pile's units.</summary>
    public const float HoldLift = 6f;

    /// <summary>How long the win readout keeps each of its two colours while the credits count up.</summary>
    public const float WinFlashTime = 0.15f;

    /// <summary>The second colour of the win readout's flash.</summary>
    public static readonly Color WinFlashColor = Color.White;

    private float _flashTimer;
    private float _winFlashClock;

    /// <summary>The blinking message first shows this long after a result.</summary>
    public void FlashAfterResult() => _flashTimer = VideoPokerScene.FlashDelayAfterDraw;

    /// <summary>Shows or hides the result: the win title, its background and the WIN counter.</summary>
    public void ShowWin(bool show)
    {
        table.WinTitleLabel?.GameObject.SetActive(show);
        table.WinBackground?.GameObject.SetActive(show);
        table.CurrentWinLabel?.GameObject.SetActive(show);
    }

    /// <summary>The win title with its text on the background in its colour.</summary>
    public void ShowWinTitle(string text, Color color)
    {
        if (table.WinBackground is { } background)
        {
            background.Color = color;
            background.GameObject.SetActive(true);
        }

        if (table.WinTitleLabel is { } title)
        {
            title.Text = text;
            title.GameObject.SetActive(true);
        }
    }

    /// <summary>The WIN counter reads <paramref name="text"/>, or is hidden.</summary>
    public void ShowWinCounter(string text, bool shown = true)
    {
        if (table.CurrentWinLabel is { } label)
        {
            label.Text = text;
            label.GameObject.SetActive(shown);
        }
    }

    /// <summary>The double button in place of the buy-credits button, or the other way round.</summary>
    public void ShowDoubleOffer(bool offer)
    {
        if (table.DealControl?.DoubleButton is { } doubleButton)
        {
            doubleButton.GameObject.SetActive(offer);
            if (offer)
            {
                doubleButton.Interactable = true;
            }
        }

        table.DealControl?.BuyCreditsButton?.GameObject.SetActive(!offer);
    }

    public void SetDealLabel(string text)
    {
        if (table.DealControl?.ButtonLabel is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>The mark under a table position: HELD, or in the double-up the dealer's or the picked card.</summary>
    public Label? HoldLabel(int position) =>
        position >= 0 && position < table.HoldLabels.Count ? table.HoldLabels[position] : table.TablePiles[position].GameObject.GetComponentInChildren<Label>(includeInactive: true);

    /// <summary>Writes <paramref name="text"/> under a table position.</summary>
    public void Mark(int position, string text)
    {
        if (HoldLabel(position) is { } label)
        {
            label.Text = text;
            label.GameObject.SetActive(true);
        }
    }

    /// <summary>Every mark hidden and every card back down.</summary>
    public void HideHoldLabels()
    {
        for (var i = 0; i < table.TablePiles.Count; i++)
        {
            HoldLabel(i)?.GameObject.SetActive(false);
            if (table.TablePiles[i].LastCard() is { } card)
            {
                Lift(card, false);
            }
        }
    }

    /// <summary>A tap on a dealt card: it is held (marked, lifted, pulsed, and held on every hand view) or let go again.</summary>
    public void ToggleHold(int position)
    {
        var card = table.TablePiles[position].LastCard();
        var label = HoldLabel(position);
        if (card == null)
        {
            return;
        }

        var hold = label is not { GameObject.ActiveSelf: true };
        if (label != null)
        {
            // The mark may still name the picked card of a double-up.
            label.Text = VideoPokerTableLayout.HeldText;
            label.GameObject.SetActive(hold);
        }

        card.Hold = hold;
        Lift(card, hold);
        foreach (var hand in table.Hands)
        {
            if (hold)
            {
                hand.HoldSlot(position);
            }
            else
            {
                hand.UnholdSlot(position);
            }
        }

        if (hold)
        {
            PulseHeld(card.GameObject);
        }
    }

    public static void Lift(Card card, bool up) => card.GameObject.DrawOffset = up ? new System.Numerics.Vector2(0f, HoldLift) : default;

    /// <summary>Between hands the message alternates between "Good Luck" and "Play 5 Credits", shown and hidden in turns.</summary>
    public void UpdateFlashingMessage(float deltaTime)
    {
        _flashTimer -= deltaTime;

        // The timer counts down in float frame steps; a hair above zero at its last frame counts as run out.
        if (_flashTimer > 1e-4f || table.FlashingInfo is not { } flashing)
        {
            return;
        }

        if (flashing.ActiveSelf)
        {
            flashing.SetActive(false);
        }
        else if (!table.Dealing)
        {
            if (table.FlashingInfoLabel is { } label)
            {
                label.Text = label.Text == VideoPokerScene.GoodLuckText ? VideoPokerScene.PlayCreditsText : VideoPokerScene.GoodLuckText;
            }

            flashing.SetActive(true);
        }

        _flashTimer = VideoPokerScene.FlashInterval;
    }

    /// <summary>While the credits count up to a win, the WIN counter alternates between its yellow and white.</summary>
    public void FlashWinWhileCounting(float deltaTime)
    {
        if (table.CurrentWinLabel is not { } label)
        {
            return;
        }

        if (table.CreditsDisplay is { IsCountingUp: true } && label.GameObject.ActiveInHierarchy)
        {
            _winFlashClock += deltaTime;
            label.Color = (int)(_winFlashClock / WinFlashTime) % 2 == 0 ? Palette.CounterYellow : WinFlashColor;
            return;
        }

        _winFlashClock = 0f;
        label.Color = Palette.CounterYellow;
    }

    private static void PulseHeld(SceneObject o)
    {
        var tweens = (o.World ?? World.Current!).Tweens;
        tweens.KillTweensOf(o, complete: true);
        var scale = o.LocalScale;
        var pulse = tweens.Timeline();
        pulse.Append(o.TweenScale(scale * 1.02f, 0.1f).WithEase(Ease.OutBack));
        pulse.Append(o.TweenScale(scale, 0.1f).WithEase(Ease.OutBack));
        pulse.SetTarget(o);
    }
}
