using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The table's looks and pace: the card back, the table colour, the dealing speed, whether the double-up
/// game is offered after a win, whether the trainer checks each hold before the draw, and whether the
/// cards are the four-colour deck (blue diamonds, green clubs) that keeps the suits apart on small cards. Every choice is stored at once; the table reads them when it loads.
/// </summary>
public class CustomizeDialog : Dialog
{
    /// <summary>The names of the deal speeds, slowest first, in the order the slider shows them.</summary>
    public static readonly IReadOnlyList<string> DealSpeedNames = ["Slowest", "Slow", "Medium", "Fast", "Fastest", "Instant"];

    /// <summary>
    /// The stored value of each speed in the slider's order. Fastest came after Instant had its 4, so it is
    /// stored as 5, and the speed an older profile keeps reads as the same speed.
    /// </summary>
    public static readonly IReadOnlyList<int> DealSpeedValues = [0, 1, 2, 3, 5, 4];

    /// <summary>The speed a profile without a stored speed opens the dialog at.</summary>
    public const int UnsetDealSpeed = 2;

    private bool _starting;

    /// <summary>One toggle per card back, each named after its card-back picture.</summary>
    public ToggleGroup? CardBackGroup { get; set; }

    /// <summary>One toggle per table colour, each showing its colour in its first image.</summary>
    public ToggleGroup? BackgroundColorGroup { get; set; }

    /// <summary>Whole values 0 to 4.</summary>
    public Slider? DealSpeedSetting { get; set; }

    public Toggle? DoubleUpGameSetting { get; set; }

    /// <summary>The trainer: on, the table warns before a draw to a hold that is not the best.</summary>
    public Toggle? TrainerSetting { get; set; }

    /// <summary>Whether the trainer is on; off in a profile that never set it.</summary>
    public static bool TrainerOn()
    {
        var store = Preferences.Store;
        return store.HasKey(ProfileKeys.VideoPokerTrainerOn) && store.ReadFlag(ProfileKeys.VideoPokerTrainerOn);
    }

    /// <summary>The four-colour deck: on, the table deals faces with blue diamonds and green clubs.</summary>
    public Toggle? FourColourDeckSetting { get; set; }

    /// <summary>"TRAINER · BEGINNER CHART": the switch's caption names the chart whose lines the trainer's warning reads.</summary>
    public Label? TrainerCaption { get; set; }

    /// <summary>The trainer's caption for the chart tier the player reads (a new player's is the beginner chart).</summary>
    public static string TrainerCaptionText(Strategy.ChartTier tier) => $"TRAINER · {ChartTierSetting.NameOf(tier).ToUpperInvariant()} CHART";

    public Label? DealSpeedValueLabel { get; set; }

    /// <summary>The colour a swatch shows: that of its first image, or clear when it has none.</summary>
    public static Color ColorOf(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        return toggle.GameObject.GetComponentInChildren<Image>(includeInactive: true)?.Color ?? Color.Clear;
    }

    public void OnCardBackSelect(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        var store = Preferences.Store;
        store.SetString(ProfileKeys.VideoPokerCardBack, toggle.GameObject.Name);
        store.Save();
    }

    /// <summary>Stores the swatch's colour and repaints the table at once; a swatch switched off chooses nothing.</summary>
    public void OnBackgroundColorSelect(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.IsOn)
        {
            return;
        }

