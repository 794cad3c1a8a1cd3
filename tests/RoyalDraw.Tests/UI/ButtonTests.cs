/*
 * Checks which input makes a button action run, when a tap sound is raised, and how taps close a
 * dialog, start its animation or ask for another dialog. Input arrives in three ways: real taps
 * and drags through the fixture's host, events invoked straight on the Button by Fire, and
 * handlers called directly on a component. Results are read from the recorded calls and sounds,
 * from IsBeingClosed and from the log. Tests that open a dialog register its layout first, then
 * load the catalogue, then open it.
 */
using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

/// <summary>
/// xUnit makes a new instance for each test case, so the fixture and the sound list start fresh
/// every time, and Dispose runs after each case.
/// </summary>
public sealed class ButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _sounds = [];

    /// <summary>
    /// The sound event is static and outlives the test, so the subscription has to be taken back in
    /// Dispose or later tests would go on adding to this list.
    /// </summary>
    public ButtonTests() => EngineEvents.Sound += _sounds.Add;

    public void Dispose()
    {
        // This removes the handler added in the constructor although it is a new delegate, because
        // delegates with the same target and method compare equal.
        EngineEvents.Sound -= _sounds.Add;
        _ui.Dispose();
    }

    /// <summary>
    /// Each row gives a trigger, the name Fire knows its input by, and whether the action sounds.
    /// The two hover triggers are silent.
    /// </summary>
    public static TheoryData<ButtonTrigger, string, bool> Triggers => new()
    {
        { ButtonTrigger.OnClick, "click", true },
        { ButtonTrigger.OnPress, "press", true },
        { ButtonTrigger.OnRelease, "release", true },
        { ButtonTrigger.OnMouseOver, "enter", false },
        { ButtonTrigger.OnMouseOut, "exit", false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void AnActionRunsOnlyOnItsOwnInputAndSoundsOnlyForTaps(ButtonTrigger trigger, string input, bool sounds)
    {
        var (button, action, calls) = MakeAction(trigger);

        // All five inputs are fired at one action. With OnPress, for example, only "press" gives
        // one call and one "sndTap", while the other four leave both lists empty. The lists are
        // cleared after each round so that counts do not add up.
        foreach (var other in new[] { "click", "press", "release", "enter", "exit" })
        {
            Fire(button, other);
            Assert.Equal(other == input ? 1 : 0, calls.Count);
            Assert.Equal(other == input && sounds ? ["sndTap"] : [], _sounds);
            calls.Clear();
            _sounds.Clear();
        }

    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void ADisabledActionIgnoresEveryInput(ButtonTrigger trigger, string input, bool sounds)
    {
        // The shared rows have three columns, so the parameter must exist even though this test
        // has no use for it.
        _ = sounds;
        var (button, action, calls) = MakeAction(trigger);
        action.Enabled = false;

        foreach (var each in new[] { "click", "press", "release", "enter", "exit" })
        {
            Fire(button, each);
        }

        // The handlers are also called directly, which shows that the component itself checks
        // Enabled and does not rely on the button to hold input back.
        action.OnClick();
        action.OnPress(true);
        action.OnPress(false);
        action.OnHover(true);
        action.OnHover(false);
        Assert.Empty(calls);
        Assert.Empty(_sounds);

        // Enabled again, it answers again.
        action.Enabled = true;
        Fire(button, input);
        Assert.Single(calls);
    }

    [Fact]
    public void TheDelegateIsCalledWithTheDispatchingButton()
    {
        var (button, action, calls) = MakeAction(ButtonTrigger.OnClick);

        _ui.Host.Tap(button.Name);

        Assert.Equal([action], calls);
    }

    [Fact]
    public void ACopiedButtonCallsItsOwnDelegateWithItself()
    {
        var (button, action, calls) = MakeAction(ButtonTrigger.OnClick);
        // The delegate was set on the first action only, before cloning. That the copy's call
        // lands in the same list shows that the clone carries the delegate over.
        var copy = button.GameObject.Clone();
        copy.Name = "CopiedButton";
        // The shift of 300 exceeds the button's width of 120, so the two do not overlap and each
        // tap reaches one of them.
        copy.LocalPosition = new Vector3(300, 0, 0);
        copy.SetParent(_ui.Screen);
        _ui.Host.Step();

        _ui.Host.Tap("CopiedButton");
        _ui.Host.Tap(button.Name);

        // The order follows the taps, copy first. Each entry is the component that was tapped, so
        // a clone that still passed the first action would fail here.
        Assert.Equal([copy.GetComponent<ButtonCallDelegate>()!, action], calls);
    }

    [Fact]
    public void ACloseButtonOnReleaseClosesOnReleaseNotOnPressAndSounds()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            var close = d.GameObject.AddChild("CloseButton");
            close.Size = new Vector2(60, 60);
            close.LocalPosition = new Vector3(150, 100, 0);
            close.AddComponent<Button>();
            var closer = close.AddComponent<ButtonCloseDialog>();
            closer.DialogToClose = d.GameObject;
            closer.Trigger = ButtonTrigger.OnRelease;
        });
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);
        // The position is taken after the run time above, so the pointer events go to where the
        // button stands by then.
        var at = _ui.Host.ScreenCenterOf(dialog.GameObject.Find("CloseButton")!);

        // Pointer events are only queued here; the following Step delivers them. Press and release
        // get a Step each, so the state between them can be checked.
        _ui.World.Input.QueuePointerDown(at);
        _ui.Host.Step();
        Assert.False(dialog.IsBeingClosed);
        Assert.Empty(_sounds);

        _ui.World.Input.QueuePointerUp(at);
        _ui.Host.Step();
        Assert.True(dialog.IsBeingClosed);
        Assert.Equal(["sndTap"], _sounds);
    }

    [Fact]
    public void ACloseButtonOnHoverClosesWithoutASound()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog");
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        var closer = dialog.GameObject.AddComponent<ButtonCloseDialog>();
        closer.DialogToClose = dialog.GameObject;
        closer.Trigger = ButtonTrigger.OnMouseOver;

        // The root has no Button in this test, so the handlers are called directly. A click and a
        // hover that ends must both leave a dialog with the OnMouseOver trigger open.
        closer.OnClick();
        closer.OnHover(false);
        Assert.False(dialog.IsBeingClosed);

        closer.OnHover(true);
        Assert.True(dialog.IsBeingClosed);
        Assert.Empty(_sounds);
    }

    [Fact]
    public void AStrictDismissIgnoresTheFirstTapAfterADragAndClosesOnTheNext()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            d.DismissOnFocusOutside = true;
            // This is the only setting that differs from the lenient test below, and it is what
            // makes the dismiss handler strict.
            d.LetTouchFallThrough = true;
        });
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);
        var dismiss = dialog.DialogContainer!.GetComponent<DismissDialogOnTap>()!;
        Assert.True(dismiss.IsStrict);
        Assert.Same(dialog.GameObject, dismiss.Dialog);

        // The drag sets WasDragged. The first tap merely clears it, and the second finds it
        // cleared and closes the dialog.
        _ui.Host.Drag(new Vector2(100, 100), new Vector2(100, 300));
        Assert.True(dismiss.WasDragged);
        Assert.False(dialog.IsBeingClosed);

        _ui.Host.Tap(new Vector2(100, 100));
        Assert.False(dialog.IsBeingClosed);
        Assert.False(dismiss.WasDragged);

        _ui.Host.Tap(new Vector2(100, 100));
        Assert.True(dialog.IsBeingClosed);
    }

    [Fact]
    public void ALenientDismissClosesOnTheFirstTapAfterADrag()
    {
        // Without LetTouchFallThrough, the drag alone closes nothing, yet the first tap after it
        // does.
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d => d.DismissOnFocusOutside = true);
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);

        _ui.Host.Drag(new Vector2(100, 100), new Vector2(100, 300));
        Assert.False(dialog.IsBeingClosed);
        _ui.Host.Tap(new Vector2(100, 100));

        Assert.True(dialog.IsBeingClosed);
    }

    [Fact]
    public void ADismissWithoutADialogOnlyForgetsTheDrag()
    {
        // Dialog is left unset, so OnClick has nothing to close. It must still clear the drag
        // flag, and must log nothing.
        var dismiss = _ui.DialogCanvas.AddChild("Container").AddComponent<DismissDialogOnTap>();

        dismiss.OnDrag();
        dismiss.OnClick();

        Assert.False(dismiss.WasDragged);
        Assert.Empty(_ui.Host.LogCapture.Entries);
    }

    [Fact]
    public void AnAnimateOnTapDialogSwitchesItsHandlerOffSoATapOutsideDoesNothing()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d => d.AnimateOnFocusOutside = true);
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        var played = new List<string>();
        // The recorder stands in for the dialog's animation, so the test can see which animation
        // name the handler asks for.
        dialog.GameObject.AddComponent(new RecordingAnimation(played));
        _ui.RunPast(1f);
        var animate = dialog.DialogContainer!.GetComponent<AnimateDialogOnTap>()!;
        Assert.False(animate.Enabled);

        _ui.Host.Tap(new Vector2(100, 100));
        Assert.Empty(played);
        Assert.False(dialog.IsBeingClosed);

        // Called directly, the handler plays the closing animation even while Enabled is false, so
        // it is the switched-off component that keeps the tap above from reaching it.
        animate.OnClick();
        Assert.Equal(["DefaultDialog_Out"], played);
    }

    [Fact]
    public void TheTapAreasAskForTheirDialogsThroughTheEvents()
    {
        var asked = new List<string>();
        Action settings = () => asked.Add("settings");
        Action purchase = () => asked.Add("purchase");
        Action menu = () => asked.Add("purchase menu");
        EngineEvents.UIOpenSettingsDialog += settings;
        EngineEvents.UIOpenPurchaseDialog += purchase;
        GameEvents.OpenPurchaseMenuEventHandler += menu;
        try
        {
            var settingsArea = Area("Settings", -200).AddComponent<TapOpenDialog>();
            var purchaseArea = Area("Purchase", 200).AddComponent<TapOpenPurchase>();
            _ui.Host.Step();

            _ui.Host.Tap("Settings");
            _ui.Host.Tap("Purchase");
            // The same component raises a different event for a touch on the game screen: the
            // purchase menu's, not the purchase dialog's.
            purchaseArea.OnGameScreenTouch();

            Assert.Equal(["settings", "purchase", "purchase menu"], asked);
            Assert.True(_ui.Host.LogCapture.Contains("Touch Settings. Try and open"));
            // The spelling has to match the logged text exactly, or Contains finds nothing.
            Assert.True(_ui.Host.LogCapture.Contains("Touch purcahse. Try and open"));
            Assert.True(_ui.Host.LogCapture.Contains("Touch purcahse from game screen. Try and open"));
            Assert.NotNull(settingsArea);
        }
        finally
        {
            // These events are static too, so the handlers are removed even when an assertion
            // fails; otherwise they would stay subscribed during later tests.
            EngineEvents.UIOpenSettingsDialog -= settings;
            EngineEvents.UIOpenPurchaseDialog -= purchase;
            GameEvents.OpenPurchaseMenuEventHandler -= menu;
        }
    }

    /// <summary>
    /// Makes a tap target 100 units square. At x of -200 and 200 the two areas lie well apart, so a
    /// tap on one does not touch the other.
    /// </summary>
    private SceneObject Area(string name, float x)
    {
        var o = _ui.Screen.AddChild(name);
        o.Size = new Vector2(100, 100);
        o.LocalPosition = new Vector3(x, 0, 0);
        return o;
    }

    /// <summary>
    /// Puts a Button and a ButtonCallDelegate on one object and has the delegate add the component
    /// it is given to Calls. The Step at the end runs the host once before the caller sends input.
    /// </summary>
    private (Button Button, ButtonCallDelegate Action, List<ButtonCallDelegate> Calls) MakeAction(ButtonTrigger trigger)
    {
        var o = _ui.Screen.AddChild("ActionButton");
        o.Size = new Vector2(120, 60);
        var button = o.AddComponent<Button>();
        var action = o.AddComponent<ButtonCallDelegate>();
        action.Trigger = trigger;
        var calls = new List<ButtonCallDelegate>();
        action.OnActivateMethod = calls.Add;
        _ui.Host.Step();
        return (button, action, calls);
    }

    /// <summary>
    /// Invokes the Button's own event without any pointer, so press, release and click can be told
    /// apart; a real tap would mix them. A name outside these five does nothing.
    /// </summary>
    private static void Fire(Button button, string input)
    {
        switch (input)
        {
            case "click": button.OnClick.Invoke(); break;
            case "press": button.OnPress.Invoke(); break;
            case "release": button.OnRelease.Invoke(); break;
            case "enter": button.OnHoverEnter.Invoke(); break;
            case "exit": button.OnHoverExit.Invoke(); break;
        }
    }

    /// <summary>
    /// Keeps the names it is asked to play in the caller's list and animates nothing.
    /// </summary>
    private sealed class RecordingAnimation(List<string> played) : Component, IDialogAnimation
    {
        public void Play(string animationName) => played.Add(animationName);
    }
}
