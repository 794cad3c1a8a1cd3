using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The open and close animations of dialogs and the screen geometry they use: the anchors of the interface
/// camera's pixel rectangle in world units, and the whole window in design units.
/// </summary>
public sealed class DialogTransitions
{
    private readonly Func<World> _world;
    private readonly Func<Camera?> _camera;
    private readonly Action<Dialog> _closed;

    /// <summary>
    /// Transitions in <paramref name="world"/> through the camera <paramref name="camera"/> reads (the
    /// world's main camera when it reads none); <paramref name="closed"/> runs when a dialog's exit ends.
    /// </summary>
    public DialogTransitions(Func<World> world, Func<Camera?> camera, Action<Dialog> closed)
    {
        _world = world;
        _camera = camera;
        _closed = closed;
    }

    public Ease OpenEase { get; set; } = Ease.InBounce;

    public UITransitionStyle OpenTransition { get; set; } = UITransitionStyle.Zoom;

    public UIScreenAnchor OpenStartScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public UIScreenAnchor OpenEndScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public float OpenDuration { get; set; } = 1f;

    public Ease CloseEase { get; set; } = Ease.InBounce;

    public UITransitionStyle CloseTransition { get; set; } = UITransitionStyle.Zoom;

    public UIScreenAnchor CloseEndScreenAnchor { get; set; } = UIScreenAnchor.Center;

    public float CloseDuration { get; set; } = 1f;

    /// <summary>The centre of the interface camera's pixel rectangle, in window pixels.</summary>
    public Vector3 ScreenCenter
    {
        get
        {
            var rect = PixelRect;
            return new Vector3((rect.XMin + rect.XMax) / 2f, (rect.YMin + rect.YMax) / 2f, 0f);
        }
    }

    /// <summary>
    /// A little more than the whole window, in design units (as hit areas are), so a container's hit box covers
    /// the window at any size and aspect: the design canvas and the bars beside it.
    /// </summary>
    public Vector3 FullScreenDimensions
    {
        get
        {
            var screen = World.Screen;
            var ppu = PixelsPerUnit;

            // A window of no size (minimised) has no scale; the design canvas stands in for it.
            var size = ppu > 0f ? new Vector2(screen.Width / ppu, screen.Height / ppu) : new Vector2(Camera.DesignWidth, Camera.DesignHeight);
            return new Vector3(MathF.Ceiling(size.X * 1.1f), MathF.Ceiling(size.Y * 1.1f), 1f);
        }
    }

    private World World => _world();

    private Camera? InterfaceCamera => _camera() ?? World.MainCamera;

    private RectF PixelRect => InterfaceCamera?.PixelRect ?? new RectF(0, 0, World.Screen.Width, World.Screen.Height);

    private float PixelsPerUnit => InterfaceCamera?.PixelsPerUnit ?? 1f;

    public Timeline TweenIn(SceneObject dialog) => TweenIn(dialog, UITransitionStyle.Zoom, UIScreenAnchor.None, UIScreenAnchor.None);

    /// <summary>
    /// Moves the dialog to its start anchor (just outside the screen for an edge), then, in one sequence with
    /// the open ease and duration, moves it to the end anchor and, for a zoom, grows it from 0.01 to full size.
    /// </summary>
    public Timeline TweenIn(SceneObject dialog, UITransitionStyle style, UIScreenAnchor start, UIScreenAnchor end)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var zo = dialog.GetComponent<Dialog>();
        var z = dialog.WorldPosition.Z;
        if (start != UIScreenAnchor.None)
        {
            var offset = HitZoneOffset(zo, start, opening: true);
            if (start == UIScreenAnchor.Bottom)
            {
                Log.Info("start anchor is bottom " + offset);
            }

            var at = GetWorldPositionForScreenAnchor(start, offset);
            dialog.WorldPosition = new Vector3(at.X, at.Y, z);
        }

        var overriding = zo?.OverrideDefaultOpenTransitionSettings == true;
        var ease = overriding ? zo!.OpenEaseType : OpenEase;
        var duration = overriding ? zo!.OpenDuration : OpenDuration;

        // The sequence's ease is given to each of its steps; they all span the whole sequence, so the curve is the same.
        var sequence = World.Tweens.Timeline();
        if (end != UIScreenAnchor.None)
        {
            var to = GetWorldPositionForScreenAnchor(end);
            sequence.Insert(0f, dialog.TweenPosition(new Vector3(to.X, to.Y, z), duration).WithEase(ease));
        }

