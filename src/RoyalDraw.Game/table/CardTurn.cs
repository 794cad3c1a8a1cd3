using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The turn of a dealt or drawn card: it narrows to its edge, shows its other side and widens again, in
/// the time the deal gives each card. With no time per card (the fastest deal speed) it simply turns.
/// Only the picture moves: the card's value and the money were settled before the turn starts.
/// </summary>
internal static class CardTurn
{
    /// <summary>The share of a card's step the turn takes, so it ends before the next card starts.</summary>
    public const float ShareOfStep = 0.8f;

    public static void Turn(Card card, float stepTime)
    {
        var o = card.GameObject;

        // A pulse of the last win, or an earlier turn, ends at once so the two do not pull the scale apart.
        o.World?.Tweens.KillTweensOf(o, complete: true);
        var duration = stepTime * ShareOfStep;
        if (duration <= 0f || o.World is not { } world)
        {
            card.Flip();
            return;
        }

        // The card comes back to its own height's scale, so a turn started on a half-turned card still ends square.
        var width = o.LocalScale.Y;
        var line = world.Tweens.Timeline();
        line.Append(o.TweenScaleX(0f, duration / 2f));
        line.AppendCallback(card.Flip);
        line.Append(o.TweenScaleX(width, duration / 2f));
        line.SetTarget(o);
    }
}
