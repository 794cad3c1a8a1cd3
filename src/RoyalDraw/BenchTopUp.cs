using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Economy;

namespace RoyalDraw;

/// <summary>
/// For a frame benchmark on a throwaway profile: keeps the player's coins topped up, so pressing DEAL
/// for minutes never runs out and opens the out-of-coins dialog instead of dealing.
/// </summary>
public sealed class BenchTopUp : Component
{
    private const long Floor = 1_000_000_000;
    private const long TopUp = 1_000_000_000_000;

    protected override void Update()
    {
        var currency = GameGlobals.GetManager<PlayerInventories>()?.GetInventory(GameApplication.CurrencyInventoryName);
        if (currency != null && currency.GetCount("coin") < Floor)
        {
            currency.SetValueSilently("coin", TopUp);
        }
    }
}
