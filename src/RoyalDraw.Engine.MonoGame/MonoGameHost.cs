using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The window: owns a world and runs its frame loop at a fixed 60 frames per second (no vertical sync).
/// Each frame hands the world the clicks, key presses and typed text the window reported since the last
/// frame, in order, with the mouse's position and wheel, steps the world
/// and draws it. The design space is letterboxed into the window as it is resized.
/// </summary>
public sealed class MonoGameHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly MonoGameHostOptions _options;
    private readonly FontFiles _fontFiles;
    private readonly InputTranslator _input = new();
    private SdlMouseWatch? _mouseWatch;
    private FontSet? _fonts;
    private Renderer? _renderer;
    private MonoGameAudioDevice? _audio;
    private bool _resizing;
    private int _frames;

    public MonoGameHost(World world, FontFiles fonts, MonoGameHostOptions? options = null)
    {
        World = world;
        _fontFiles = fonts;
        _options = options ?? new MonoGameHostOptions();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _options.Width,
            PreferredBackBufferHeight = _options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / _options.FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = !IsOffscreen;
        Window.Title = _options.Title;
    }

    public World World { get; }

    /// <summary>True when the host renders into a screenshot instead of showing frames.</summary>
    public bool IsOffscreen => _options.ScreenshotPath != null;

    /// <summary>Set once the window and its graphics device are up and the renderer is loaded.</summary>
    public bool DeviceReady { get; private set; }

    /// <summary>Set once the offscreen run has saved its screenshot.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Draws the current state of the world into an offscreen target of the window's size and saves it as a PNG.</summary>
    public void Screenshot(string path)
    {
        var renderer = _renderer ?? throw new InvalidOperationException("The window is not ready yet.");
        var pp = GraphicsDevice.PresentationParameters;
        var width = pp.BackBufferWidth;
        var height = pp.BackBufferHeight;
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        try
        {
            renderer.Draw(World, width, height);
        }
        finally
        {
            GraphicsDevice.SetRenderTarget(null);
        }

        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var file = File.Create(full);
        target.SaveAsPng(file, width, height);
    }

    protected override void Initialize()
    {
        base.Initialize();
        World.Time.TargetFrameRate = _options.FramesPerSecond;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;
        if (!IsOffscreen)
        {
            // Presses and releases are taken as the window reports them, so none is lost between two frames.
            Window.KeyDown += OnKeyDown;
            Window.KeyUp += OnKeyUp;
            _input.KeysFromEvents = true;
            _mouseWatch = SdlMouseWatch.TryStart(_input);
            _input.ButtonsFromEvents = _mouseWatch != null;
        }

        var pp = GraphicsDevice.PresentationParameters;
        World.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        _fonts = new FontSet(_fontFiles);
        _renderer = new Renderer(GraphicsDevice, _fonts);
        World.TextMeasurer = new FontTextMeasurer(_fonts);
        var device = MonoGameAudioDevice.CreateOrFallback(World.Audio.Device);
        _audio = device as MonoGameAudioDevice;
        World.Audio.Device = device;
        DeviceReady = true;
    }

    protected override void Update(GameTime gameTime)
    {
        float delta;
        if (IsOffscreen)
        {
            // Offscreen frames are of fixed length, so a screenshot shows the same moment on every machine.
            delta = 1f / _options.FramesPerSecond;
        }
        else
        {
            delta = (float)gameTime.ElapsedGameTime.TotalSeconds;
            _input.Translate(World.Input, Mouse.GetState(), Keyboard.GetState(), GraphicsDevice.PresentationParameters.BackBufferHeight, IsActive);
        }

        World.MakeCurrent(processWide: true);
        World.Step(delta);
        _frames++;
        if (World.QuitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (IsOffscreen)
        {
            if (_frames >= _options.ScreenshotFrames && !ScreenshotSaved)
            {
                SaveScreenshotAndExit();
            }

            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        _renderer?.Draw(World, pp.BackBufferWidth, pp.BackBufferHeight);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // Offscreen runs never show a frame.
        if (!IsOffscreen)
        {
            base.EndDraw();
        }
    }

    // A desktop window that loses the focus is the nearest thing to an application sent to the
    // background: the game hears of it as a pause (and saves), and of the focus coming back as a resume.
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        if (!IsOffscreen)
        {
            World.SetPaused(true);
        }

        base.OnDeactivated(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        World.SetPaused(false);
        base.OnActivated(sender, args);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        World.NotifyQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            World.ClearProcessCurrent(World);
            _mouseWatch?.Dispose();
            _renderer?.Dispose();
            _fonts?.Dispose();
            _audio?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void SaveScreenshotAndExit()
    {
        try
        {
            Screenshot(_options.ScreenshotPath!);
            ScreenshotSaved = true;
            Log.Info($"Saved the screenshot {_options.ScreenshotPath} after {_frames} frames.");
        }
        catch (Exception ex)
        {
            Log.Error($"The screenshot {_options.ScreenshotPath} could not be saved: {ex.Message}");
        }

        Exit();
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => _input.KeyDown(e.Key);

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => _input.KeyUp(e.Key);

    private void OnTextInput(object? sender, TextInputEventArgs e) => World.Input.QueueText(e.Character);

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing)
        {
            return;
        }

        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            World.Screen.Resize(bounds.Width, bounds.Height);
        }
        finally
        {
            _resizing = false;
        }
    }
}
