using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Store;

/// <summary>Whether this start may show its start-up offer and interstitial; a start straight at a view or a table (for pictures) shows neither.</summary>
public sealed class StartupPromotions
{
    public bool Quiet { get; set; }

    public static StartupPromotions Current => WorldLocal.GetOrCreate(static () => new StartupPromotions());
}
