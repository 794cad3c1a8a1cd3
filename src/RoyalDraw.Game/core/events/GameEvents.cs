/*
 * Gives game screens and buttons a static meeting point, so that one side can announce an action
 * and the other react without either holding a reference to the other. Each event is a thin front
 * for its own Notification object: add and remove pass the delegate to it, and the matching Raise
 * method calls the listeners it finds. The listeners themselves are stored in the NotificationHub
 * of the world that is current at the moment of the call, so subscribing, raising and
 * unsubscribing must happen under the same world to meet. Nothing is queued or remembered: a raise
 * reaches only those subscribed when it starts.
 */
namespace RoyalDraw.Game.Core.Events;

/// <summary>
/// Events of the casino games: bets, deals, menus and offers. Listeners are called synchronously, in
/// subscription order; each world keeps its own listeners.
/// </summary>
public static class GameEvents
{
    /// <summary>
    /// The Notification instance is the key under which the hub finds the listener list, compared
    /// by reference, so these fields must stay readonly and be created once: a replaced instance
    /// would start with an empty list and strand the old listeners. The nameof text serves the
    /// failure log, not the lookup, and follows a rename of the event.
    /// </summary>
    private static readonly Notification VideoPokerDealEventHandlerNotification = new(nameof(VideoPokerDealEventHandler));
    private static readonly Notification VideoPokerBet1EventHandlerNotification = new(nameof(VideoPokerBet1EventHandler));
    private static readonly Notification VideoPokerBet5EventHandlerNotification = new(nameof(VideoPokerBet5EventHandler));
    private static readonly Notification VideoPokerChangeBetHandlerNotification = new(nameof(VideoPokerChangeBetHandler));
    private static readonly Notification VideoPokerMenuEventHandlerNotification = new(nameof(VideoPokerMenuEventHandler));
    private static readonly Notification VideoPokerDoubleUpEventHandlerNotification = new(nameof(VideoPokerDoubleUpEventHandler));
    private static readonly Notification SpinEventHandlerNotification = new(nameof(SpinEventHandler));
    private static readonly Notification AutoSpinEventHandlerNotification = new(nameof(AutoSpinEventHandler));
    private static readonly Notification EraseEventHandlerNotification = new(nameof(EraseEventHandler));
    private static readonly Notification QuikPickEventHandlerNotification = new(nameof(QuikPickEventHandler));
    private static readonly Notification BetMaxEventHandlerNotification = new(nameof(BetMaxEventHandler));
    private static readonly Notification HotColdMenuEventHandlerNotification = new(nameof(HotColdMenuEventHandler));
    private static readonly Notification NewPlayerDealEventHandlerNotification = new(nameof(NewPlayerDealEventHandler));
    private static readonly Notification DoubleUpEventHandlerNotification = new(nameof(DoubleUpEventHandler));
    /// <summary>
    /// The type argument fixes the delegate shape: listeners here are Action&lt;long&gt;, and the
    /// raiser must supply a long. Changing it means changing the event and its Raise method as
    /// well.
    /// </summary>
    private static readonly Notification<long> DoubleUpCloseEventHandlerNotification = new(nameof(DoubleUpCloseEventHandler));
    /// <summary>
    /// "Raise" is the betting verb here and part of the event's name; the method that fires this
    /// notification is RaiseRaiseBetEvent.
    /// </summary>
    private static readonly Notification RaiseBetEventHandlerNotification = new(nameof(RaiseBetEventHandler));
    private static readonly Notification LowerBetEventHandlerNotification = new(nameof(LowerBetEventHandler));
    private static readonly Notification MenuEventHandlerNotification = new(nameof(MenuEventHandler));
    private static readonly Notification OpenPurchaseMenuEventHandlerNotification = new(nameof(OpenPurchaseMenuEventHandler));
    private static readonly Notification AdminMenuEventHandlerNotification = new(nameof(AdminMenuEventHandler));
    private static readonly Notification<int> SetFreeSpinsEventHandlerNotification = new(nameof(SetFreeSpinsEventHandler));
    private static readonly Notification CompleteFreeSpinsEventHandlerNotification = new(nameof(CompleteFreeSpinsEventHandler));