        var color = ColorOf(toggle);
        var store = Preferences.Store;
        store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, color);
        store.Save();
        if (World.Find(SceneNames.MainCamera)?.GetComponent<Camera>() is { } camera)
        {
            camera.BackgroundColor = color;
        }

        TableFelt.RepaintAll(World, color);
    }

    public void OnDealSpeedSelect()
    {
        if (DealSpeedSetting == null)
        {
            return;
        }

        var value = DealSpeedValues[Math.Clamp((int)DealSpeedSetting.Value, 0, DealSpeedValues.Count - 1)];
        var store = Preferences.Store;
        store.SetInt(ProfileKeys.VideoPokerDealSpeed, value);
        SetDealSpeedValueText(value);
        store.Save();
    }

    public void OnDoubleUpGameSetting() => SaveSwitch(DoubleUpGameSetting, ProfileKeys.VideoPokerDoubleUpGameOn);

    public void OnTrainerSetting() => SaveSwitch(TrainerSetting, ProfileKeys.VideoPokerTrainerOn);

    public void OnFourColourDeckSetting() => SaveSwitch(FourColourDeckSetting, ProfileKeys.VideoPokerFourColourDeck);

    /// <summary>Shows the name of a stored deal speed; a value that is no speed leaves the label as it is.</summary>
    public void SetDealSpeedValueText(int value)
    {
        if (DealSpeedValueLabel == null)
        {
            return;
        }

        var position = PositionOfDealSpeed(value);
        if (position < 0)
        {
            Log.Warning("should not be here");
            return;
        }

        DealSpeedValueLabel.Text = DealSpeedNames[position];
    }

    /// <summary>The toggles of the layout report here; the choices made while the dialog sets itself up are its own.</summary>
    public void OnCardBackToggle(Toggle toggle, bool isOn)
    {
        if (!_starting && isOn)
        {
            OnCardBackSelect(toggle);
        }
    }

    public void OnBackgroundColorToggle(Toggle toggle, bool isOn)
    {
        if (!_starting)
        {
            OnBackgroundColorSelect(toggle);
        }
    }

    public void OnDealSpeedChanged(float value)
    {
        if (!_starting)
        {
            OnDealSpeedSelect();
        }
    }

    public void OnDoubleUpChanged(bool isOn)
    {
        if (!_starting)
        {
            OnDoubleUpGameSetting();
        }
    }

    public void OnTrainerChanged(bool isOn)
    {
        if (!_starting)
        {
            OnTrainerSetting();
        }
    }

    public void OnFourColourDeckChanged(bool isOn)
    {
        if (!_starting)
        {
            OnFourColourDeckSetting();
        }
    }

    protected override void Start()
    {
        _starting = true;
        try
        {
            // Each step writes its value when the profile has none; what was written is kept at once.
            var wrote = SetUpCardBack();
            wrote |= SetUpBackground();
            wrote |= SetUpDealSpeed();
            wrote |= SetUpDoubleUp();

            // The trainer stays off, and unstored, until the player switches it on.
            TrainerSetting?.SetIsOnWithoutNotify(TrainerOn());
            if (TrainerCaption != null)
            {
                TrainerCaption.Text = TrainerCaptionText(ChartTierSetting.Current());
            }

            // So does the four-colour deck.
            FourColourDeckSetting?.SetIsOnWithoutNotify(CardFactory.FourColourDeckOn());
            if (wrote)
            {
                Preferences.Store.Save();
            }
        }
        finally
        {
            _starting = false;
        }
    }

    private bool SetUpCardBack()
    {
        var store = Preferences.Store;
        var toggles = CardBackGroup?.Toggles ?? [];
        if (store.HasKey(ProfileKeys.VideoPokerCardBack))
        {
            var name = store.GetString(ProfileKeys.VideoPokerCardBack);
            foreach (var toggle in toggles.Where(t => t.GameObject.Name == name).ToList())
            {
                toggle.IsOn = true;
            }

            return false;
        }

        Log.Warning("video_poker_card_back not set properly");
        if (toggles.LastOrDefault(t => t.IsOn) is not { } on)
        {
            return false;
        }

        store.SetString(ProfileKeys.VideoPokerCardBack, on.GameObject.Name);
        return true;
    }

    private bool SetUpBackground()
    {
        var store = Preferences.Store;
        var toggles = BackgroundColorGroup?.Toggles ?? [];
        if (store.HasKey(ProfileKeys.VideoPokerBackgroundColor))
        {
            var color = store.ReadColor(ProfileKeys.VideoPokerBackgroundColor);
            foreach (var toggle in toggles.Where(t => ColorOf(t) == color).ToList())
            {
                toggle.IsOn = true;
            }

            return false;
        }

        Log.Warning("video_poker_background_color not set properly");
        if (toggles.LastOrDefault(t => t.IsOn) is not { } on)
        {
            return false;
        }

        store.WriteColor(ProfileKeys.VideoPokerBackgroundColor, ColorOf(on));
        return true;
    }

    private bool SetUpDealSpeed()
    {
        var store = Preferences.Store;
        var stored = store.HasKey(ProfileKeys.VideoPokerDealSpeed);
        var value = stored ? store.GetInt(ProfileKeys.VideoPokerDealSpeed) : UnsetDealSpeed;
        if (!stored)
        {
            store.SetInt(ProfileKeys.VideoPokerDealSpeed, value);
        }

        var position = PositionOfDealSpeed(value);
        DealSpeedSetting?.SetValueWithoutNotify(position < 0 ? value : position);
        SetDealSpeedValueText(DealSpeedSetting == null ? value : DealSpeedValues[Math.Clamp((int)DealSpeedSetting.Value, 0, DealSpeedValues.Count - 1)]);
        return !stored;
    }

    /// <summary>Where a stored deal speed sits on the slider, or -1 for a value that is no speed.</summary>
    public static int PositionOfDealSpeed(int value)
    {
        for (var i = 0; i < DealSpeedValues.Count; i++)
        {
            if (DealSpeedValues[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    private bool SetUpDoubleUp()
    {
        var store = Preferences.Store;
        if (store.HasKey(ProfileKeys.VideoPokerDoubleUpGameOn))
        {
            DoubleUpGameSetting?.SetIsOnWithoutNotify(store.ReadFlag(ProfileKeys.VideoPokerDoubleUpGameOn));
            return false;
        }

        DoubleUpGameSetting?.SetIsOnWithoutNotify(true);
        store.WriteFlag(ProfileKeys.VideoPokerDoubleUpGameOn, true);
        return true;
    }

    private static void SaveSwitch(Toggle? toggle, string key)
    {
        if (toggle == null)
        {
            return;
        }

        var store = Preferences.Store;
        store.WriteFlag(key, toggle.IsOn);
        store.Save();
    }
}
