using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.App;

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
        if (GameApplication.Wallet() is { } wallet && wallet.Balance.Value < Floor)
        {
            wallet.Credit(TopUp - wallet.Balance.Value, "the benchmark's top-up");
        }
    }
}
