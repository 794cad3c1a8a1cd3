using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window or GPU, for tests and the headless mode: a manual frame clock
/// (fixed steps), a settable UTC clock that moves with the frames, simulated audio and captured log.
/// The host's world is the current world on the creating thread, so game singletons are its own.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly LogCapture? _capture;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        Clock = new ManualUtcClock(Options.StartUtc);
        World = new World(Clock, new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight));
        World.Random = new Randomness.GeneralRandom(Options.Seed);
        World.MakeCurrent();
        World.SetService<Rendering.IFrameCapture>(new PlainFrameCapture(World.Screen));
        World.SetService<Input.IClipboard>(new Input.MemoryClipboard());
        if (Options.CaptureLog)
        {
            _capture = Log.BeginCapture();
        }
    }

    public HeadlessOptions Options { get; }

    public World World { get; }

    public ManualUtcClock Clock { get; }

    /// <summary>The log of this host's flow; empty when capture is off.</summary>
    public LogCapture LogCapture => _capture ?? throw new InvalidOperationException("The log is not captured.");

    public float FrameTime => 1f / Options.FramesPerSecond;

    /// <summary>Steps one frame of <see cref="FrameTime"/>, moving the UTC clock along.</summary>
    public void Step() => Step(FrameTime);

    public void Step(float seconds)
    {
        World.MakeCurrent();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Taps the centre of the named active object's rectangle: pointer down, a frame, pointer up, a frame.</summary>
    public void Tap(string objectName)
    {
        var target = World.Find(objectName) ?? throw new InvalidOperationException($"No active object named {objectName}.");
        Tap(ScreenCenterOf(target));
    }

    /// <summary>Taps a point in window pixels (y up from the bottom-left).</summary>
    public void Tap(Vector2 screen)
    {
        World.Input.QueuePointerDown(screen);
        Step();
        World.Input.QueuePointerUp(screen);
        Step();
    }

    /// <summary>Drags from one point to another in window pixels over a few frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        World.Input.QueuePointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            World.Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }

        World.Input.QueuePointerUp(to);
        Step();
    }

    public void Press(Key key)
    {
        World.Input.QueueKeyDown(key);
        Step();
    }

    public void Release(Key key)
    {
        World.Input.QueueKeyUp(key);
        Step();
    }

    /// <summary>Presses and releases a key.</summary>
    public void PressAndRelease(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Types text into the focused widget, one frame for all of it.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            World.Input.QueueText(c);
        }

        Step();
    }

    /// <summary>The centre of an object's rectangle in window pixels.</summary>
    public Vector2 ScreenCenterOf(SceneObject target)
    {
        var centre = target.TransformPoint(target.LocalRect.Center);
        return World.Input.WorldToScreen(centre);
    }

    public void Dispose()
    {
        _capture?.Dispose();
        if (ReferenceEquals(World.Current, World))
        {
            World.ClearCurrent();
        }
    }
}
