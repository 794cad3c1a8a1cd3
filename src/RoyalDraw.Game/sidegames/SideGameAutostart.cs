using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// Presses a side game's play button a number of times, each once the last play has ended, as the table's
/// and keno's autostarts press DEAL/DRAW and START: SPIN at a slot machine (the first of the slots room is
/// opened from its menu), DEAL at free play (SHUFFLE once the draw pile is empty), HIGHER at high or low (a
/// new game once the pile is empty).
/// </summary>
public sealed class SideGameAutostart : Component
{
    /// <summary>Seconds between the end of one play and the next press.</summary>
    public const float PressPause = 0.3f;

    private float _pause = PressPause;

    /// <summary>Presses still to make.</summary>
    public int Presses { get; set; }

    public static SideGameAutostart Create(World world, int presses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(presses);
        var autostart = world.CreateRoot(nameof(SideGameAutostart)).AddComponent<SideGameAutostart>();
        autostart.Presses = presses;
        return autostart;
    }

    protected override void Update()
    {
        if (Presses <= 0)
        {
            return;
        }

        if (World.FindComponent<SlotMachineSelectMenu>() is { IsActiveAndEnabled: true, Machines: [var first, ..] } menu)
        {
            menu.OnPlay(first);
            return;
        }

        var press = NextPress();
        if (press is not { } next)
        {
            _pause = PressPause;
            return;
        }

        _pause -= World.Time.DeltaTime;
        if (_pause > 0f)
        {
            return;
        }

        Presses--;
        _pause = PressPause;
        next.Press();
        Log.Info(next.CardsLeft is { } cards ? $"{next.Button} pressed; {cards()} cards left to draw" : next.Button + " pressed");
    }

    /// <summary>The press the side game on screen takes now, or null while none is up or its play is still running.</summary>
    private (string Button, Action Press, Func<int>? CardsLeft)? NextPress()
    {
        if (World.FindComponent<SlotMachineScene>() is { IsActiveAndEnabled: true } slots)
        {
            return slots.IsSpinning ? null : ("SPIN", slots.OnSpin, null);
        }

        if (World.FindComponent<FreePlayScene>() is { IsActiveAndEnabled: true } freePlay)
        {
            var draw = freePlay.Table.Rows.Draw;
            return draw.Count == 0 ? ("SHUFFLE", freePlay.ShuffleCards, () => draw.Count) : ("DEAL", freePlay.DealCard, () => draw.Count);
        }

        if (World.FindComponent<HighOrLowScene>() is { IsActiveAndEnabled: true } highOrLow)
        {
            var game = highOrLow.Game;
            return game.IsOver ? ("NEW GAME", highOrLow.StartGame, () => game.CardCount) : ("HIGHER", highOrLow.OnHigh, () => game.CardCount);
        }

        return null;
    }
}
