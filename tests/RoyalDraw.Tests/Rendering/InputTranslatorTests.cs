/*
 * Feeds mouse and keyboard input to an InputTranslator and watches what reaches a headless world.
 * Most tests build a one-button screen, find the button's centre and pass frames through Frame,
 * which translates the input and then steps the world. The translator is driven in two ways: by
 * states sampled once a frame, or, with ButtonsFromEvents or KeysFromEvents set, by transitions
 * reported between frames. Each test keeps one translator throughout, because presses and releases
 * are judged against what it saw before.
 */
using Microsoft.Xna.Framework.Input;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Widgets;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using EngineKey = RoyalDraw.Engine.Input.Key;

namespace RoyalDraw.Tests.Rendering;

/// <summary>The window's mouse and keyboard, as MonoGame reports them (rows from the top), reach the world's widgets.</summary>
public sealed class InputTranslatorTests
{
    private const int WindowHeight = 720;

    private const string PlayButtonName = "PlayButton";
    private const string ClickedText = "clicked";

    [Fact]
    public void A_click_of_the_window_mouse_on_the_button_presses_it()
    {
        using var host = new HeadlessHost();
        var message = BuildButtonScreen(host);
        var translator = new InputTranslator();
        var centre = host.ScreenCenterOf(host.World.Find(PlayButtonName)!);

        // The platform counts rows from the top of the window.
        var x = (int)centre.X;
        // The engine counts y from the bottom. The button's centre lies 130 below the middle of
        // 720, at 360 - 130 = 230, which is row 720 - 230 = 490 of the window.
        var y = WindowHeight - (int)centre.Y;
        Frame(host, translator, Mouse(0, 0, ButtonState.Released));
        // The pointer first rests on the button unpressed, so the highlight checked next comes
        // from hovering alone.
        Frame(host, translator, Mouse(x, y, ButtonState.Released));
        Assert.True(host.World.Find(PlayButtonName)!.GetComponent<Image>()!.StateTint.R > 1f, "Hovering did not highlight the button.");

        Frame(host, translator, Mouse(x, y, ButtonState.Pressed));
        Assert.True(host.World.Find(PlayButtonName)!.GetComponent<Button>()!.IsPressed);

        // The click is completed by the release: the press only marks the button as pressed, and
        // the listener has written its text once this frame is over.
        Frame(host, translator, Mouse(x, y, ButtonState.Released));
        Assert.Equal(ClickedText, message.Text);
    }

    [Fact]
    public void A_click_mirrored_top_to_bottom_misses_the_button()
    {
        using var host = new HeadlessHost();
        var message = BuildButtonScreen(host);
        var translator = new InputTranslator();
        var centre = host.ScreenCenterOf(host.World.Find(PlayButtonName)!);

        // Taking the engine's y (from the bottom) as a row lands in the upper half, away from the button.
        Frame(host, translator, Mouse((int)centre.X, (int)centre.Y, ButtonState.Released));
        // Row 230 becomes engine y 490, while the button, 120 high around 230, covers only 170 to
        // 290.
        Frame(host, translator, Mouse((int)centre.X, (int)centre.Y, ButtonState.Pressed));
        Frame(host, translator, Mouse((int)centre.X, (int)centre.Y, ButtonState.Released));

        Assert.Equal(string.Empty, message.Text);
    }

