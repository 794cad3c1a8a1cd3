using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>How a win shows: the cards that make it pulse, and the win readout flashes while the credits count up.</summary>
public partial class VideoPokerScene
{
    /// <summary>How the cards of a won hand pulse: swells, their size and the time of each half.</summary>
    private const int WinPulses = 3;
    private const float WinPulseScale = 1.08f;
    private const float WinPulseTime = 0.18f;

    /// <summary>How long the win readout keeps each of its two colours while the credits count up.</summary>
    public const float WinFlashTime = 0.15f;

    /// <summary>The second colour of the win readout's flash.</summary>
    public static readonly Engine.Rendering.Color WinFlashColor = Engine.Rendering.Color.White;

    /// <summary>The credit readout, whose count-up the win readout flashes along with.</summary>
    public VideoPokerCreditsDisplay? CreditsDisplay;

    private float _winFlashClock;

    /// <summary>The cards that make the main hand's win swell and settle a few times.</summary>
    private void PulseWinningCards(VideoPokerGame game)
    {
        if (TablePiles.Count != VideoPokerGame.HandSize || TablePiles.Any(p => p.LastCard() == null))
        {
            return;
        }

        Span<CardValue> hand = stackalloc CardValue[VideoPokerGame.HandSize];
        for (var i = 0; i < hand.Length; i++)
        {
            hand[i] = TablePiles[i].LastCard()!.Value;
        }

        var makes = WinningCards.Positions(game, hand);
        for (var i = 0; i < makes.Length; i++)
        {
            if (makes[i])
            {
                Pulse(TablePiles[i].LastCard()!.GameObject);
            }
        }
    }

    private void Pulse(Engine.Scene.SceneObject card)
    {
        // The hold's own pulse ends first, so the card comes back to its size at rest.
        World.Tweens.KillTweensOf(card, complete: true);
        var rest = card.LocalScale;
        var line = World.Tweens.Timeline();
        for (var i = 0; i < WinPulses; i++)
        {
            line.Append(card.TweenScale(rest * WinPulseScale, WinPulseTime));
            line.Append(card.TweenScale(rest, WinPulseTime));
        }

        line.SetTarget(card);
    }

    /// <summary>While the credits count up to a win, the win readout alternates between its yellow and white.</summary>
    private void FlashWinWhileCounting()
    {
        if (CurrentWinLabel is not { } label)
        {
            return;
        }

        if (CreditsDisplay is { IsCountingUp: true } && label.GameObject.ActiveInHierarchy)
        {
            _winFlashClock += World.Time.DeltaTime;
            label.Color = (int)(_winFlashClock / WinFlashTime) % 2 == 0 ? Palette.CounterYellow : WinFlashColor;
            return;
        }

        _winFlashClock = 0f;
        label.Color = Palette.CounterYellow;
    }
}
