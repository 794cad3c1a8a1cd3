/*
 * Checks what SceneObject.Clone copies, what it redirects and what it leaves shared. Each test
 * builds a small tree, usually under the shared _ui root, clones it and then changes or drives one
 * side to see whether the other reacts. The rule that runs through them is that references and
 * listeners aimed at something inside the cloned tree move to its copy, while those aimed outside
 * keep their target. A copy starts without a parent or world, so tests that need it live place it
 * with SetParent first.
 */
using System.Numerics;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tests.Scene;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _ui;

    public CloneTests()
    {
        _ui = Scenes.RootBox(_host.World, "ui");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_has_the_same_tree_transforms_and_component_values_in_new_instances()
    {
        var card = Scenes.Box(_ui, "card", 100, -50, 120, 170);
        card.LocalScale = new Vector3(1.5f, 0.5f, 1);
        card.LocalRotation = 30;
        card.Pivot = new Vector2(0, 1);
        card.Opacity = 0.7f;
        card.Tag = "deck";
        card.ClipChildren = true;
        card.AddComponent<Image>().Color = Color.Red;
        var face = Scenes.Box(card, "face", 1, 2, 3, 4);
        var label = face.AddComponent<Label>();
        label.Text = "A";
        label.FontSize = 40;
        Scenes.Box(card, "back", 0, 0, 10, 10).SetActive(false);
        // No frame runs between this Destroy and the Clone, so the copy must leave out an object
        // that is merely marked for destruction.
        Scenes.Box(card, "gone", 0, 0, 10, 10).Destroy();

        var copy = card.Clone();

        Assert.Equal(["face", "back"], copy.Children.Select(c => c.Name));
        Assert.Equal(
            (card.Name, card.LocalPosition, card.LocalScale, card.LocalRotation, card.Size, card.Pivot, card.Opacity, card.Tag, card.ClipChildren),
            (copy.Name, copy.LocalPosition, copy.LocalScale, copy.LocalRotation, copy.Size, copy.Pivot, copy.Opacity, copy.Tag, copy.ClipChildren));
        Assert.Equal(Color.Red, copy.GetComponent<Image>()!.Color);
        var labelCopy = copy.Find("face")!.GetComponent<Label>()!;
        Assert.NotSame(label, labelCopy);
        Assert.Equal(("A", 40f), (labelCopy.Text, labelCopy.FontSize));
        Assert.Same(copy.Find("face"), labelCopy.GameObject);
        Assert.False(copy.Find("back")!.ActiveSelf);

        // Writes to the copy and then reads the original: the label must still say "A" and face
        // must keep the X of 1 it was built with.
        labelCopy.Text = "K";
        copy.Find("face")!.LocalX = 99;
        Assert.Equal(("A", 1f), (label.Text, face.LocalX));
    }

    [Fact]
    public void A_copy_hangs_outside_the_world_and_wakes_only_when_placed()
    {
        var log = new List<string>();
        var template = new SceneObject("template");
        template.AddComponent(new Probe { Id = "root", Log = log });
        template.AddChild("child").AddComponent(new Probe { Id = "child", Log = log });
        _host.World.AddRoot(template);
        _host.Step();
        // Drops the template's own wake-up calls from the frame above, so that an Awake found in
        // this list at the end would mean the template woke a second time.
        log.Clear();

        var copy = template.Clone();
        var copyLog = new List<string>();
        // Gives the copied probes a separate list, so their calls can be told from the template's,
        // which goes on updating in the world. Inactive objects must be included because the copy
        // is not active in any hierarchy yet.
        foreach (var p in copy.GetComponentsInChildren<Probe>(includeInactive: true))
        {
            p.Log = copyLog;
        }

        // Steps the world while the copy hangs outside it; the copy must log nothing in this
        // frame.
        _host.Step();
        Assert.Equal((null, null, false), (copy.Parent, copy.World, copy.ActiveInHierarchy));
        Assert.Empty(copyLog);

        copy.SetParent(_ui);
        _host.Step();

        // Awake and OnEnable run object by object, parent first, as the copy is placed; the next
        // frame then runs both Starts before either Update. LateUpdate entries are filtered out to
        // keep the expected string to the wake and start order.
        Assert.Equal(
            "root.Awake root.OnEnable child.Awake child.OnEnable root.Start child.Start root.Update child.Update",
            string.Join(' ', copyLog.Where(l => !l.EndsWith("LateUpdate", StringComparison.Ordinal))));
        Assert.DoesNotContain(log, l => l.EndsWith("Awake", StringComparison.Ordinal));
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_outside_ones_are_kept()
    {
        var outside = Scenes.Box(_ui, "outside", 0, 0, 10, 10);
        var outsidePart = outside.AddComponent<Image>();
        var panel = Scenes.Box(_ui, "panel", 0, 0, 100, 100);
        var inside = Scenes.Box(panel, "inside", 0, 0, 10, 10);
        var insidePart = inside.AddComponent<Label>();
        var holder = panel.AddComponent<Holder>();
        // Covers single references and lists, to objects and to components, with targets below the
        // cloned object, outside it and the cloned object itself.
        holder.Inside = inside;
        holder.Outside = outside;
        holder.Peer = insidePart;
        holder.Items = [inside, outside, panel];
        holder.Parts = [insidePart, outsidePart, holder];

        var copy = panel.Clone();
        var h = copy.GetComponent<Holder>()!;
        var insideCopy = copy.Find("inside")!;

        Assert.Same(insideCopy, h.Inside);
        Assert.Same(outside, h.Outside);
        Assert.Same(insideCopy.GetComponent<Label>(), h.Peer);
        Assert.NotSame(holder.Items, h.Items);
        // Entries are mapped one by one in place: inside becomes its copy, outside stays the same
        // object, and panel, the root of the clone, becomes the copy itself.
        Assert.Equal([insideCopy, outside, copy], h.Items);
        Assert.NotSame(holder.Parts, h.Parts);
        Assert.Equal<Component>([insideCopy.GetComponent<Label>()!, outsidePart, h], h.Parts);
        // Redirecting the copy's entries must not write into the original's list.
        Assert.Equal([inside, outside, panel], holder.Items);

        // Adding to the copy must leave the original's numbers at 1, 2, 3, which fails if the two
        // share one collection.
        h.AddNumber(4);
        Assert.Equal([1, 2, 3], holder.Numbers);
    }

    [Fact]
    public void Widget_parts_inside_the_tree_follow_the_copy()
    {
        var row = Scenes.Box(_ui, "row", 0, 0, 400, 100);
        var image = row.AddComponent<Image>();
        var button = row.AddComponent<Button>();
        // Links two components on the same object; the slider and scroll view below link to child
        // objects instead. All three links must end up inside the copy.
        button.TargetGraphic = image;
        var sliderObject = Scenes.Box(row, "slider", 0, 0, 200, 20);
        var slider = sliderObject.AddComponent<Slider>();
        slider.Handle = Scenes.Box(sliderObject, "handle", 0, 0, 10, 20);
        var viewObject = Scenes.Box(row, "view", 0, 0, 100, 100);
        var view = viewObject.AddComponent<ScrollView>();
        view.Content = Scenes.Box(viewObject, "content", 0, 0, 100, 300);

        var copy = row.Clone();

        Assert.Same(copy.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetGraphic);
        Assert.Same(copy.Find("slider/handle"), copy.Find("slider")!.GetComponent<Slider>()!.Handle);
        Assert.Same(copy.Find("view/content"), copy.Find("view")!.GetComponent<ScrollView>()!.Content);
        Assert.Equal(2, copy.Components.Count(c => c is Button or Image));
        // The test adds no HitArea by hand, so it comes with the rest of the setup. The copy must
        // end up with one, not a copied one plus another made while its widgets are rebuilt.
        Assert.Single(copy.Components, c => c is HitArea);
    }

    [Fact]
    public void Listeners_on_components_inside_the_tree_call_the_copies_and_the_others_are_kept()
    {
        // Sits on _ui, above the cloned panel, so listeners bound to it must keep calling this
        // same instance.
        var outside = _ui.AddComponent<Holder>();
        var panel = Scenes.Box(_ui, "panel", 0, 0, 100, 100);
        var inside = panel.AddComponent<Holder>();
        var button = Scenes.Box(panel, "button", 0, 0, 100, 50).AddComponent<Button>();
        var lambdaCalls = 0;
        button.OnClick.AddListener(inside.Hit);
        button.OnClick.AddListener(outside.Hit);
        // The lambda is bound to a closure, not to a component in the tree, so the copy calls the
        // same one and shares its counter.
        button.OnClick.AddListener(() => lambdaCalls++);
        inside.Pinged += inside.Hit;
        inside.Pinged += outside.Hit;
        var toggle = Scenes.Box(panel, "toggle", 0, 0, 10, 10).AddComponent<Toggle>();
        var seen = new List<bool>();
        // Bound to the list itself, which is not part of the tree, so the copied toggle reports
        // into this same list.
        toggle.OnValueChanged.AddListener(seen.Add);

        var copy = panel.Clone();
        var insideCopy = copy.GetComponent<Holder>()!;
        var buttonCopy = copy.Find("button")!.GetComponent<Button>()!;
        copy.SetParent(_ui);
        buttonCopy.Click();
        insideCopy.Ping();
        copy.Find("toggle")!.GetComponent<Toggle>()!.IsOn = true;

        // The copied button calls insideCopy, outside and the lambda once each, and Ping calls
        // insideCopy and outside once more. That gives 2, 2 and 1, with the original inside still
        // at 0.
        Assert.Equal((2, 0, 2, 1), (insideCopy.Hits, inside.Hits, outside.Hits, lambdaCalls));
        Assert.Equal([true], seen);

        // Clearing the copy's listeners must not touch the original's list: the original click
        // still adds one to inside, outside and the lambda.
        buttonCopy.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal((2, 1, 3, 2), (insideCopy.Hits, inside.Hits, outside.Hits, lambdaCalls));
    }

    [Fact]
    public void A_copied_toggle_group_keeps_its_own_toggles()
    {
        var panel = Scenes.Box(_ui, "panel", 0, 0, 400, 100);
        var group = panel.AddComponent<ToggleGroup>();
        var a = Scenes.Box(panel, "a", -100, 0, 50, 50).AddComponent<Toggle>();
        var b = Scenes.Box(panel, "b", 100, 0, 50, 50).AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        var outsideGroup = _ui.AddComponent<ToggleGroup>();
        var loner = Scenes.Box(_ui, "lonerBox", 0, 200, 50, 50);
        var lonerToggle = Scenes.Box(loner, "loner", 0, 0, 50, 50).AddComponent<Toggle>();
        // This toggle belongs to a group outside the tree cloned as lonerCopy, so its copy must
        // join that same group and not a new one.
        lonerToggle.Group = outsideGroup;
        var outsideOther = _ui.AddComponent<Toggle>();
        outsideOther.Group = outsideGroup;
        outsideOther.IsOn = true;

        var copy = panel.Clone();
        copy.SetParent(_ui);
        var lonerCopy = loner.Clone();
        lonerCopy.SetParent(_ui);
        var groupCopy = copy.GetComponent<ToggleGroup>()!;
        var bCopy = copy.Find("b")!.GetComponent<Toggle>()!;
        // Switching on b in the copy must switch off the copied a but leave the original a on,
        // which shows that the two groups act apart.
        bCopy.IsOn = true;
        lonerCopy.Find("loner")!.GetComponent<Toggle>()!.IsOn = true;

        Assert.Equal(["b"], groupCopy.ActiveToggles().Select(t => t.Name));
        Assert.Equal(["a", "b"], groupCopy.Toggles.Select(t => t.Name));
        Assert.DoesNotContain(groupCopy.Toggles, t => ReferenceEquals(t, a) || ReferenceEquals(t, b));
        Assert.Equal((true, false), (a.IsOn, b.IsOn));
        // The loner's copy was switched on in the outside group, so the toggle that was on there
        // gives way.
        Assert.False(outsideOther.IsOn);
        // Counts the loner, its copy and outsideOther.
        Assert.Equal(3, outsideGroup.Toggles.Count);
    }

    [Fact]
    public void A_copied_button_in_the_world_takes_taps_for_itself()
    {
        var template = Scenes.Box(_ui, "deal", -300, 0, 200, 80);
        var holder = template.AddComponent<Holder>();
        var button = template.AddComponent<Button>();
        button.OnClick.AddListener(holder.Hit);

        var copy = template.Clone();
        // Tap looks its target up by name, so the copy needs its own name; moving it to the other
        // side keeps the two buttons apart on screen.
        copy.Name = "deal2";
        copy.LocalX = 300;
        copy.SetParent(_ui);
        _host.Tap("deal2");
        _host.Tap("deal2");
        _host.Tap("deal");

        Assert.Equal((1, 2), (holder.Hits, copy.GetComponent<Holder>()!.Hits));
    }

    [Fact]
    public void A_copy_does_not_share_the_original_s_sound_press_or_focus()
    {
        var o = Scenes.Box(_ui, "o", 0, 0, 200, 100);
        var source = o.AddComponent<AudioSource>();
        source.Clip = new AudioClip("loop", new short[44100]);
        // Looping keeps the original from simply running out, so IsPlaying can turn false below
        // only if stopping the copy reached it.
        source.Loop = true;
        source.Play();
        var input = o.AddComponent<TextInput>();
        // Puts the focus on the original before cloning, so there is a focus state that the copy
        // could wrongly take over.
        _host.Tap("o");
        Assert.True(input.IsFocused);

        var copy = o.Clone();
        copy.SetParent(_ui);
        var sourceCopy = copy.GetComponent<AudioSource>()!;
        sourceCopy.Stop();

        Assert.False(sourceCopy.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.False(copy.GetComponent<TextInput>()!.IsFocused);
        Assert.Same(input, _host.World.Input.Focused);
    }

    [Fact]
    public void Destroyed_components_are_not_copied()
    {
        var o = Scenes.Box(_ui, "o", 0, 0, 10, 10);
        o.AddComponent<Label>();
        // Like a destroyed object, a component marked for destruction is left out at once, before
        // a frame has run to remove it.
        o.AddComponent<Image>().DestroyComponent();

        var copy = o.Clone();

        Assert.Equal([typeof(Label)], copy.Components.Select(c => c.GetType()));
    }
}