        if (style == UITransitionStyle.Zoom)
        {
            dialog.LocalScale = new Vector3(0.01f);
            sequence.Insert(0f, dialog.TweenScale(1f, duration).WithEase(ease));
        }

        sequence.SetTarget(dialog);
        return sequence;
    }

    public Timeline TweenOut(SceneObject dialog) => TweenOut(dialog, UITransitionStyle.Zoom, UIScreenAnchor.None);

    /// <summary>
    /// Moves the dialog to the end anchor and, for a zoom, shrinks it to 0.01, with the close ease; at the end
    /// the dialog leaves the open list and its container is destroyed.
    /// </summary>
    public Timeline TweenOut(SceneObject dialog, UITransitionStyle style, UIScreenAnchor end)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var zo = dialog.GetComponent<Dialog>();
        var duration = zo?.OverrideDefaultCloseTransitionSettings == true ? zo.CloseDuration : CloseDuration;
        var sequence = World.Tweens.Timeline();
        if (end != UIScreenAnchor.None)
        {
            var to = GetWorldPositionForScreenAnchor(end, HitZoneOffset(zo, end, opening: false));
            sequence.Insert(0f, dialog.TweenPosition(new Vector3(to.X, to.Y, dialog.WorldPosition.Z), duration).WithEase(CloseEase));
        }

        if (style == UITransitionStyle.Zoom)
        {
            sequence.Insert(0f, dialog.TweenScale(0.01f, duration).WithEase(CloseEase));
        }

        sequence.OnComplete(() =>
        {
            if (zo != null)
            {
                _closed(zo);
            }
            else
            {
                dialog.Destroy();
            }
        });
        return sequence;
    }

    public Vector3 GetWorldPositionForScreenAnchor(UIScreenAnchor anchor) => GetWorldPositionForScreenAnchor(anchor, Vector3.Zero);

    /// <summary>The world point of a screen anchor (the centre or the middle of an edge) moved by an offset in window pixels.</summary>
    public Vector3 GetWorldPositionForScreenAnchor(UIScreenAnchor anchor, Vector3 offset)
    {
        var rect = PixelRect;
        var c = rect.Center;
        var pixel = anchor switch
        {
            UIScreenAnchor.Center => new Vector3(c.X, c.Y, 0f),
            UIScreenAnchor.Top => new Vector3(c.X, rect.YMax, 0f),
            UIScreenAnchor.Right => new Vector3(rect.XMax, c.Y, 0f),
            UIScreenAnchor.Bottom => new Vector3(c.X, rect.YMin, 0f),
            UIScreenAnchor.Left => new Vector3(rect.XMin, c.Y, 0f),
            _ => Vector3.Zero,
        };
        pixel += offset;
        if (InterfaceCamera is { } camera)
        {
            return camera.ScreenToWorldPoint(pixel);
        }

        return new Vector3(pixel.X - c.X, pixel.Y - c.Y, pixel.Z);
    }

    /// <summary>
    /// How far from an anchor the dialog stands, in window pixels, so that it sits just beyond that edge: the
    /// hit zone (in design units) scaled to pixels. Opening from the bottom starts a further half screen lower.
    /// </summary>
    private Vector3 HitZoneOffset(Dialog? zo, UIScreenAnchor anchor, bool opening)
    {
        if (zo == null)
        {
            return Vector3.Zero;
        }

        var ppu = PixelsPerUnit;
        var zone = zo.HitZone * ppu;
        var shift = zo.HitZoneOffset * ppu;
        return anchor switch
        {
            UIScreenAnchor.Top => new Vector3(0f, (zone.Y / 2f) + shift.Y, 0f),
            UIScreenAnchor.Right => new Vector3((zone.X / 2f) - shift.X, 0f, 0f),
            UIScreenAnchor.Bottom when opening => new Vector3(0f, -(zone.Y / 2f) - shift.Y - MathF.Truncate(PixelRect.Height / 2f), 0f),
            UIScreenAnchor.Bottom => new Vector3(0f, -(zone.Y / 2f) - shift.Y, 0f),
            UIScreenAnchor.Left => new Vector3(-(zone.X / 2f) - shift.X, 0f, 0f),
            _ => Vector3.Zero,
        };
    }
}
