/*
 * Builds ready-playing tweens over a scene object's transform and a graphic's colour. Each
 * shortcut finds the object's tween manager through Tw, hands it a getter and setter, and binds
 * the result to the object. The getter runs when the tween first steps, not when the shortcut is
 * called, so a delayed tween starts from the value current at that moment.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Tweening;

/// <summary>Shortcuts for the tweens of an object's transform and of a graphic's colour; each targets the object.</summary>
public static class TweenExtensions
{
    public static ValueTween<Vector3> TweenLocalPosition(this SceneObject o, Vector3 to, float duration) =>
        Tw(o).Vector(() => o.LocalPosition, v => o.LocalPosition = v, to, duration).Bind(o);

    public static ValueTween<Vector3> TweenPosition(this SceneObject o, Vector3 to, float duration) =>
        Tw(o).Vector(() => o.WorldPosition, v => o.WorldPosition = v, to, duration).Bind(o);

    public static ValueTween<float> TweenLocalX(this SceneObject o, float to, float duration) =>
        Tw(o).FloatTo(() => o.LocalX, v => o.LocalX = v, to, duration).Bind(o);

    public static ValueTween<float> TweenLocalY(this SceneObject o, float to, float duration) =>
        Tw(o).FloatTo(() => o.LocalY, v => o.LocalY = v, to, duration).Bind(o);

    public static ValueTween<Vector3> TweenScale(this SceneObject o, Vector3 to, float duration) =>
        Tw(o).Vector(() => o.LocalScale, v => o.LocalScale = v, to, duration).Bind(o);

    public static ValueTween<Vector3> TweenScale(this SceneObject o, float to, float duration) => o.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>
    /// The setter rereads the scale at each step and replaces X alone, so X and Y tweens can run
    /// together; TweenScale writes all three axes.
    /// </summary>
    public static ValueTween<float> TweenScaleX(this SceneObject o, float to, float duration) =>
        Tw(o).FloatTo(() => o.LocalScale.X, v => o.LocalScale = o.LocalScale with { X = v }, to, duration).Bind(o);

    public static ValueTween<float> TweenScaleY(this SceneObject o, float to, float duration) =>
        Tw(o).FloatTo(() => o.LocalScale.Y, v => o.LocalScale = o.LocalScale with { Y = v }, to, duration).Bind(o);

    /// <summary>
    /// Blends plain numbers, not the shortest arc: from 350 to 10 it turns back through 340
    /// degrees.
    /// </summary>
    public static ValueTween<float> TweenRotation(this SceneObject o, float toDegrees, float duration) =>
        Tw(o).FloatTo(() => o.LocalRotation, v => o.LocalRotation = v, toDegrees, duration).Bind(o);

    public static ValueTween<Color> TweenColor(this Graphic g, Color to, float duration) =>
        Tw(g.GameObject).Colour(() => g.Color, v => g.Color = v, to, duration).Bind(g.GameObject);

    /// <summary>
    /// Rereads the colour at each step, so changes made elsewhere to red, green or blue survive.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this Graphic g, float to, float duration) =>
        Tw(g.GameObject).FloatTo(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), to, duration).Bind(g.GameObject);

    /// <summary>Sets the ease and returns the same tween, keeping its type.</summary>
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.SetEase(ease);
        return tween;
    }

    /// <summary>
    /// Holds a tween before its first step, so neither its delay nor its start value is used up
    /// until Play is called.
    /// </summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>
    /// The target lets Tween.Advance kill the tween once the object is destroyed, and lets
    /// KillTweensOf find it by that object.
    /// </summary>
    private static T Bind<T>(this T tween, SceneObject o)
        where T : Tween
    {
        tween.SetTarget(o);
        return tween;
    }

    private static TweenManager Tw(SceneObject o) =>
        (o.World ?? World.Current ?? throw new InvalidOperationException($"{o.Name} is not in a world.")).Tweens;
}
