using System.Numerics;

namespace RoyalDraw.Engine.Scene;

/// <summary>The transform half of a scene object.</summary>
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _rotation;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _rotation;
        set => _rotation = value;
    }

    /// <summary>Width and height of the object's rectangle in its local units.</summary>
    public Vector2 Size { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>Where the position sits within the rectangle: (0, 0) bottom-left, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Opacity of the object and everything under it, multiplied down the tree.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Opacity set by widgets for their state (a disabled button); multiplied with <see cref="Opacity"/>.</summary>
    public float StateOpacity { get; set; } = 1f;

    /// <summary>A drawing-only offset in local units (a pressed button sinks without moving its hit area).</summary>
    public Vector2 DrawOffset { get; set; }

    public float LocalX
    {
        get => _localPosition.X;
        set => _localPosition.X = value;
    }

    public float LocalY
    {
        get => _localPosition.Y;
        set => _localPosition.Y = value;
    }

    /// <summary>The matrix from this object's local space to world space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return _parent == null ? local : local * _parent.LocalToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>World position of the pivot; z is the sum of the local z values up the tree.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var p = _parent == null ? new Vector2(_localPosition.X, _localPosition.Y) : _parent.TransformPoint(new Vector2(_localPosition.X, _localPosition.Y));
            return new Vector3(p, WorldZ);
        }

        set
        {
            var local = _parent == null ? new Vector2(value.X, value.Y) : _parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            _localPosition = new Vector3(local, value.Z - (_parent?.WorldZ ?? 0f));
        }
    }

    /// <summary>The product of the scales up the tree.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    private float WorldZ => _localPosition.Z + (_parent?.WorldZ ?? 0f);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>The object's rectangle in its own local space, placed by the pivot.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>True when the world point falls inside the object's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => LocalRect.Contains(InverseTransformPoint(world));
}
