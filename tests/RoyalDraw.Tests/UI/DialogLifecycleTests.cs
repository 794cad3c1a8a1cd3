/*
 * Checks how dialogs open, overlap and close through the dialog manager, run on a simulated host
 * with stepped time. Each test loads the catalogue, opens registered dialogs, lets the host run
 * for part or all of an animation, and then reads scene objects, the manager's lists and recorded
 * events. Two kinds of state are kept apart throughout: the active count and the frozen event
 * change at the close call, while the open list and the scene objects change when the exit
 * animation ends. Registration has to come before the catalogue is loaded, and loading before the
 * first open.
 */
using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class DialogLifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no dialog, log line or
    /// elapsed time carries over from one test to the next.
    /// </summary>
    private readonly UiFixture _ui = new();

    public DialogLifecycleTests()
    {
        // The catalogue is not loaded here, because some tests first register a different setup
        // under the same name. The identifiers are the strings that the open event later reports.
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d => d.DialogIdentifier = "First");
        _ui.RegisterDialog<OtherTestDialog>("SettingsDialog", d => d.DialogIdentifier = "Second");
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TwoDialogsFreezeOnceAndThawOnceAndTheShadeWaitsForTheLastExit()
    {
        _ui.Manager.LoadDialogCatalogue();
        // Created before the first open, since it records just what is raised after it subscribes.
        using var events = new FrozenRecorder();

        var first = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        var second = _ui.Manager.OpenCustomDialog<OtherTestDialog>()!;
        // Two opens give a single true: the interface freezes when the count leaves zero, and the
        // second dialog adds no event.
        Assert.Equal([true], events.Frozen);
        Assert.Equal(["First", "Second"], events.Opened);
        Assert.True(_ui.ModalLayer.ActiveSelf);

        // The newer container is drawn above the older one, and the one shade between them dims the older.
        Assert.True(second.DialogContainer!.SiblingIndex > first.DialogContainer!.SiblingIndex);
        // With the next line this fixes three neighbouring places: older container at n, shade at
        // n + 1, newer container at n + 2.
        Assert.Equal(first.DialogContainer.SiblingIndex + 1, _ui.ModalLayer.SiblingIndex);
        Assert.Equal(second.DialogContainer.SiblingIndex - 1, _ui.ModalLayer.SiblingIndex);
        // Lets both opening zooms finish, so that the exit times below are counted from dialogs at
        // rest.
        _ui.RunPast(1f);

        _ui.Manager.CloseDialog(first);
        Assert.Equal([true], events.Frozen);
        // Staggers the exits by half a second. With one-second exits the first ends at 1.0 and the
        // second at 1.5, counted from the first close.
        _ui.Host.RunFor(0.5f);
        _ui.Manager.CloseDialog(second);
        // The thaw comes from the close call itself, with the second dialog still fully on screen,
        // because neither dialog counts as active any more.
        Assert.Equal([true, false], events.Frozen);

        // The first exit ends while the second dialog is still shrinking: the shade stays.
        _ui.Host.RunFor(0.6f);
        Assert.DoesNotContain(first, _ui.Manager.OpenDialogs);
        Assert.True(first.DialogContainer.IsDestroyed);
        Assert.True(_ui.ModalLayer.ActiveSelf);
        Assert.Equal(second.DialogContainer.SiblingIndex - 1, _ui.ModalLayer.SiblingIndex);

        // At 1.1 seconds the second exit was 0.6 seconds in; these 0.4 take it past its full
        // second, and the shade goes with it.
        _ui.RunPast(0.4f);
        Assert.Empty(_ui.Manager.OpenDialogs);
        Assert.True(second.DialogContainer.IsDestroyed);
        Assert.False(_ui.ModalLayer.ActiveSelf);
        Assert.Equal([true, false], events.Frozen);
    }

    [Fact]
    public void TheDefaultsZoomInAndOutAtTheCentreOverOneSecondWithAnInBounce()
    {
        _ui.Manager.LoadDialogCatalogue();
        var opened = _ui.Manager.OpenCustomDialog<TestDialog>()!.GameObject;

        // The zoom starts at a hundredth of full size, so the remaining 0.99 is what the easing
        // curve spreads over the second.
        Assert.Equal(0.01f, opened.LocalScale.X, 4);
        Assert.Equal(Vector2.Zero, opened.WorldPosition2);

        _ui.Host.RunFor(0.5f);
        Assert.Equal(0.01f + (0.99f * Easing.Evaluate(Ease.InBounce, 0.5f)), opened.LocalScale.X, 3);
        Assert.Equal(Vector2.Zero, opened.WorldPosition2);

        _ui.RunPast(0.5f);
        Assert.Equal(Vector3.One, opened.LocalScale);
        Assert.Equal(Vector2.Zero, opened.WorldPosition2);

        var zo = opened.GetComponent<Dialog>()!;
        _ui.Manager.CloseDialog(zo);
        _ui.Host.RunFor(0.5f);
        // Closing runs the same curve forward from full size, so the eased share is subtracted
        // from 1. It is not the opening played backwards, which would give the opening's formula
        // here.
        Assert.Equal(1f - (0.99f * Easing.Evaluate(Ease.InBounce, 0.5f)), opened.LocalScale.X, 3);
        // Brings the exit to 0.95 seconds: the object must still exist just before the end and be
        // gone just after it.
        _ui.Host.RunFor(0.45f);
        Assert.False(opened.IsDestroyed);
        _ui.RunPast(0.05f);
        Assert.True(opened.IsDestroyed);
    }

    [Fact]
    public void AnOpenDurationOfZeroShowsTheDialogInPlaceButStillCounts()
    {
        // Takes the name already registered in the constructor. The later registration is the one
        // that opens, as the recorded "Instant" shows.
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            d.DialogIdentifier = "Instant";
            d.OpenDuration = 0f;
            // An off-centre place makes a difference visible: an open that animated or centred the
            // dialog would not leave it at (120, -40).
            d.GameObject.LocalPosition = new Vector3(120, -40, 0);
        });
        _ui.Manager.LoadDialogCatalogue();
        using var events = new FrozenRecorder();

        var o = _ui.Manager.OpenCustomDialog<TestDialog>()!.GameObject;

        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.Equal(new Vector3(120, -40, 0), o.LocalPosition);
        Assert.Equal(1, _ui.Manager.ActiveDialogCount);
        Assert.Equal([true], events.Frozen);
        Assert.Equal(["Instant"], events.Opened);
        // Half a second would be the middle of a default opening, so a tween started in spite of
        // the zero duration would show up here.
        _ui.Host.RunFor(0.5f);
        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.Equal(new Vector3(120, -40, 0), o.LocalPosition);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1600, 720)]
    public void FromTheBottomADialogStartsHalfAScreenAndHalfItselfBelowTheEdgeAndLeavesHalfItselfBelow(int width, int height)
    {
        // The screen size varies by case, so this test builds its own fixture instead of using the
        // shared one.
        using var ui = new UiFixture(width, height);
        ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            d.OpenStartScreenAnchor = UIScreenAnchor.Bottom;
            d.OpenTransitionStyle = UITransitionStyle.Slide;
            d.CloseEndScreenAnchor = UIScreenAnchor.Bottom;
            d.CloseTransitionStyle = UITransitionStyle.Slide;
        });
        ui.Manager.LoadDialogCatalogue();

        var dialog = ui.Manager.OpenCustomDialog<TestDialog>()!;
        var o = dialog.GameObject;

        // Design units: the bottom edge is at -360, the dialog is 300 high.
        Assert.Equal(new Vector2(0, -360 - 150 - 360), o.WorldPosition2);
        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.True(ui.Host.LogCapture.Contains("start anchor is bottom"));
        ui.RunPast(1f);
        Assert.Equal(Vector2.Zero, o.WorldPosition2);

        ui.Manager.CloseDialog(dialog);
        // Stops as soon as the dialog leaves the open list, so the position read next is its last
        // one. The slide out ends at -510, half a screen short of where the slide in began.
        Assert.True(ui.Host.RunUntil(() => !ui.Manager.OpenDialogs.Contains(dialog), 90));

        // The container sat at the canvas origin, so the last local position is where the dialog ended.
        Assert.Equal(-360 - 150, o.LocalPosition.Y, 2);
        Assert.Equal(0, o.LocalPosition.X, 2);
    }

    [Fact]
    public void TheCloseCallbackRunsAtOnceWhileTheDialogIsStillOnScreen()
    {
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);
        var seen = new List<(bool Open, bool Destroyed, float Scale)>();
        // Takes its reading inside the callback, because after the close call returns the moment
        // itself can no longer be observed.
        dialog.CloseDelegate = () => seen.Add((_ui.Manager.OpenDialogs.Contains(dialog), dialog.GameObject.IsDestroyed, dialog.GameObject.LocalScale.X));

        _ui.Manager.CloseDialog(dialog);

        // Still listed, not destroyed and at scale 1: the callback runs inside the close call,
        // before the exit has moved anything.
        Assert.Equal([(true, false, 1f)], seen);
        _ui.RunPast(1f);
        Assert.True(dialog.GameObject.IsDestroyed);
        // Checked again after the exit, so that a second run of the callback at the end of the
        // animation would be caught.
        Assert.Single(seen);
    }

    [Fact]
    public void ASecondCloseOfTheSameDialogIsIgnored()
    {
        _ui.Manager.LoadDialogCatalogue();
        using var events = new FrozenRecorder();
        var first = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        // Keeps the count above zero. If the repeated close were counted, two opens and two closes
        // would give 0 and thaw the interface under a dialog still in use.
        _ui.Manager.OpenCustomDialog<OtherTestDialog>();
        var calls = 0;
        first.CloseDelegate = () => calls++;

        _ui.Manager.CloseDialog(first);
        _ui.Manager.CloseDialog(first);

        // The other dialog is still open, so the interface stays frozen.
        Assert.Equal(1, _ui.Manager.ActiveDialogCount);
        Assert.Equal([true], events.Frozen);
        Assert.Equal(1, calls);
        Assert.True(_ui.Host.LogCapture.Contains("the repeated close is ignored"));

        _ui.RunPast(1f);
        // Closes once more after the exit has ended, when the dialog's object is already gone; the
        // count must hold then too.
        _ui.Manager.CloseDialog(first);
        Assert.Equal(1, _ui.Manager.ActiveDialogCount);
    }

    [Fact]
    public void ClosingSomethingThatIsNoDialogLeavesTheCountAlone()
    {
        _ui.Manager.LoadDialogCatalogue();
        _ui.Manager.OpenCustomDialog<TestDialog>();
        // Subscribes after the open, so the true from that open is not in the list and an empty
        // list means that the close raised nothing.
        using var events = new FrozenRecorder();

        _ui.Manager.CloseDialog(_ui.Screen.AddChild("NotADialog"));

        Assert.Equal(1, _ui.Manager.ActiveDialogCount);
        Assert.Empty(events.Frozen);
    }

    [Fact]
    public void CloseAllDialogsClosesEveryOpenOneOldestFirst()
    {
        _ui.Manager.LoadDialogCatalogue();
        var order = new List<string>();
        var first = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        var second = _ui.Manager.OpenCustomDialog<OtherTestDialog>()!;
        // Close callbacks run during the close call, so they reveal the order without any time
        // passing.
        first.CloseDelegate = () => order.Add("First");
        second.CloseDelegate = () => order.Add("Second");

        _ui.Manager.CloseAllDialogs();

        Assert.Equal(["First", "Second"], order);
        Assert.Equal(0, _ui.Manager.ActiveDialogCount);
    }

    [Fact]
    public void AClosingDialogTakesNoMoreTaps()
    {
        _ui.Manager.LoadDialogCatalogue();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        var button = dialog.GameObject.AddChild("Ok");
        button.Size = new Vector2(100, 40);
        button.AddComponent<Button>();
        _ui.RunPast(1f);

        _ui.Manager.CloseDialog(dialog);

        // No time has passed since the close, so the hit areas must be off from the call itself.
        // The container has one of its own beside those under the dialog, hence the second check.
        Assert.All(dialog.GameObject.GetComponentsInChildren<HitArea>(true), a => Assert.False(a.Enabled));
        Assert.False(dialog.DialogContainer!.GetComponent<HitArea>()!.Enabled);
    }

    [Fact]
    public void ATapOutsideADismissibleDialogClosesItAndATapOnItDoesNot()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d =>
        {
            d.IsModal = false;
            d.DismissOnFocusOutside = true;
        });
        _ui.Manager.LoadDialogCatalogue();
        var behind = BackgroundButton();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);

        // The middle of a 1280 x 720 screen, where the dialog rests after its opening.
        _ui.Host.Tap(new Vector2(640, 360));
        Assert.False(dialog.IsBeingClosed);

        _ui.Host.Tap(new Vector2(100, 100));
        Assert.True(dialog.IsBeingClosed);
        // The tap that dismisses the dialog is used up by it and does not also press the button
        // underneath.
        Assert.Equal(0, behind.Clicks);
    }

    [Fact]
    public void ATapOutsideAModalDialogIsBlocked()
    {
        _ui.Manager.LoadDialogCatalogue();
        var behind = BackgroundButton();
        var dialog = _ui.Manager.OpenCustomDialog<TestDialog>()!;
        _ui.RunPast(1f);

        _ui.Host.Tap(new Vector2(100, 100));

        Assert.False(dialog.IsBeingClosed);
        Assert.Equal(0, behind.Clicks);

        // Once the dialog has gone, the button behind it answers again.
        _ui.Manager.CloseDialog(dialog);
        // The exit has to finish before the next tap, so that nothing of the dialog is left to
        // catch it.
        _ui.RunPast(1f);
        _ui.Host.Tap(new Vector2(100, 100));
        Assert.Equal(1, behind.Clicks);
    }

    [Fact]
    public void ANonModalDialogLetsTapsOutsideItThrough()
    {
        _ui.RegisterDialog<TestDialog>("PurchaseDialog", d => d.IsModal = false);
        _ui.Manager.LoadDialogCatalogue();
        var behind = BackgroundButton();
        _ui.Manager.OpenCustomDialog<TestDialog>();
        _ui.RunPast(1f);

        _ui.Host.Tap(new Vector2(100, 100));

        Assert.Equal(1, behind.Clicks);
        // A dialog that is not modal does not bring up the shade either, which is why the tap can
        // reach the button.
        Assert.False(_ui.ModalLayer.ActiveSelf);
    }

    private ClickCounter BackgroundButton()
    {
        var o = _ui.Screen.AddChild("Behind");
        // Measured from the screen centre: (640 - 540, 360 - 260) puts the button at (100, 100),
        // the point the tests tap as outside the dialog.
        o.LocalPosition = new Vector3(-540, -260, 0);
        o.Size = new Vector2(150, 150);
        var counter = new ClickCounter();
        o.AddComponent<Button>().OnClick.AddListener(() => counter.Clicks++);
        return counter;
    }

    /// <summary>
    /// A reference type, so that the click listener and the test share one count after the helper
    /// has returned; a returned int would be a copy stuck at zero.
    /// </summary>
    private sealed class ClickCounter
    {
        public int Clicks { get; set; }
    }
}