    [Fact]
    public void Keys_go_down_once_and_come_up_when_released()
    {
        using var host = new HeadlessHost();
        var translator = new InputTranslator();
        var released = Mouse(0, 0, ButtonState.Released);
        var pressed = new List<EngineKey>();
        host.World.Input.KeyPressed += pressed.Add;

        Frame(host, translator, released, new KeyboardState(Keys.Space, Keys.NumPad7));
        // Sorted before comparing, since the order of keys found down in the same sampled state
        // does not matter here. The number pad's 7 arrives as the plain digit 7.
        Assert.Equal([EngineKey.D7, EngineKey.Space], pressed.Order());
        Assert.True(host.World.Input.GetKey(EngineKey.Space));

        // Held keys do not repeat; a released key is no longer held.
        Frame(host, translator, released, new KeyboardState(Keys.Space));
        Assert.Equal(2, pressed.Count);
        Assert.True(host.World.Input.GetKey(EngineKey.Space));
        Assert.False(host.World.Input.GetKey(EngineKey.D7));

        Frame(host, translator, released, new KeyboardState());
        Assert.False(host.World.Input.GetKey(EngineKey.Space));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Clicks_reported_by_the_window_inside_one_frame_each_press_the_button_once(int clicks)
    {
        using var host = new HeadlessHost();
        var message = BuildButtonScreen(host);
        var presses = 0;
        // The label's text would look the same after one click or three, so a second listener
        // counts them.
        host.World.Find(PlayButtonName)!.GetComponent<Button>()!.OnClick.AddListener(() => presses++);
        var translator = new InputTranslator { ButtonsFromEvents = true };
        var centre = host.ScreenCenterOf(host.World.Find(PlayButtonName)!);
        var (x, y) = ((int)centre.X, WindowHeight - (int)centre.Y);

        // The sampled state never sees the button down: every press and release fell between two frames.
        Frame(host, translator, Mouse(0, 0, ButtonState.Released));
        for (var i = 0; i < clicks; i++)
        {
            // The position travels with the reported press. The sampled mouse stays at (0, 0) in
            // both frames, so only these coordinates can hit the button.
            translator.ButtonDown(x, y);
            translator.ButtonUp(x, y);
        }

        Frame(host, translator, Mouse(0, 0, ButtonState.Released));

        Assert.Equal(clicks, presses);
        Assert.Equal(ClickedText, message.Text);
        // The last release must win, or the pointer would seem held down after the clicks.
        Assert.False(host.World.Input.PointerHeld);
    }

    [Fact]
    public void A_click_reported_while_the_window_is_inactive_presses_nothing()
    {
        using var host = new HeadlessHost();
        var message = BuildButtonScreen(host);
        var translator = new InputTranslator { ButtonsFromEvents = true };
        var centre = host.ScreenCenterOf(host.World.Find(PlayButtonName)!);

        translator.ButtonDown((int)centre.X, WindowHeight - (int)centre.Y);
        translator.ButtonUp((int)centre.X, WindowHeight - (int)centre.Y);
        // Calls Translate directly because Frame reports the window as active. The click was
        // queued before this call, so it has to be dropped here and not only ignored on arrival.
        translator.Translate(host.World.Input, Mouse(0, 0, ButtonState.Released), default, WindowHeight, windowActive: false);
        host.Step();

        Assert.Equal(string.Empty, message.Text);
    }

    [Fact]
    public void Key_presses_reported_by_the_window_arrive_in_order_each_once_and_repeats_are_not_presses()
    {
        using var host = new HeadlessHost();
        var translator = new InputTranslator { KeysFromEvents = true };
        var pressed = new List<EngineKey>();
        host.World.Input.KeyPressed += pressed.Add;

        // Six full taps between two frames must come out as six presses; sampling once a frame
        // could show one at most.
        for (var i = 0; i < 6; i++)
        {
            translator.KeyDown(Keys.D1);
            translator.KeyUp(Keys.D1);
        }

        translator.KeyDown(Keys.Space);
        // A second KeyDown with no KeyUp between is the keyboard's repeat of a held key, so Space
        // adds one press, not two.
        translator.KeyDown(Keys.Space);
        translator.KeyDown(Keys.Z);

        // The keyboard's sampled state is empty: only the reported transitions count.
        Frame(host, translator, Mouse(0, 0, ButtonState.Released));
        Assert.Equal([.. Enumerable.Repeat(EngineKey.D1, 6), EngineKey.Space, EngineKey.Z], pressed);
        Assert.True(host.World.Input.GetKey(EngineKey.Space));
        Assert.False(host.World.Input.GetKey(EngineKey.D1));

        translator.KeyUp(Keys.Space);
        Frame(host, translator, Mouse(0, 0, ButtonState.Released));
        Assert.False(host.World.Input.GetKey(EngineKey.Space));
        // Six taps of D1, one Space and one Z make 8; releasing Space adds none.
        Assert.Equal(8, pressed.Count);
    }

    /// <summary>A screen with one button in the lower half of the design canvas; a click writes into the returned label.</summary>
    private static Label BuildButtonScreen(HeadlessHost host)
    {
        host.World.CreateRoot("MainCamera").AddComponent<Camera>();
        var root = new SceneObject("Screen") { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<Canvas>();
        var message = root.AddChild("Message").AddComponent<Label>();
        var play = root.AddChild(PlayButtonName);
        play.LocalPosition = new Vector3(0f, -130f, 0f);
        play.Size = new Vector2(360f, 120f);
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick.AddListener(() => message.Text = ClickedText);
        host.World.AddRoot(root);
        // One step is run with the screen in the world before callers ask for the button's
        // position or send it input.
        host.Step();
        return message;
    }

    /// <summary>
    /// Only the left button varies; the scroll wheel stays at 0 and the other four buttons are up.
    /// </summary>
    private static MouseState Mouse(int x, int y, ButtonState left) =>
        new(x, y, 0, left, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    /// <summary>Translates one frame of platform state and steps the world.</summary>
    private static void Frame(HeadlessHost host, InputTranslator translator, MouseState mouse, KeyboardState keyboard = default)
    {
        // Translation comes before the step, so the world handles this frame's input in the same
        // frame.
        translator.Translate(host.World.Input, mouse, keyboard, WindowHeight, windowActive: true);
        host.Step();
    }
}
