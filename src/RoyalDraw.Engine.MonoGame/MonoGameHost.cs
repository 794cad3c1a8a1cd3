using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The window: owns a world and runs its frame loop at a fixed 60 frames per second (no vertical sync).
/// Each frame hands the world the clicks, key presses and typed text the window reported since the last
/// frame, in order, with the mouse's position and wheel, steps the world and draws it. The design space
/// is letterboxed into the window as it is resized. Start-up is kept short: the sound card is probed off
/// the main thread, and the clock is reset once the first update has put the game together, so the first
/// frame is drawn without catch-up updates. The log tells how long after the process started the first
/// frame was drawn.
/// </summary>
public sealed class MonoGameHost : Game, RoyalDraw.Engine.Rendering.IFrameCapture
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly MonoGameHostOptions _options;
    private readonly Lazy<PreparedWorld> _prepared;
    private World? _world;
    private bool _served;
    private bool _firstFrameStepped;
    private readonly InputTranslator _input = new();
    private SdlMouseWatch? _mouseWatch;
    private FontSet? _fonts;
    private readonly List<Action<RoyalDraw.Engine.Rendering.Picture>> _captures = [];
    private Renderer? _renderer;
    private MonoGameAudioDevice? _audio;
    private Task<IAudioDevice>? _audioProbe;
    private bool _resizing;
    private int _frames;
    private bool _firstFrameLogged;
    private bool _fixedStepAfterFirstFrame;
    private readonly MemoryTrim _trim;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public MonoGameHost(World world, FontFiles fonts, MonoGameHostOptions? options = null)
        : this(() => new PreparedWorld(world, new FontSet(fonts), FirstFrameStepped: false), options)
    {
        _world = world;
    }

    /// <param name="prepared">
    /// The world and its fonts, asked for once the window and its graphics context are up: whoever starts the
    /// host may still be putting them together on a worker while they open (see <see cref="Prepare"/>); one
    /// after the other, the two took half the start.
    /// </param>
    /// <param name="options">The window's size, rate and screenshot or benchmark run.</param>
    public MonoGameHost(Func<PreparedWorld> prepared, MonoGameHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        _prepared = new Lazy<PreparedWorld>(prepared);
        _trim = new MemoryTrim(() => GC.GetTotalAllocatedBytes(), TrimAndLog);
        _options = options ?? new MonoGameHostOptions();
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _options.Width,
            PreferredBackBufferHeight = _options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = _options.BenchFrames is null;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / _options.FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = !IsOffscreen;
        Window.Title = _options.Title;
    }

    /// <summary>The world the window runs; the first read waits for it when it is still being put together.</summary>
    public World World => _world ??= _prepared.Value.World;

    /// <summary>
    /// Readies a world for this window on the thread that put it together, while the window and its graphics
    /// open on theirs: serves it the window's frame capture and clipboard, measures its text with
    /// <paramref name="fonts"/> and steps its first frame as the window's first update would have (offscreen a
    /// fixed step, in a window a step of no time). Call it once, before the host asks for the world.
    /// </summary>
    public PreparedWorld Prepare(World world, FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(fonts);
        Serve(world);
        world.TextMeasurer = new FontTextMeasurer(fonts);
        world.Time.TargetFrameRate = _options.FramesPerSecond;
        world.MakeCurrent(processWide: true);
        world.Step(IsOffscreen ? 1f / _options.FramesPerSecond : 0f);
        return new PreparedWorld(world, fonts, FirstFrameStepped: true);
    }

    /// <summary>True when the host renders into a screenshot instead of showing frames.</summary>
    public bool IsOffscreen => _options.ScreenshotPath != null;

    /// <summary>Set once the window and its graphics device are up and the renderer is loaded.</summary>
    public bool DeviceReady { get; private set; }

    /// <summary>The measured frames of a run with <see cref="MonoGameHostOptions.BenchFrames"/>; null otherwise.</summary>
    public FrameStats? Stats { get; private set; }

    /// <summary>Set once the offscreen run has saved its screenshot.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>The renderer once the window is ready.</summary>
    internal Renderer? Renderer => _renderer;

    public string RendererName => DeviceReady ? GraphicsDevice.Adapter.Description ?? "unknown" : "not ready";

    /// <summary>Queues a copy of the next frame drawn; it is read back after that frame is drawn, on the main thread.</summary>
    public void CaptureFrame(Action<RoyalDraw.Engine.Rendering.Picture> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _captures.Add(done);
    }

    /// <summary>Draws the current state of the world into an offscreen target of the window's size and saves it as a PNG.</summary>
    public void Screenshot(string path)
    {
        var frame = DrawOffscreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var file = File.Create(full);
        PngFile.Write(file, frame.Pixels, frame.Width, frame.Height);
    }

    /// <summary>Draws the current state of the world into an offscreen target of the window's size and reads it back.</summary>
    private RoyalDraw.Engine.Rendering.Picture DrawOffscreen()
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

        LogFirstFrame();
        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        return new RoyalDraw.Engine.Rendering.Picture("Frame", width, height, pixels);
    }

    private void AnswerCaptures(RoyalDraw.Engine.Rendering.Picture frame)
    {
        var waiting = _captures.ToArray();
        _captures.Clear();
        foreach (var done in waiting)
        {
            done(frame);
        }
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

        if (!_served)
        {
            Serve(World);
        }

        var pp = GraphicsDevice.PresentationParameters;
        World.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        var prepared = _prepared.Value;
        _world = prepared.World;
        _fonts = prepared.Fonts;
        _firstFrameStepped = prepared.FirstFrameStepped;
        _renderer = new Renderer(GraphicsDevice, _fonts);
        World.TextMeasurer = new FontTextMeasurer(_fonts);

        // Opening the sound card can take a good part of a second, and longer when there is none to
        // find: the game starts on its simulated device and takes the card when the probe answers.
        var fallback = World.Audio.Device;
        _audioProbe = Task.Run(() => MonoGameAudioDevice.CreateOrFallback(fallback));
        DeviceReady = true;
        Log.Info($"Window, graphics and fonts ready {SinceProcessStart():F0} ms after the process started.");
    }

    /// <summary>The window's frame capture and clipboard, as services of the world.</summary>
    private void Serve(World world)
    {
        _served = true;
        world.SetService<RoyalDraw.Engine.Rendering.IFrameCapture>(this);

        // Offscreen too: the window is there, only hidden, and its clipboard is the desktop's.
        world.SetService(SdlClipboard.Open());
    }

    /// <summary>Milliseconds since the process started, by the system's clock.</summary>
    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private void TakeAudioDevice()
    {
        if (_audioProbe is not { IsCompleted: true } probe)
        {
            return;
        }

        _audioProbe = null;
        if (probe.IsCompletedSuccessfully)
        {
            var device = probe.GetAwaiter().GetResult();
            _audio = device as MonoGameAudioDevice;
            World.Audio.Device = device;
        }
    }

    private void LogFirstFrame()
    {
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            Log.Info($"First frame drawn {SinceProcessStart():F0} ms after the process started, after {_frames} update(s).");
        }
    }

    /// <summary>
    /// Gives back what a burst of work (the start, a screen's first entry, a strategy) left committed, and
    /// the bytes of the pictures not drawn yet, which are read again when they are.
    /// </summary>
    private void TrimAndLog()
    {
        const long Mb = 1024 * 1024;
        var before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var took = Stopwatch.StartNew();
        var pictures = World.Assets.LetGoOfUndrawnPixels();
        MemoryTrim.Collect();
        var after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Log.Info($"Memory: the collector gave back {(before - after) / Mb} MB of the {before / Mb} MB it had committed ({pictures / Mb} MB of pictures not drawn yet), in {took.ElapsedMilliseconds} ms.");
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

        TakeAudioDevice();
        if (_options.BenchFrames is not null && Stats is null && _options.BenchReady?.Invoke() != false)
        {
            Stats = new FrameStats(_options.BenchFrames.Value);
        }

        Stats?.UpdateStarting();
        if (Stats?.Count >= _options.BenchFrames)
        {
            Stats.Finish();
            Exit();
            return;
        }

        World.MakeCurrent(processWide: true);
        if (_firstFrameStepped)
        {
            // Stepped while the window opened.
            _firstFrameStepped = false;
        }
        else
        {
            World.Step(delta);
        }

        Stats?.UpdateEnded();
        _frames++;
        _trim.Tick(_clock.Elapsed.TotalSeconds);
        if (World.QuitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
        if (_frames == 1)
        {
            // The first update puts the game together; the time it took is loading, not play to catch up.
            ResetElapsedTime();

            // A fixed step would wait out a whole step before the update the first frame is drawn after:
            // that one runs at once, and the fixed step comes back with the next.
            _fixedStepAfterFirstFrame = IsFixedTimeStep;
            IsFixedTimeStep = false;
        }
        else if (_frames == 2 && _fixedStepAfterFirstFrame)
        {
            IsFixedTimeStep = true;
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (IsOffscreen)
        {
            if (_captures.Count > 0 && _renderer != null)
            {
                AnswerCaptures(DrawOffscreen());
            }

            if (_frames >= _options.ScreenshotFrames && !ScreenshotSaved)
            {
                SaveScreenshotAndExit();
            }

            return;
        }

        Stats?.DrawStarting();
        var pp = GraphicsDevice.PresentationParameters;
        _renderer?.Draw(World, pp.BackBufferWidth, pp.BackBufferHeight);
        if (_captures.Count > 0)
        {
            var pixels = new byte[pp.BackBufferWidth * pp.BackBufferHeight * 4];
            GraphicsDevice.GetBackBufferData(pixels);
            AnswerCaptures(new RoyalDraw.Engine.Rendering.Picture("Frame", pp.BackBufferWidth, pp.BackBufferHeight, pixels));
        }

        base.Draw(gameTime);
        LogFirstFrame();
    }

    protected override void EndDraw()
    {
        // Offscreen runs never show a frame.
        if (!IsOffscreen)
        {
            base.EndDraw();
            Stats?.DrawEnded();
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
        _world?.NotifyQuit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (_world != null)
            {
                World.ClearProcessCurrent(_world);
            }

            _mouseWatch?.Dispose();
            _renderer?.Dispose();
            _fonts?.Dispose();
            TakeAudioDevice();
            _audio?.Dispose();

            // A probe still running hands over a device nobody will use.
            _audioProbe?.ContinueWith(probe => (probe.Result as IDisposable)?.Dispose(), TaskScheduler.Default);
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
