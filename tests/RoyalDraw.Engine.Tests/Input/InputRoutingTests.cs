/*
 * Drives pointer, wheel and key input through a headless UI and checks which component receives
 * it. A test builds its objects on the fixture, queues input or uses a helper such as TapAt, lets
 * the host step frames, and then reads the fixture's event list or its own counters. Queued input
 * takes effect only when a frame is stepped, so the number and place of the Step calls matter.
 * Positions are world coordinates with the origin in the middle of the design area, and Screen
 * converts them for the queue.
 */
using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Input;

public sealed class InputRoutingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the event list starts empty
    /// every time.
    /// </summary>
    private readonly UiFixture _f = new();

    /// <summary>
    /// Leaves out the enter and exit events that moving the pointer also records. It is filtered
    /// anew at each read, so it reflects the events so far.
    /// </summary>
    private List<string> Clicks => [.. _f.Events.Where(e => e.StartsWith("click", StringComparison.Ordinal))];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each row holds a builder, a tap point in world coordinates and the clicks expected, joined
    /// by commas. The builder takes the fixture as a parameter because the table is static while
    /// the fixture belongs to one test instance.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiFixture> Build, Vector2 Tap, string Expected)> Layouts = new()
    {
        ["the later of two overlapping siblings is on top"] = (
            f =>
            {
                f.Button(f.Ui, "below", 0, 0);
                f.Button(f.Ui, "above", 50, 0);
            },
            new(60, 0),
            "click above"),

        ["where only the lower sibling is, it gets the tap"] = (
            f =>
            {
                f.Button(f.Ui, "below", 0, 0);
                f.Button(f.Ui, "above", 50, 0);
            },
            new(-80, 0),
            "click below"),

        ["a child is drawn over its parent"] = (
            f =>
            {
                var parent = f.Button(f.Ui, "parent", 0, 0, 400, 400);
                f.Button(parent.GameObject, "child", 0, 0, 100, 100);
            },
            new(10, 10),
            "click child"),

        ["a later sibling's subtree is over an earlier sibling's children"] = (
            f =>
            {
                // Drawing goes depth first: first, then firstChild, then second. Depth in the tree
                // does not lift firstChild above a later sibling of its parent.
                var first = f.Button(f.Ui, "first", 0, 0, 400, 400);
                f.Button(first.GameObject, "firstChild", 0, 0, 100, 100);
                f.Button(f.Ui, "second", 0, 0, 300, 300);
            },
            new(0, 0),
            "click second"),

        ["a canvas with a higher sort order is on top whatever the root order"] = (
            f =>
            {
                // The dialog root is created first, so by root order alone the screen would cover
                // it; only the sort order 10 puts it on top.
                f.Button(f.CanvasRoot("dialogs", 10), "dialog", 0, 0);
                f.Button(f.CanvasRoot("screen", 0), "screen", 0, 0);
            },
            new(0, 0),
            "click dialog"),

        ["canvases of equal sort order stack as they were added"] = (
            f =>
            {
                f.Button(f.CanvasRoot("first", 5), "first", 0, 0);
                f.Button(f.CanvasRoot("second", 5), "second", 0, 0);
            },
            new(0, 0),
            "click second"),

        ["a bare hit area without a handler passes the tap to the nearest parent handler"] = (
            f =>
            {
                var b = f.Button(f.Ui, "button", 0, 0, 300, 100);
                // The icon is the topmost hit, but it has no click handler, so the search goes up
                // its parents and ends at the button.
                Scenes.Box(b.GameObject, "icon", 0, 0, 50, 50).WithHitArea();
            },
            new(0, 0),
            "click button"),

        ["a panel with a hit area over a button swallows the tap"] = (
            f =>
            {
                f.Button(f.Ui, "button", 0, 0);
                // The blocker is a sibling of the button, not a child, so the walk up from it
                // never meets the button and no click is recorded.
                Scenes.Box(f.Ui, "blocker", 0, 0, 1280, 720).WithHitArea();
            },
            new(0, 0),
            ""),

        ["an inactive object does not block"] = (
            f =>
            {
                f.Button(f.Ui, "button", 0, 0);
                // This button was added last and would take the tap if it were active.
                f.Button(f.Ui, "hidden", 0, 0).GameObject.SetActive(false);
            },
            new(0, 0),
            "click button"),

        ["a child outside its clipping parent cannot be hit"] = (
            f =>
            {
                var clip = Scenes.Box(f.Ui, "clip", 0, 0, 200, 200);
                clip.ClipChildren = true;
                f.Button(f.Ui, "back", 0, 150, 200, 100);
                f.Button(clip, "outside", 0, 150, 200, 100);
            },
            new(0, 150),
            "click back"),

        ["a rotated and scaled button is hit in its own rectangle"] = (
            f =>
            {
                // Scaled by 2 and turned by 90 degrees, the 200 x 20 button covers x 80 to 120 and
                // y -200 to 200. The tap at y 180 hits only if both are applied: without the turn
                // it would reach y 20, without the scale y 100.
                var b = f.Button(f.Ui, "turned", 100, 0, 200, 20);
                b.GameObject.LocalRotation = 90;
                b.GameObject.LocalScale = new(2, 2, 1);
            },
            new(100, 180),
            "click turned"),
    };

    /// <summary>
    /// Only the name travels as theory data; the test looks up the delegates in the table by it.
    /// </summary>
    public static TheoryData<string> LayoutNames => [.. Layouts.Keys];

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void The_topmost_hit_area_in_drawing_order_takes_the_tap(string name)
    {
        var (build, tap, expected) = Layouts[name];
        build(_f);

        _f.TapAt(tap.X, tap.Y);

        Assert.Equal(expected, string.Join(", ", Clicks));
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_and_still_blocks_what_is_under_it()
    {
        _f.Button(_f.Ui, "under", 0, 0);
        var b = _f.Button(_f.Ui, "off", 0, 0);
        var pressed = 0;
        b.OnPress.AddListener(() => pressed++);
        b.Interactable = false;

        _f.TapAt(0, 0);
        // Calling Click from code must respect Interactable just as a tap does.
        b.Click();

        Assert.Empty(Clicks);
        Assert.Equal(0, pressed);
        Assert.Equal(0.5f, b.GameObject.StateOpacity);

        b.Interactable = true;
        // The same tap now works, which shows that the earlier one was refused by the flag and did
        // not miss the button.
        _f.TapAt(0, 0);
        Assert.Equal(["click off"], Clicks);
    }

    [Theory]
    [InlineData(8f, 10f, true)]
    [InlineData(12f, 10f, false)]
    [InlineData(60f, 10f, false)]
    [InlineData(25f, 30f, true)]
    public void A_drag_past_the_threshold_is_not_a_click(float distance, float threshold, bool clicks)
    {
        _f.World.Input.DragThreshold = threshold;
        // The button reaches 200 to each side, so even the drag of 60 ends on it, and only the
        // distance against the threshold decides.
        _f.Button(_f.Ui, "b", 0, 0, 400, 200);

        _f.DragWorld(0, 0, distance, 0);

        Assert.Equal(clicks ? ["click b"] : [], Clicks);
    }

    [Fact]
    public void Coming_up_off_the_button_is_not_a_click_but_releases_it()
    {
        var b = _f.Button(_f.Ui, "b", 0, 0);
        var released = 0;
        b.OnRelease.AddListener(() => released++);
        // Down and up are stepped in separate frames so that the pressed state in between can be
        // observed.
        _f.World.Input.QueuePointerDown(_f.Screen(0, 0));
        _f.Host.Step();
        Assert.True(b.IsPressed);
        Assert.Equal(new Vector2(0, -b.PressDepth), b.GameObject.DrawOffset);

        _f.World.Input.QueuePointerUp(_f.Screen(400, 300));
        _f.Host.Step();

        Assert.Empty(Clicks);
        Assert.False(b.IsPressed);
        Assert.Equal(1, released);
        Assert.Equal(Vector2.Zero, b.GameObject.DrawOffset);
    }

    [Fact]
    public void Hovering_enters_and_leaves_buttons_once_each()
    {
        var a = _f.Button(_f.Ui, "a", -200, 0);
        // The icon has a hit area but no handler. Moving from the button's face at y 30 onto the
        // icon at y 0 changes the topmost hit, yet it must not count as leaving the button.
        Scenes.Box(a.GameObject, "icon", 0, 0, 40, 40).WithHitArea();
        _f.Button(_f.Ui, "b", 200, 0);

        _f.MoveTo(-500, 0);
        _f.MoveTo(-200, 30);
        // Read while the pointer is over the button, since leaving it sets the tint back to
        // NormalColor.
        var tint = a.TargetGraphic!.StateTint;
        _f.MoveTo(-200, 0);
        _f.MoveTo(200, 0);
        _f.MoveTo(500, 0);

        Assert.Equal(["enter a", "exit a", "enter b", "exit b"], _f.Events);
        Assert.Equal(a.HighlightedColor with { A = 1f }, tint);
        Assert.Equal(a.NormalColor, a.TargetGraphic.StateTint);
    }

    [Fact]
    public void The_wheel_goes_to_the_scroll_handler_under_the_pointer()
    {
        var left = new WheelCounter();
        var right = new WheelCounter();
        Scenes.Box(_f.Ui, "left", -300, 0, 200, 200).WithHitArea().AddComponent(left);
        Scenes.Box(_f.Ui, "right", 300, 0, 200, 200).WithHitArea().AddComponent(right);

        _f.World.Input.QueueScroll(_f.Screen(300, 0), 2f);
        _f.Host.Step();

        Assert.Equal((0f, 2f), (left.Total, right.Total));
    }

    [Fact]
    public void Keys_are_down_for_one_frame_and_held_until_released()
    {
        var pressed = new List<Key>();
        _f.World.Input.KeyPressed += pressed.Add;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        var probe = _f.Ui.AddComponent(new Probe());
        // Records the key state as a component sees it in its update, one entry per frame.
        probe.OnUpdateDo = _ => seen.Add((_f.World.Input.GetKeyDown(Key.Space), _f.World.Input.GetKey(Key.Space), _f.World.Input.GetKeyUp(Key.Space)));
        _f.Host.Step();

        // Five entries are expected although Step is called three times: Press and Release each
        // run a frame of their own. The second and fourth entries are therefore the down and the
        // up frame.
        _f.Host.Press(Key.Space);
        _f.Host.Step();
        _f.Host.Release(Key.Space);
        _f.Host.Step();

        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
        Assert.Equal([Key.Space], pressed);
    }

    [Fact]
    public void A_failing_pointer_handler_is_logged_and_the_frame_goes_on()
    {
        Scenes.Box(_f.Ui, "bad", 0, 0, 200, 100).WithHitArea().AddComponent<ThrowingClick>();
        var probe = _f.Ui.AddComponent(new Probe());
        _f.Host.Step();
        var updates = probe.Updates;

        _f.TapAt(0, 0);

        // The tap takes two frames, one for down and one for up. The probe must have been updated
        // in both, so the exception did not cut the frame short.
        Assert.Equal(updates + 2, probe.Updates);
        Assert.True(_f.Host.LogCapture.Contains("click handler broke"));
    }

    [Fact]
    public void A_drag_handler_destroyed_during_the_drag_gets_no_more_drag_steps()
    {
        var list = Scenes.Box(_f.Ui, "list", 0, 0, 400, 400).WithHitArea();
        var drag = list.AddComponent<DragCounter>();
        _f.World.Input.QueuePointerDown(_f.Screen(0, 0));
        _f.World.Input.QueuePointerMove(_f.Screen(0, 50));
        // The press and the move of 50 are handled in one frame, which gives one begin and one
        // drag step.
        _f.Host.Step();

        // The pointer is still down here. The later move and release must reach neither OnDrag nor
        // OnEndDrag, so Ends stays 0.
        list.Destroy();
        _f.Host.Step();
        _f.World.Input.QueuePointerMove(_f.Screen(0, 100));
        _f.World.Input.QueuePointerUp(_f.Screen(0, 100));
        _f.Host.Step();

        Assert.Equal((1, 1, 0), (drag.Begins, drag.Steps, drag.Ends));
    }

    private sealed class ThrowingClick : RoyalDraw.Engine.Scene.Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("click handler broke");
    }

    private sealed class DragCounter : RoyalDraw.Engine.Scene.Component, IDragHandler
    {
        public int Begins { get; private set; }

        public int Steps { get; private set; }

        public int Ends { get; private set; }

        public void OnBeginDrag(PointerEventData e) => Begins++;

        public void OnDrag(PointerEventData e) => Steps++;

        public void OnEndDrag(PointerEventData e) => Ends++;
    }

    private sealed class WheelCounter : RoyalDraw.Engine.Scene.Component, IScrollHandler
    {
        public float Total { get; private set; }

        public void OnScroll(PointerEventData e) => Total += e.ScrollDelta;
    }
}
