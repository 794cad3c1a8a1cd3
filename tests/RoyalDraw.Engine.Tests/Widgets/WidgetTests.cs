/*
 * Drives labels, toggles, sliders, text inputs and scroll views through the headless host, mostly
 * with the taps, drags, wheel turns and keys a player would use. Each test places its widgets
 * under the fixture's root, acts, and then compares the widget's state with the events it raised.
 * The Make helpers at the end build the widgets with fixed sizes and positions, and the world
 * points and expected numbers in the tests depend on these.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_label_in_capitals_keeps_every_text_in_capitals_the_one_it_had_included()
    {
        var label = Scenes.Box(_f.Ui, "title", 0, 0, 400, 60).AddComponent<Label>();
        label.Text = "Not Saved";

        label.UpperCase = true;
        // Turning the setting on also changes the text the label already holds.
        Assert.Equal("NOT SAVED", label.Text);
        label.Text = "Max Picks Reached";
        Assert.Equal("MAX PICKS REACHED", label.Text);
        label.Text = null!;
        Assert.Equal(string.Empty, label.Text);

        // Turned off, it shows the next text as it is given.
        label.UpperCase = false;
        label.Text = "Send Failure";
        Assert.Equal("Send Failure", label.Text);
    }

    /// <summary>
    /// The first two rows log the same changes by different ways. Without switching off, the second
    /// tap on b does nothing and the tap on c turns b off; with it, the second tap already turns b
    /// off and c only turns itself on.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "b", "b", "c" }, "c", "a+ a- b+ b- c+")]
    [InlineData(true, new[] { "a", "b", "b", "c" }, "c", "a+ a- b+ b- c+")]
    [InlineData(false, new[] { "a", "a" }, "a", "a+")]
    [InlineData(true, new[] { "a", "a" }, "", "a+ a-")]
    public void A_toggle_group_keeps_at_most_one_toggle_on(bool allowSwitchOff, string[] taps, string finallyOn, string changes)
    {
        var group = _f.Ui.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var x = -300f;
        foreach (var name in new[] { "a", "b", "c" })
        {
            // The boxes are 100 wide and 300 apart, so a tap by name lands on one toggle only.
            var o = Scenes.Box(_f.Ui, name, x, 0, 100, 100);
            var check = Scenes.Box(o, name + "Check", 0, 0, 50, 50);
            var t = o.AddComponent<Toggle>();
            t.Checkmark = check;
            t.Group = group;
            t.OnValueChanged.AddListener(on => log.Add(name + (on ? "+" : "-")));
            x += 300f;
        }

        foreach (var name in taps)
        {
            _f.Host.Tap(name);
        }

        Assert.Equal(finallyOn, string.Join(",", group.ActiveToggles().Select(t => t.Name)));
        Assert.Equal(changes, string.Join(' ', log));
        foreach (var t in group.Toggles)
        {
            Assert.Equal(t.IsOn, t.Checkmark!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0.37f, 4f)]
    [InlineData(0.04f, 0f)]
    [InlineData(0.96f, 10f)]
    [InlineData(0.999f, 10f)]
    [InlineData(0.001f, 0f)]
    public void A_whole_number_slider_takes_the_nearest_whole_value_under_the_pointer(float along, float expected)
    {
        var s = MakeSlider(0, 10, whole: true);
        var values = new List<float>();
        s.OnValueChanged.AddListener(values.Add);
        // Starts from 5 without an event, so a tap that gives 0 is a change too and gets reported.
        s.SetValueWithoutNotify(5);

        // The track runs from -200 to 200. At 0.37 the tap is at -52, which stands for 3.7 and
        // rounds to 4.
        _f.TapAt(-200 + (along * 400), 0);

        Assert.Equal(expected, s.Value);
        Assert.Equal(expected == 5 ? [] : [expected], values);
        // The handle stands at the rounded value and not under the pointer: a value of 4 puts it
        // at -40.
        Assert.Equal(-200 + (s.NormalizedValue * 400), s.Handle!.LocalX, 3);
    }

    [Fact]
    public void Dragging_a_whole_number_slider_reports_each_whole_value_once()
    {
        var s = MakeSlider(1, 5, whole: true);
        var values = new List<float>();
        s.OnValueChanged.AddListener(values.Add);

        _f.DragWorld(-200, 0, 200, 0, steps: 8);

        // Eight steps of 50 are half a value each, so some moves change nothing and must raise no
        // event. The press at the left end keeps the value at 1, which is why 1 is missing.
        Assert.Equal([2f, 3f, 4f, 5f], values);
        Assert.Equal(1f, s.Fill!.LocalScale.X);
    }

    [Fact]
    public void A_slider_keeps_its_value_inside_its_range_when_the_range_changes()
    {
        var s = MakeSlider(0, 1, whole: false);
        s.Value = 0.5f;

        // Until the next line runs, the minimum of 2 is above the maximum of 1; the slider has to
        // come through that with a value inside the final range.
        s.MinValue = 2;
        s.MaxValue = 8;
        s.WholeNumbers = true;
        var low = s.Value;
        s.Value = 7.6f;
        s.MaxValue = 6;

        // 0.5 is lifted to the new minimum of 2. Later 7.6 becomes 8 as a whole number and is
        // brought down to 6 by the lower maximum.
        Assert.Equal((2f, 6f), (low, s.Value));
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var s = MakeSlider(0, 10, whole: true);
        s.Interactable = false;

        // On an active slider this point would give 8.75, rounded to 9, so a value of 0 means the
        // tap was ignored.
        _f.TapAt(150, 0);

        Assert.Equal(0f, s.Value);
    }

    [Fact]
    public void A_text_input_takes_typing_backspace_and_enter_while_focused()
    {
        var input = MakeInput();
        var submitted = new List<string>();
        input.OnSubmit.AddListener(submitted.Add);
        _f.Host.Type("ignored");
        // Nothing has focus yet, so the typing is dropped and the placeholder stays.
        Assert.Equal("Your name", input.TextLabel!.Text);

        _f.Host.Tap("input");
        _f.Host.Type("Abc");
        _f.Host.Press(Key.Backspace);
        // The control character and the line break are left out of the text and do not submit it;
        // only the d is taken.
        _f.Host.Type("\u0007d\n");
        // The bar at the end is shown only while the input has focus and is not part of Text.
        Assert.Equal("Abd|", input.TextLabel.Text);
        _f.Host.Press(Key.Enter);
        // Enter has submitted and dropped the focus, so this typing goes nowhere.
        _f.Host.Type("more");

        Assert.Equal("Abd", input.Text);
        Assert.Equal(["Abd"], submitted);
        Assert.False(input.IsFocused);
        Assert.Equal("Abd", input.TextLabel.Text);
    }

    [Fact]
    public void A_text_input_keeps_to_its_limit_and_loses_focus_to_a_tap_elsewhere()
    {
        var input = MakeInput();
        input.CharacterLimit = 4;
        var changes = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);

        _f.Host.Tap("input");
        _f.Host.Type("123456");
        // Well below the input, which covers heights from 70 to 130.
        _f.TapAt(0, -300);
        _f.Host.Type("x");

        Assert.Equal("1234", input.Text);
        // Characters are taken one at a time, each with its own event; 5 and 6 are over the limit
        // and raise none.
        Assert.Equal(["1", "12", "123", "1234"], changes);
        Assert.False(input.IsFocused);
        Assert.Null(_f.World.Input.Focused);
    }

    [Fact]
    public void A_focused_text_input_that_is_hidden_gives_the_keyboard_back()
    {
        var input = MakeInput();
        _f.Host.Tap("input");

        input.GameObject.SetActive(false);

        Assert.Null(_f.World.Input.Focused);
        Assert.False(input.IsFocused);
    }

    /// <summary>
    /// A negative notch scrolls down by 60. The offset stays between 0 and 600, the content height
    /// of 1000 less the view height of 400.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-2f, 120f)]
    [InlineData(-100f, 600f)]
    [InlineData(100f, 0f)]
    public void The_wheel_scrolls_within_the_content(float notches, float offset)
    {
        var view = MakeScrollView(contentHeight: 1000);

        _f.World.Input.QueueScroll(_f.Screen(0, 0), notches);
        _f.Host.Step();

        Assert.Equal(offset, view.Offset);
        Assert.Equal(200f + offset, view.Content!.LocalY);
    }

    [Theory]
    [InlineData(150f, 150f)]
    [InlineData(900f, 600f)]
    [InlineData(-150f, 0f)]
    public void Dragging_a_scroll_view_moves_the_content_with_the_pointer_and_stops_at_its_ends(float dragUp, float offset)
    {
        var view = MakeScrollView(contentHeight: 1000);
        var item = _f.Button(view.Content!, "item", 0, -100, 300, 80);

        _f.DragWorld(0, -150, 0, -150 + dragUp, steps: 6);

        // The content follows the pointer one to one, so 150 up gives 150, while 900 stops at the
        // end of 600 and a drag down from the top stays at 0.
        Assert.Equal(offset, view.Offset, 3);
        Assert.Empty(_f.Events);
        Assert.NotNull(item);
    }

    [Fact]
    public void Content_shorter_than_the_view_does_not_scroll()
    {
        var view = MakeScrollView(contentHeight: 250);

        _f.DragWorld(0, 0, 0, 150);
        view.ScrollTo(80);

        // 250 fits inside the 400 of the view, so there is no way to scroll, neither by pointer
        // nor by call.
        Assert.Equal(0f, view.Offset);
    }

    private Slider MakeSlider(float min, float max, bool whole)
    {
        var o = Scenes.Box(_f.Ui, "slider", 0, 0, 400, 40);
        var s = o.AddComponent<Slider>();
        s.Handle = Scenes.Box(o, "handle", 0, 0, 20, 40);
        s.Fill = Scenes.Box(o, "fill", -200, 0, 400, 40);
        s.MinValue = min;
        s.MaxValue = max;
        s.WholeNumbers = whole;
        return s;
    }

    private TextInput MakeInput()
    {
        var o = Scenes.Box(_f.Ui, "input", 0, 100, 400, 60);
        var input = o.AddComponent<TextInput>();
        input.Placeholder = "Your name";
        input.TextLabel = Scenes.Box(o, "inputText", 0, 0, 400, 60).AddComponent<Label>();
        return input;
    }

    private ScrollView MakeScrollView(float contentHeight)
    {
        var o = Scenes.Box(_f.Ui, "view", 0, 0, 400, 400);
        var content = Scenes.Box(o, "content", 0, 0, 400, contentHeight);
        // The pivot is at the top edge, so LocalY is where the top of the content stands: 200 at
        // offset 0, the top of the view.
        content.Pivot = new(0.5f, 1f);
        var view = o.AddComponent<ScrollView>();
        view.Content = content;
        view.ContentHeight = contentHeight;
        // Comes last, because the scroll position depends on the content and its height set above.
        view.ScrollTo(0);
        return view;
    }
}