    /// <summary>Deal (or draw) on the screen on display.</summary>
    public static event Action VideoPokerDealEventHandler
    {
        // A null delegate is ignored. The same listener added twice is kept twice and called twice
        // per raise, so a screen that subscribes whenever it is shown must unsubscribe whenever it
        // is hidden.
        add => VideoPokerDealEventHandlerNotification.Subscribe(value);
        // Matching is by target and method, so a method group works here, while a lambda must be
        // kept in a variable to be removed later. Only the last match goes: with A, B, A
        // subscribed, removing A leaves A, B.
        remove => VideoPokerDealEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// The explicit add and remove accessors leave the event without a backing delegate, so it
    /// cannot be invoked directly and this method is the way to fire it. With no listeners the loop
    /// runs over an empty array and nothing happens.
    /// </summary>
    public static void RaiseVideoPokerDealEvent() => VideoPokerDealEventHandlerNotification.Raise();

    /// <summary>Bet one more credit.</summary>
    public static event Action VideoPokerBet1EventHandler
    {
        add => VideoPokerBet1EventHandlerNotification.Subscribe(value);
        remove => VideoPokerBet1EventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// Returns after the last listener has finished. An exception from a listener is logged and the
    /// next one is called, so the raiser gets no sign that a reaction failed.
    /// </summary>
    public static void RaiseVideoPokerBet1Event() => VideoPokerBet1EventHandlerNotification.Raise();

    /// <summary>Bet five credits.</summary>
    public static event Action VideoPokerBet5EventHandler
    {
        add => VideoPokerBet5EventHandlerNotification.Subscribe(value);
        remove => VideoPokerBet5EventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerBet5Event() => VideoPokerBet5EventHandlerNotification.Raise();

    /// <summary>Change the bet denomination.</summary>
    public static event Action VideoPokerChangeBetHandler
    {
        add => VideoPokerChangeBetHandlerNotification.Subscribe(value);
        remove => VideoPokerChangeBetHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerChangeBetEvent() => VideoPokerChangeBetHandlerNotification.Raise();

    /// <summary>Leave the table for the video poker menu.</summary>
    public static event Action VideoPokerMenuEventHandler
    {
        add => VideoPokerMenuEventHandlerNotification.Subscribe(value);
        remove => VideoPokerMenuEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerMenuEvent() => VideoPokerMenuEventHandlerNotification.Raise();

    /// <summary>Start the double-up game.</summary>
    public static event Action VideoPokerDoubleUpEventHandler
    {
        // Separate from DoubleUpEventHandler below: the two have their own notifications, so a
        // listener on one does not hear the other.
        add => VideoPokerDoubleUpEventHandlerNotification.Subscribe(value);
        remove => VideoPokerDoubleUpEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseVideoPokerDoubleUpEvent() => VideoPokerDoubleUpEventHandlerNotification.Raise();

    /// <summary>Spin (play) once.</summary>
    public static event Action SpinEventHandler
    {
        add => SpinEventHandlerNotification.Subscribe(value);
        remove => SpinEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// The listener array is read once when the raise begins. A listener that unsubscribes another
    /// during the raise does not stop that one from being called this time, and one added meanwhile
    /// waits for the next raise.
    /// </summary>
    public static void RaiseSpinEvent() => SpinEventHandlerNotification.Raise();

    /// <summary>Start automatic play.</summary>
    public static event Action AutoSpinEventHandler
    {
        add => AutoSpinEventHandlerNotification.Subscribe(value);
        remove => AutoSpinEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseAutoSpinEvent() => AutoSpinEventHandlerNotification.Raise();

    /// <summary>Erase the marks.</summary>
    public static event Action EraseEventHandler
    {
        add => EraseEventHandlerNotification.Subscribe(value);
        remove => EraseEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseEraseEvent() => EraseEventHandlerNotification.Raise();

    /// <summary>Mark numbers at random.</summary>
    public static event Action QuikPickEventHandler
    {
        add => QuikPickEventHandlerNotification.Subscribe(value);
        remove => QuikPickEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseQuikPickEvent() => QuikPickEventHandlerNotification.Raise();

    /// <summary>Bet the maximum.</summary>
    public static event Action BetMaxEventHandler
    {
        add => BetMaxEventHandlerNotification.Subscribe(value);
        // The list holds a strong reference to the listener's target, so an object that skips this
        // stays reachable, and keeps being called, for as long as the world's hub lives.
        remove => BetMaxEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseBetMaxEvent() => BetMaxEventHandlerNotification.Raise();

    /// <summary>Show the hot and cold numbers.</summary>
    public static event Action HotColdMenuEventHandler
    {
        add => HotColdMenuEventHandlerNotification.Subscribe(value);
        remove => HotColdMenuEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseHotColdMenuEvent() => HotColdMenuEventHandlerNotification.Raise();

    /// <summary>A timed offer dialog closed; its deal starts counting down.</summary>
    public static event Action NewPlayerDealEventHandler
    {
        add => NewPlayerDealEventHandlerNotification.Subscribe(value);
        remove => NewPlayerDealEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseNewPlayerDealEvent() => NewPlayerDealEventHandlerNotification.Raise();

    /// <summary>The double button was pressed.</summary>
    public static event Action DoubleUpEventHandler
    {
        add => DoubleUpEventHandlerNotification.Subscribe(value);
        remove => DoubleUpEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// Fires DoubleUpEventHandler, although the method's name has an extra "Open".
    /// </summary>
    public static void RaiseOpenDoubleUpEvent() => DoubleUpEventHandlerNotification.Raise();

    /// <summary>The double-up game closed with its result.</summary>
    public static event Action<long> DoubleUpCloseEventHandler
    {
        add => DoubleUpCloseEventHandlerNotification.Subscribe(value);
        remove => DoubleUpCloseEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// The result goes unchanged to each listener in turn; it is not stored, so a later subscriber
    /// cannot ask for it.
    /// </summary>
    public static void RaiseDoubleUpCloseEvent(long result) => DoubleUpCloseEventHandlerNotification.Raise(result);

    /// <summary>Raise the bet.</summary>
    public static event Action RaiseBetEventHandler
    {
        add => RaiseBetEventHandlerNotification.Subscribe(value);
        remove => RaiseBetEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseRaiseBetEvent() => RaiseBetEventHandlerNotification.Raise();

    /// <summary>Lower the bet.</summary>
    public static event Action LowerBetEventHandler
    {
        add => LowerBetEventHandlerNotification.Subscribe(value);
        remove => LowerBetEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseLowerBetEvent() => LowerBetEventHandlerNotification.Raise();

    /// <summary>Go to the main menu.</summary>
    public static event Action MenuEventHandler
    {
        add => MenuEventHandlerNotification.Subscribe(value);
        remove => MenuEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseMenuEvent() => MenuEventHandlerNotification.Raise();

    /// <summary>The store is asked for from a game screen.</summary>
    public static event Action OpenPurchaseMenuEventHandler
    {
        add => OpenPurchaseMenuEventHandlerNotification.Subscribe(value);
        remove => OpenPurchaseMenuEventHandlerNotification.Unsubscribe(value);
    }

    public static void RaiseOpenPurchaseMenuEvent() => OpenPurchaseMenuEventHandlerNotification.Raise();

    /// <summary>The admin menu is asked for.</summary>
    public static event Action AdminMenuEventHandler
    {
        add => AdminMenuEventHandlerNotification.Subscribe(value);
        remove => AdminMenuEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// Fires AdminMenuEventHandler; as with the double-up, "Open" appears only in the method's
    /// name.
    /// </summary>
    public static void RaiseOpenAdminMenuEvent() => AdminMenuEventHandlerNotification.Raise();

    /// <summary>Switch the spin button to free spins.</summary>
    public static event Action<int> SetFreeSpinsEventHandler
    {
        add => SetFreeSpinsEventHandlerNotification.Subscribe(value);
        remove => SetFreeSpinsEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// The count is passed on as given, with no range check, so zero or a negative number reaches
    /// the listeners too.
    /// </summary>
    public static void RaiseSetFreeSpinsEvent(int freeSpinsCount) => SetFreeSpinsEventHandlerNotification.Raise(freeSpinsCount);

    /// <summary>Leave free spins.</summary>
    public static event Action CompleteFreeSpinsEventHandler
    {
        add => CompleteFreeSpinsEventHandlerNotification.Subscribe(value);
        remove => CompleteFreeSpinsEventHandlerNotification.Unsubscribe(value);
    }

    /// <summary>
    /// Carries no count and does not look at whether SetFreeSpinsEventHandler was raised before;
    /// keeping the two in pairs is up to the callers.
    /// </summary>
    public static void RaiseCompleteFreeSpinsEvent() => CompleteFreeSpinsEventHandlerNotification.Raise();
}
