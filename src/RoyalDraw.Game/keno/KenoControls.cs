using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The keno screen's controls and bar readouts: the pick buttons beside the board, the card toggles of the
/// four-card screen, the bottom bar's buttons, the START button, and the bet, win and credit readouts. Which
/// of them take a press is the screen's to say; this class only sets them.
/// </summary>
public sealed class KenoControls
{
    private readonly List<Button> _cardToggles;

    public KenoControls(SceneObject canvas, IEnumerable<Button> cardToggles)
    {
        ArgumentNullException.ThrowIfNull(cardToggles);
        Canvas = canvas ?? throw new ArgumentNullException(nameof(canvas));
        _cardToggles = [.. cardToggles];
    }

    /// <summary>Holds every control a draw disables.</summary>
    public SceneObject Canvas { get; }

    /// <summary>One toggle per card on the four-card screen; the control card's own toggle is <see cref="ControlCardToggle"/>.</summary>
    public IReadOnlyList<Button> CardToggles => _cardToggles;

    public Button? ControlCardToggle { get; init; }

    public SpinButton? Start { get; init; }

    public Button? Menu { get; init; }

    public Button? BetAmount { get; init; }

    public Button? BuyCredits { get; init; }

    public Button? HotCold { get; init; }

    public Button? Odds { get; init; }

    public Button? QuickPick { get; init; }

    public Button? Erase { get; init; }

    public Button? BetOne { get; init; }

    public Button? BetMax { get; init; }

    public Button? EraseAll { get; init; }

    public Button? QuickPickAll { get; init; }

    public Label? WinLabel { get; init; }

    public Label? BetLabel { get; init; }

    public Label? BetAmountLabel { get; init; }

    public Label? SelectedCardText { get; init; }

    public VideoPokerCreditsDisplay? Credits { get; init; }

    public static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }

    public void ShowWin(string text) => SetText(WinLabel, text);

    public void ShowBet(string text) => SetText(BetLabel, text);

    public void ShowDenomination(long denomination) => SetText(BetAmountLabel, MoneyFormat.Denomination(denomination));

    public void SetStartInteractable(bool interactable) => SetInteractable(Start?.Button, interactable);

    /// <summary>The buttons under the canvas, the "all cards" buttons and the card toggles together.</summary>
    public void SetBoardInteractable(bool interactable)
    {
        foreach (var button in Canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Interactable = interactable;
        }

        SetInteractable(QuickPickAll, interactable);
        SetInteractable(EraseAll, interactable);
        SetTogglesInteractable(interactable);
    }

    public void SetTogglesInteractable(bool interactable)
    {
        foreach (var toggle in _cardToggles)
        {
            toggle.Interactable = interactable;
        }

        SetInteractable(ControlCardToggle, interactable);
    }

    /// <summary>A draw starts: nothing on the board takes a press, except START during automatic play (to stop it).</summary>
    public void LockForDraw(bool automatic)
    {
        SetBoardInteractable(false);
        if (automatic)
        {
            SetStartInteractable(true);
        }
    }

    /// <summary>The control card is on display: the bar and the "all cards" buttons take presses, the single card's pick and bet buttons do not.</summary>
    public void ShowControlCardControls(bool canStart)
    {
        SetInteractable(Erase, false);
        SetInteractable(QuickPick, false);
        SetInteractable(BetOne, false);
        SetInteractable(BetMax, false);
        SetTogglesInteractable(true);
        SetInteractable(Menu, true);
        SetInteractable(BetAmount, true);
        SetInteractable(BuyCredits, true);
        SetInteractable(HotCold, true);
        SetInteractable(Odds, true);
        SetStartInteractable(canStart);
        SetInteractable(QuickPickAll, true);
        SetInteractable(EraseAll, true);
    }

    /// <summary>The caption of toggle <paramref name="index"/>, or null without toggles.</summary>
    public string? ToggleCaption(int index) => index < _cardToggles.Count ? _cardToggles[index].GameObject.GetComponentInChildren<Label>()?.Text : null;

    /// <summary>The colour of toggle <paramref name="index"/>, or null without toggles.</summary>
    public Engine.Rendering.Color? ToggleColour(int index) => index < _cardToggles.Count ? _cardToggles[index].GetComponent<Image>()?.Color : null;
}
