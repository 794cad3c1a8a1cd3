using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Scenes;

namespace RoyalDraw.Game.UI;

/// <summary>
/// Keeps an interface element over a point of the world: every frame, after all updates, the target's
/// position (plus an offset) is carried from the game camera's view to the interface camera and the
/// element is placed there on the fly-off canvas, scaled with the game camera's zoom. Without a target the
/// follower has nothing to show and removes itself. While the point is off screen its content is hidden.
/// </summary>
public class UIFollowTarget : Component
{
    public const string FlyOffCanvasName = "CanvasDoober";

    private readonly List<SceneObject> _hidden = [];
    private SceneObject? _target;

    /// <summary>The offset from the target, in units of the target's hit area (or design units when it has none).</summary>
    public Vector3 Offset { get; set; }

    public float MinScale { get; set; } = 0.5f;

    public float MaxScale { get; set; } = 3f;

    /// <summary>The offset in design units, worked out when the target is set.</summary>
    public Vector3 ScaledOffset { get; private set; }

    public Camera? GameCamera { get; set; }

    public Camera? InterfaceCamera { get; set; }

    public SceneObject? FlyOffCanvas { get; private set; }

    public Vector3 LastPosition { get; private set; }

    /// <summary>False while the followed point is outside the game camera's view.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>The object followed; setting none removes the follower.</summary>
    public SceneObject? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (value == null)
            {
                GameObject.Destroy();
                return;
            }

            ScaledOffset = OffsetFor(value, Offset);
        }
    }

    /// <summary>The follower's offset from a target: its override, else the hit area's centre plus the offset in hit-area sizes, else the offset.</summary>
    public static Vector3 OffsetFor(SceneObject target, Vector3 offset)
    {
        if (target.GetComponent<UIFollowTargetOverride>() is { } pinned)
        {
            return new Vector3(pinned.X, pinned.Y, 0f);
        }

        if (target.GetComponent<HitArea>() is { } area)
        {
            var scale = target.LossyScale;
            var box = area.Size == Vector2.Zero ? target.LocalRect : new RectF(-area.Size.X / 2f, -area.Size.Y / 2f, area.Size.X, area.Size.Y);
            var size = new Vector3(box.Width * scale.X, box.Height * scale.Y, 0f);
            if (size != Vector3.Zero)
            {
                var centre = (box.Center + area.Offset) * new Vector2(scale.X, scale.Y);
                return new Vector3(centre, 0f) + (offset * size);
            }
        }

        return offset;
    }

    protected override void Start()
    {
        if (_target == null)
        {
            GameObject.Destroy();
            return;
        }

        var camera = World.Find(SceneNames.MainCamera)?.GetComponent<Camera>() ?? World.MainCamera;
        GameCamera ??= camera;
        InterfaceCamera ??= camera;
        FlyOffCanvas = World.Find(FlyOffCanvasName);
        if (FlyOffCanvas != null && !ReferenceEquals(GameObject.Parent, FlyOffCanvas))
        {
            GameObject.SetParent(FlyOffCanvas);
        }
    }

    protected override void LateUpdate()
    {
        if (_target == null || _target.IsDestroyed || _target.World == null)
        {
            GameObject.Destroy();
            return;
        }

        if (GameCamera == null || InterfaceCamera == null)
        {
            return;
        }

        var v = GameCamera.WorldToViewportPoint(_target.WorldPosition + ScaledOffset);
        var visible = v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f;
        if (visible != IsVisible)
        {
            IsVisible = visible;
            ShowContent(visible);
        }

        var world = InterfaceCamera.ViewportToWorldPoint(v);
        GameObject.WorldPosition = new Vector3(world.X, world.Y, 1f);
        LastPosition = GameObject.WorldPosition;
        var size = GameCamera.OrthographicSize == 0f ? 1f : GameCamera.OrthographicSize;
        GameObject.LocalScale = new Vector3(Math.Clamp(100f / size, MinScale, MaxScale));
    }

    // The follower itself stays active to keep tracking; only what hangs below it is hidden.
    private void ShowContent(bool visible)
    {
        if (visible)
        {
            foreach (var child in _hidden)
            {
                child.SetActive(true);
            }

            _hidden.Clear();
            return;
        }

        foreach (var child in GameObject.Children)
        {
            if (child.ActiveSelf)
            {
                child.SetActive(false);
                _hidden.Add(child);
            }
        }
    }
}
