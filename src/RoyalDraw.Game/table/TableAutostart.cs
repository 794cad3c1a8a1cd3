using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Presses DEAL/DRAW a number of times at the table on display, each once the last deal or draw has
/// ended. The command line starts a table through the lobby's selection and then uses this to show a
/// dealt or drawn hand, for players who like to start playing at once and for screenshots.
/// </summary>
public sealed class TableAutostart : Component
{
    /// <summary>Seconds between the end of one deal or draw and the next press.</summary>
    public const float PressPause = 0.3f;

    private float _pause = PressPause;

    /// <summary>Seconds between the end of one deal or draw and the next press; 0 presses as soon as DEAL/DRAW takes it.</summary>
    public float Pause { get; set; } = PressPause;

    /// <summary>DEAL/DRAW presses still to make.</summary>
    public int Presses { get; set; }

    /// <summary>HINT is to be pressed once the presses are made, when a hand waits for the draw.</summary>
    public bool Hint { get; set; }

    /// <summary>A root object that carries the presser, in <paramref name="world"/>.</summary>
    public static TableAutostart Create(World world, int presses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(presses);
        var autostart = world.CreateRoot(nameof(TableAutostart)).AddComponent<TableAutostart>();
        autostart.Presses = presses;
        return autostart;
    }

    protected override void Update()
    {
        var table = World.FindComponent<VideoPokerScene>();
        if (Presses <= 0 && Hint && table is { State: TableState.Dealt, Dealing: false, Hint.HintButton: { IsActiveAndEnabled: true, Interactable: true } hintButton })
        {
            Hint = false;
            hintButton.Click();
            return;
        }

        if (Presses <= 0 || table is not { VideoPokerGame: not null, Dealing: false } || table.CurrentTimeline != null)
        {
            _pause = Pause;
            return;
        }

        _pause -= World.Time.DeltaTime;
        if ((_pause > 0f && Pause > 0f) || table.DealButton is not { Interactable: true } button)
        {
            return;
        }

        Presses--;
        _pause = Pause;
        button.Click();
    }
}
