namespace RoyalDraw.Game.Core.Events;

/// <summary>
/// Events of the engine layer: resources, sounds, dialogs and game-state changes. Listeners are called
/// synchronously, in subscription order; each world keeps its own listeners.
/// </summary>
public static class EngineEvents
{
    private static readonly Notification GameDidLoadNotification = new(nameof(GameDidLoad));
    private static readonly Notification<string> SoundNotification = new(nameof(Sound));
    private static readonly Notification<string, string, long, long> ResourceChangedNotification = new(nameof(ResourceChanged));
    private static readonly Notification<bool> UIFrozenNotification = new(nameof(UIFrozen));
    private static readonly Notification<string> UIOpenDialogNotification = new(nameof(UIOpenDialog));
    private static readonly Notification UIOpenPurchaseDialogNotification = new(nameof(UIOpenPurchaseDialog));
    private static readonly Notification UIOpenPurchaseCompleteDialogNotification = new(nameof(UIOpenPurchaseCompleteDialog));
    private static readonly Notification UIOpenSettingsDialogNotification = new(nameof(UIOpenSettingsDialog));
    private static readonly Notification UIOpenMenuDialogNotification = new(nameof(UIOpenMenuDialog));
    private static readonly Notification UIOpenPaytableDialogNotification = new(nameof(UIOpenPaytableDialog));
    private static readonly Notification<long> UIOpenLevelUpDialogNotification = new(nameof(UIOpenLevelUpDialog));
    private static readonly Notification<bool> MainStateNotification = new(nameof(MainState));
    private static readonly Notification<bool> VideoPokerMenuStateNotification = new(nameof(VideoPokerMenuState));
    private static readonly Notification<bool> VideoPokerStateNotification = new(nameof(VideoPokerState));
    private static readonly Notification<bool> MultihandVideoPokerStateNotification = new(nameof(MultihandVideoPokerState));
    private static readonly Notification<bool> FiveHandVideoPokerStateNotification = new(nameof(FiveHandVideoPokerState));
    private static readonly Notification<bool> TenHandVideoPokerStateNotification = new(nameof(TenHandVideoPokerState));
    private static readonly Notification<bool> TwentyHandVideoPokerStateNotification = new(nameof(TwentyHandVideoPokerState));
    private static readonly Notification<bool> FiftyHandVideoPokerStateNotification = new(nameof(FiftyHandVideoPokerState));
    private static readonly Notification<bool> KenoStateNotification = new(nameof(KenoState));
    private static readonly Notification<bool> SlotsMenuStateNotification = new(nameof(SlotsMenuState));
    private static readonly Notification<bool> SlotsStateNotification = new(nameof(SlotsState));
    private static readonly Notification<bool> HighOrLowStateNotification = new(nameof(HighOrLowState));
    private static readonly Notification<bool> FreePlayStateNotification = new(nameof(FreePlayState));

    /// <summary>The first game state is on display after boot.</summary>
    public static event Action GameDidLoad
    {
        add => GameDidLoadNotification.Subscribe(value);
        remove => GameDidLoadNotification.Unsubscribe(value);
    }

    public static void RaiseGameDidLoad() => GameDidLoadNotification.Raise();

    /// <summary>A named sound is to be played.</summary>
    public static event Action<string> Sound
    {
        add => SoundNotification.Subscribe(value);
        remove => SoundNotification.Unsubscribe(value);
    }

    public static void RaiseSound(string soundName) => SoundNotification.Raise(soundName);

    /// <summary>An inventory item changed: its new count and the change.</summary>
    public static event Action<string, string, long, long> ResourceChanged
    {
        add => ResourceChangedNotification.Subscribe(value);
        remove => ResourceChangedNotification.Unsubscribe(value);
    }

    public static void RaiseResourceChanged(string inventoryName, string itemName, long amount, long delta) => ResourceChangedNotification.Raise(inventoryName, itemName, amount, delta);

    /// <summary>A dialog opened (true) or closed (false).</summary>
    public static event Action<bool> UIFrozen
    {
        add => UIFrozenNotification.Subscribe(value);
        remove => UIFrozenNotification.Unsubscribe(value);
    }

    public static void RaiseUIFrozen(bool frozen) => UIFrozenNotification.Raise(frozen);

