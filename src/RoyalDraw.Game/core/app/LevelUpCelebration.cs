using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Opens the level-up dialog when the level rises, once the hand, draw or spin that brought the experience
/// has settled, so the celebration never covers a result still being shown. Several levels gained at once
/// show the highest.
/// </summary>
public sealed class LevelUpCelebration : Component
{
    /// <summary>Experience pieces that fly from the dialog to the level readout as the level is celebrated.</summary>
    public const int XpPieces = 5;

    // Asked every frame while a level waits: the lists are kept, so the wait allocates nothing.
    private readonly List<VideoPokerScene> _tables = [];
    private readonly List<KenoScene> _kenos = [];
    private readonly List<SlotMachineScene> _machines = [];
    private long _pendingLevel;

    /// <summary>The level waiting to be celebrated; 0 when none waits.</summary>
    public long PendingLevel => _pendingLevel;

    protected override void OnEnable()
    {
        LevelManager.LevelUp += OnLevelUp;
        EngineEvents.UIOpenLevelUpDialog += Celebrate;
    }

    protected override void OnDisable()
    {
        LevelManager.LevelUp -= OnLevelUp;
        EngineEvents.UIOpenLevelUpDialog -= Celebrate;
    }

    protected override void Update()
    {
        if (_pendingLevel == 0 || PlayIsSettling())
        {
            return;
        }

        var level = _pendingLevel;
        _pendingLevel = 0;
        Celebrate(level);
    }

    /// <summary>The level-up dialog with the new level, and experience pieces flying from it to the level readout.</summary>
    public static void Celebrate(long level)
    {
        var ui = DialogManager.Instance;
        ui?.OpenCustomDialog<LevelUpDialog>()?.Show(level);

        // Only a picture of the experience already counted: the pieces carry nothing.
        ui?.Rewards.AnimateXpDrop("xp", XpPieces, 1, Vector3.Zero);
    }

    private void OnLevelUp(LevelManager manager, ProtoLevel level) => _pendingLevel = Math.Max(_pendingLevel, level.Level);

    private bool PlayIsSettling()
    {
        World.FindComponents(_tables);
        foreach (var table in _tables)
        {
            if (table.IsActiveAndEnabled && (table.Dealing || table.CurrentTimeline != null))
            {
                return true;
            }
        }

        World.FindComponents(_kenos);
        foreach (var keno in _kenos)
        {
            if (keno.IsActiveAndEnabled && keno.IsShowingDraw)
            {
                return true;
            }
        }

        World.FindComponents(_machines);
        foreach (var machine in _machines)
        {
            if (machine.IsActiveAndEnabled && machine.IsSpinning)
            {
                return true;
            }
        }

        return false;
    }
}
