/*
 * Setup builds a busy headless screen and steps it until it is warm; both benchmarks then step
 * that same world by a sixtieth of a second. The world is never rebuilt between invocations, so
 * each frame carries on from the one before. The looping tweens, endless routines and repeating
 * timers keep the load from running out however many frames are measured. One benchmark steps with
 * no input, and the other first queues a pointer move, so their difference is the cost of pointer
 * handling.
 */
using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Bench;

/// <summary>
/// The engine's cost of one frame (no drawing) for a busy screen: 1,000 objects, 300 labels, 50 buttons,
/// 150 components with Update, looping tweens, a looping timeline, routines and repeating timers.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the host in the [GlobalCleanup] method.")]
public class FrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost _host = null!;
    private Vector2 _pointerA;
    private Vector2 _pointerB;
    private bool _flip;

    public int ObjectCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { CaptureLog = false });
        var world = _host.World;
        var screen = world.CreateRoot("screen");
        screen.Size = new Vector2(1280, 720);
        screen.AddComponent<Canvas>();
        ObjectCount = 1;
        var labels = 0;
        var updaters = 0;
        var buttons = 0;
        for (var p = 0; p < 20; p++)
        {
            var panel = screen.AddChild($"panel{p}");
            // Panels form five columns by four rows, the row coming from integer division: p = 7
            // is column 2, row 1, at (0, -100).
            panel.LocalPosition = new Vector3(-600 + (p % 5 * 300), -300 + (p / 5 * 200), 0);
            panel.Size = new Vector2(280, 180);
            ObjectCount++;
            // The screen counts as one object and a full panel as 50, so 19 panels reach 951 and
            // the last one stops at 48 items, exactly 1,000.
            for (var i = 0; i < 49 && ObjectCount < 1000; i++)
            {
                var o = panel.AddChild($"item{p}_{i}");
                o.LocalPosition = new Vector3(-130 + (i % 7 * 40), -80 + (i / 7 * 25), 0);
                o.Size = new Vector2(36, 22);
                ObjectCount++;
                if (labels < 300 && i % 3 == 0)
                {
                    var label = o.AddComponent<Label>();
                    label.Text = "CREDIT 1995";
                    labels++;
                }
                else if (buttons < 50 && i % 3 == 1)
                {
                    o.AddComponent<Image>();
                    o.AddComponent<Button>().OnClick.AddListener(OnClick);
                    buttons++;
                }

                // Both kinds share one counter: the first five panels add ten of each, which
                // reaches 100 and ends the spinners, and the next five add ten followers each.
                // That makes 50 spinners and 100 followers, besides the driver below.
                if (updaters < 100 && i % 5 == 0)
                {
                    o.AddComponent<Spinner>();
                    updaters++;
                }
                else if (updaters < 150 && i % 5 == 2)
                {
                    o.AddComponent<Follower>().Target = i;
                    updaters++;
                }
            }
        }

        var driver = screen.AddComponent<Follower>();
        for (var i = 0; i < 10; i++)
        {
            var mover = screen.GetChild(i);
            // The legs last from 0.5 to 1.4 seconds, so the tweens do not all turn round in the
            // same frame.
            mover.TweenLocalY(mover.LocalY + 20f, 0.5f + (i * 0.1f)).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        }

        var timeline = world.Tweens.Timeline();
        // Panel 10 is the first one without a position tween.
        timeline.Append(screen.GetChild(10).TweenScale(1.2f, 0.3f));
        timeline.AppendInterval(0.2f);
        timeline.AppendCallback(OnClick);
        timeline.SetLoops(-1);

        // One wait object serves both waiting routines and is yielded again and again, so the
        // routines themselves allocate nothing per wait.
        var wait = new WaitForSeconds(0.25f);
        for (var i = 0; i < 5; i++)
        {
            driver.StartRoutine(i % 2 == 0 ? EveryFrame() : Waiting(wait));
        }

        for (var i = 0; i < 3; i++)
        {
            driver.Repeat(0f, 0.2f + (i * 0.1f), OnClick);
        }

        _pointerA = _host.World.Input.WorldToScreen(new Vector2(-470, -270));
        _pointerB = _host.World.Input.WorldToScreen(new Vector2(130, 110));

        // Start everything and let the lists reach their steady sizes.
        for (var i = 0; i < 240; i++)
        {
            // 240 steps make 4 seconds, enough for the slowest tween to go up and back (2.8
            // seconds) and for the timers and waits to fire repeatedly.
            world.Step(FrameTime);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame with no input.</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => _host.World.Step(FrameTime);

    /// <summary>One frame in which the pointer moves over the screen (hit test and hover over all objects).</summary>
    [Benchmark]
    public void FrameWithPointerMove()
    {
        // Alternating between two points makes each invocation a real move; queuing the same point
        // twice would leave the pointer where it was.
        _flip = !_flip;
        _host.World.Input.QueuePointerMove(_flip ? _pointerA : _pointerB);
        _host.World.Step(FrameTime);
    }

    /// <summary>
    /// Empty on purpose, so that timers, the timeline and buttons cost only their dispatch.
    /// </summary>
    private static void OnClick()
    {
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
        }
    }
}