    /// <summary>The dialog manager spawned a dialog.</summary>
    public static event Action<string> UIOpenDialog
    {
        add => UIOpenDialogNotification.Subscribe(value);
        remove => UIOpenDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenDialog(string dialogId) => UIOpenDialogNotification.Raise(dialogId);

    /// <summary>The store dialog is asked for.</summary>
    public static event Action UIOpenPurchaseDialog
    {
        add => UIOpenPurchaseDialogNotification.Subscribe(value);
        remove => UIOpenPurchaseDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenPurchaseDialog() => UIOpenPurchaseDialogNotification.Raise();

    /// <summary>A purchase completed; its confirmation is asked for.</summary>
    public static event Action UIOpenPurchaseCompleteDialog
    {
        add => UIOpenPurchaseCompleteDialogNotification.Subscribe(value);
        remove => UIOpenPurchaseCompleteDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIPurchaseCompleteDialog() => UIOpenPurchaseCompleteDialogNotification.Raise();

    /// <summary>The settings dialog is asked for.</summary>
    public static event Action UIOpenSettingsDialog
    {
        add => UIOpenSettingsDialogNotification.Subscribe(value);
        remove => UIOpenSettingsDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenSettingsDialog() => UIOpenSettingsDialogNotification.Raise();

    /// <summary>The menu dialog is asked for.</summary>
    public static event Action UIOpenMenuDialog
    {
        add => UIOpenMenuDialogNotification.Subscribe(value);
        remove => UIOpenMenuDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenMenuDialog() => UIOpenMenuDialogNotification.Raise();

    /// <summary>The paytable dialog is asked for.</summary>
    public static event Action UIOpenPaytableDialog
    {
        add => UIOpenPaytableDialogNotification.Subscribe(value);
        remove => UIOpenPaytableDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenPaytableDialog() => UIOpenPaytableDialogNotification.Raise();

    /// <summary>The level-up dialog is asked for, with the level it shows; the experience it shows is counted already.</summary>
    public static event Action<long> UIOpenLevelUpDialog
    {
        add => UIOpenLevelUpDialogNotification.Subscribe(value);
        remove => UIOpenLevelUpDialogNotification.Unsubscribe(value);
    }

    public static void RaiseUIOpenLevelUpDialog(long level) => UIOpenLevelUpDialogNotification.Raise(level);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> MainState
    {
        add => MainStateNotification.Subscribe(value);
        remove => MainStateNotification.Unsubscribe(value);
    }

    public static void RaiseMainState(bool enabled) => MainStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> VideoPokerMenuState
    {
        add => VideoPokerMenuStateNotification.Subscribe(value);
        remove => VideoPokerMenuStateNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerMenuState(bool enabled) => VideoPokerMenuStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> VideoPokerState
    {
        add => VideoPokerStateNotification.Subscribe(value);
        remove => VideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerState(bool enabled) => VideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> MultihandVideoPokerState
    {
        add => MultihandVideoPokerStateNotification.Subscribe(value);
        remove => MultihandVideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseMultihandVideoPokerState(bool enabled) => MultihandVideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> FiveHandVideoPokerState
    {
        add => FiveHandVideoPokerStateNotification.Subscribe(value);
        remove => FiveHandVideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseFiveHandVideoPokerState(bool enabled) => FiveHandVideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> TenHandVideoPokerState
    {
        add => TenHandVideoPokerStateNotification.Subscribe(value);
        remove => TenHandVideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseTenHandVideoPokerState(bool enabled) => TenHandVideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> TwentyHandVideoPokerState
    {
        add => TwentyHandVideoPokerStateNotification.Subscribe(value);
        remove => TwentyHandVideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseTwentyHandVideoPokerState(bool enabled) => TwentyHandVideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> FiftyHandVideoPokerState
    {
        add => FiftyHandVideoPokerStateNotification.Subscribe(value);
        remove => FiftyHandVideoPokerStateNotification.Unsubscribe(value);
    }

    public static void RaiseFiftyHandVideoPokerState(bool enabled) => FiftyHandVideoPokerStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> KenoState
    {
        add => KenoStateNotification.Subscribe(value);
        remove => KenoStateNotification.Unsubscribe(value);
    }

    public static void RaiseKenoState(bool enabled) => KenoStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> SlotsMenuState
    {
        add => SlotsMenuStateNotification.Subscribe(value);
        remove => SlotsMenuStateNotification.Unsubscribe(value);
    }

    public static void RaiseSlotsMenuState(bool enabled) => SlotsMenuStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> SlotsState
    {
        add => SlotsStateNotification.Subscribe(value);
        remove => SlotsStateNotification.Unsubscribe(value);
    }

    public static void RaiseSlotsState(bool enabled) => SlotsStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> HighOrLowState
    {
        add => HighOrLowStateNotification.Subscribe(value);
        remove => HighOrLowStateNotification.Unsubscribe(value);
    }

    public static void RaiseHighOrLowState(bool enabled) => HighOrLowStateNotification.Raise(enabled);

    /// <summary>The game state of this name was entered (true) or left (false).</summary>
    public static event Action<bool> FreePlayState
    {
        add => FreePlayStateNotification.Subscribe(value);
        remove => FreePlayStateNotification.Unsubscribe(value);
    }

    public static void RaiseFreePlayState(bool enabled) => FreePlayStateNotification.Raise(enabled);
}
