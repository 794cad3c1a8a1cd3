/*
 * Selects the curve that Tween.Progress passes to Easing.Evaluate, after clamping progress to 0..1
 * and reversing it on returning yoyo loops.
 */
namespace RoyalDraw.Engine.Tweening;

/// <summary>The named easing curves.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,
    InOutElastic,
}
