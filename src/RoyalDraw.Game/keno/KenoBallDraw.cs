using System.Numerics;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The chute and the draw's timeline: twenty balls that fall one after another and stack two to a row, each
/// turning red where it catches a mark, with the cards lighting up ball by ball. It shows a draw the round
/// has already settled and paid; what happens at the pay step is the screen's.
/// </summary>
public sealed class KenoBallDraw
{
    /// <summary>Seconds a ball takes to fall.</summary>
    public const float BallDropSeconds = 0.3f;

    /// <summary>The pause after a draw before the next spin or automatic deal.</summary>
    public const float AfterDrawSeconds = 1f;

    public static readonly Color BallColor = new(1f, 1f, 1f, 1f);
    public static readonly Color BallHitColor = new(1f, 0f, 0f, 1f);

    private readonly SceneObject _screen;
    private readonly SceneObject _stack;
    private readonly List<SceneObject> _balls;
    private readonly AudioSource? _dropSound;
    private readonly AudioSource? _hitSound;
    private Timeline? _line;
    private bool _dropped;

    /// <param name="screen">The screen's root, which the timeline belongs to.</param>
    /// <param name="stack">The chute's anchor: its world height is the middle of the stack.</param>
    /// <param name="balls">The twenty balls, each with a label child for its number, waiting above the screen.</param>
    /// <param name="dropSound">Played as the balls start to fall.</param>
    /// <param name="hitSound">Played for each ball that catches a mark.</param>
    public KenoBallDraw(SceneObject screen, SceneObject stack, IEnumerable<SceneObject> balls, AudioSource? dropSound, AudioSource? hitSound)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(stack);
        ArgumentNullException.ThrowIfNull(balls);
        (_screen, _stack, _balls, _dropSound, _hitSound) = (screen, stack, [.. balls], dropSound, hitSound);
    }

    /// <summary>The balls, first drawn first.</summary>
    public IReadOnlyList<SceneObject> Balls => _balls;

    /// <summary>True from the start of a draw's timeline until its last step.</summary>
    public bool IsPlaying => _line != null;

    /// <summary>
    /// Plays <paramref name="draw"/> on <paramref name="cards"/>: <paramref name="onStart"/> as the timeline
    /// starts, <paramref name="leadIn"/> seconds of pause, the balls, <paramref name="onPay"/> once the last
    /// ball has fallen, then <see cref="AfterDrawSeconds"/> later <paramref name="onEnd"/>. A draw still on
    /// screen is cut off.
    /// </summary>
    public void Play(TweenManager tweens, KenoDraw draw, KenoCardViews cards, float leadIn, Action onStart, Action onPay, Action onEnd)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentNullException.ThrowIfNull(cards);
        Stop();
        var line = tweens.Timeline();
        line.SetTarget(_screen);
        _line = line;
        line.AppendCallback(onStart);
        if (leadIn > 0f)
        {
            line.AppendInterval(leadIn);
        }

        cards.BeginDraw();
        ResetBalls();
        cards.ClearResults();
        var bottom = _stack.WorldPosition.Y;
        for (var k = 1; k <= draw.Numbers.Count; k++)
        {
            var number = draw.Numbers[k - 1];
            var caught = cards.DropBall(number, line, k);
            var ball = _balls[k - 1];
            var image = ball.GetComponent<Image>();
            if (caught)
            {
                line.AppendCallback(() =>
                {
                    if (image != null)
                    {
                        image.Color = BallHitColor;
                    }

                    _hitSound?.Play();
                });
            }

            if (ball.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Text = KenoTexts.Number(number);
            }

            ball.SetActive(true);
            var h = (int)(ball.Height * ball.LossyScale.Y);
            var target = (h * ((k - 1) / 2)) + (h / 2) - (5 * h) + bottom;
            var world = ball.WorldPosition;
            line.Append(ball.TweenPosition(new Vector3(world.X, target, world.Z), BallDropSeconds).WithEase(Ease.Linear));
        }

        _dropSound?.Play();
        _dropped = true;
        line.AppendCallback(onPay);
        line.AppendInterval(AfterDrawSeconds);
        line.AppendCallback(() =>
        {
            _line = null;
            onEnd();
        });
    }

    /// <summary>Cuts off the draw on screen, if any, where it is.</summary>
    public void Stop()
    {
        _line?.Kill();
        _line = null;
    }

    // The balls of the last draw go back above the screen, white again.
    private void ResetBalls()
    {
        if (!_dropped)
        {
            return;
        }

        var top = _screen;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        var lift = top.Height > 0 ? top.Height : Camera.DesignHeight;
        foreach (var ball in _balls)
        {
            ball.LocalY += lift;
            ball.SetActive(false);
            if (ball.GetComponent<Image>() is { } image)
            {
                image.Color = BallColor;
            }
        }
    }
}
