using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The start button: a short press plays once, a press held <see cref="GameConstants.LongPressTime"/> seconds
/// starts automatic play; during free spins it shows their count and ignores presses.
/// </summary>
public class SpinButton : Component
{
    public const string AutoActiveText = "Auto Active";
    public const string HoldForAutoText = "Hold For Auto";
    public const string FreeSpinsPrefix = "Free Spins ";
    public const string SpinText = "Spin";

    private bool _subscribed;
    private bool _byPointer;

    /// <summary>Seconds left of the long-press wait.</summary>
    public float Mytimer { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsLongSpin { get; private set; }

    public bool IsFreeSpinMode { get; private set; }

    public Label? ButtonLabel { get; set; }

    public Label? AutoSpinLabel { get; set; }

    /// <summary>The caption shown outside free spins.</summary>
    public string ButtonText { get; set; } = SpinText;

    public Button? Button => GetComponent<Button>();

    /// <summary>Pointer down (true) or up (false).</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed)
        {
            // A release always ends the press, even one the button ignores, so no held press is left behind.
            var wasPressed = IsPressed;
            IsPressed = false;
            if (IsLongSpin)
            {
                IsLongSpin = false;
                return;
            }

            if (wasPressed && Interactive && !IsFreeSpinMode)
            {
                GameEvents.RaiseSpinEvent();
            }

            return;
        }

        if (!Interactive || IsFreeSpinMode)
        {
            return;
        }

        Mytimer = GameConstants.LongPressTime;
        IsLongSpin = false;
        IsPressed = true;
        _byPointer = false;
    }

    public void EnableAutoSpin() => SetAutoLabel(AutoActiveText);

    public void DisableAutoSpin() => SetAutoLabel(HoldForAutoText);

    public void EnableFreeSpins(int freeSpinsCount)
    {
        IsFreeSpinMode = true;
        if (ButtonLabel != null)
        {
            ButtonLabel.Text = FreeSpinsPrefix + freeSpinsCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        AutoSpinLabel?.GameObject.SetActive(false);
        DisableAutoSpin();
    }

    public void DisableFreeSpins()
    {
        if (ButtonLabel != null)
        {
            ButtonLabel.Text = ButtonText;
        }

        IsFreeSpinMode = false;
        AutoSpinLabel?.GameObject.SetActive(true);
    }

    /// <summary>Has no effect: presses and releases do the work.</summary>
    public void OnClick()
    {
    }

    /// <summary>The long press ran out: automatic play starts.</summary>
    public void PressedTimerExpired()
    {
        if (!IsPressed)
        {
            return;
        }

        IsLongSpin = true;
        IsPressed = false;
        GameEvents.RaiseAutoSpinEvent();
    }

    protected override void Start()
    {
        if (Button is { } button)
        {
            button.OnPress.AddListener(() =>
            {
                OnPress(true);
                _byPointer = IsPressed;
            });
            button.OnRelease.AddListener(() => OnPress(false));
        }
    }

    // Listening follows the button being on screen, so a screen shown again still hears the free spins.
    protected override void OnEnable()
    {
        GameEvents.SetFreeSpinsEventHandler += EnableFreeSpins;
        GameEvents.CompleteFreeSpinsEventHandler += DisableFreeSpins;
        _subscribed = true;
    }

    protected override void Update()
    {
        if (!IsPressed)
        {
            return;
        }

        if (_byPointer && Button is { IsPressed: false })
        {
            // The button let go of the pointer's press without a release (it stopped taking input): that
            // ends the press here too, or it would start automatic play with nobody holding it.
            IsPressed = false;
            _byPointer = false;
            return;
        }

        Mytimer -= World.Time.DeltaTime;

        // Frame steps are floats; a hair above zero after the last frame of the wait counts as run out.
        if (Mytimer <= 1e-4f)
        {
            PressedTimerExpired();
        }
    }

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            GameEvents.SetFreeSpinsEventHandler -= EnableFreeSpins;
            GameEvents.CompleteFreeSpinsEventHandler -= DisableFreeSpins;
            _subscribed = false;
        }

        IsPressed = false;
        DisableAutoSpin();
    }

    private bool Interactive => Button is not { } b || b.Interactable;

    private void SetAutoLabel(string text)
    {
        if (AutoSpinLabel != null)
        {
            AutoSpinLabel.Text = text;
        }
    }
}
