using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The money of a slot machine: a spin charges every line through the wallet with one experience point,
/// draws the stops and credits the win, each saved, all before it returns; the win is held back from the
/// readouts, and the machine shows it when its reels stop.
/// </summary>
public sealed class SlotMachineRound(Wallet wallet, IRandomSource random, SlotMachineDefinition machine)
{
    public const int MaxCredits = 5;

    private readonly Wallet _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
    private readonly IRandomSource _random = random ?? throw new ArgumentNullException(nameof(random));

    public SlotMachineDefinition Machine { get; } = machine ?? throw new ArgumentNullException(nameof(machine));

    /// <summary>Coins a spin costs: every line at <paramref name="credits"/> of <paramref name="denomination"/>; null when no balance could hold it.</summary>
    public long? CostOf(long denomination, int credits) => CoinMath.Product(denomination, credits, Machine.Lines.Count);

    /// <summary>A paid spin, or null with nothing charged when the coins do not cover it.</summary>
    public SlotSpin? Spin(long denomination, int credits)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(denomination);
        ArgumentOutOfRangeException.ThrowIfLessThan(credits, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(credits, MaxCredits);
        if (CostOf(denomination, credits) is not { } bet)
        {
            Log.Warning($"A spin at {credits} × {denomination} coins a line costs more than a balance can hold; it is refused.");
            return null;
        }

        // The spin is decided in this call: the charge goes to disk with its pay, in one save.
        if (!_wallet.TryCharge(bet, saveWithCredit: true))
        {
            return null;
        }

        var stops = Machine.Strips.Select(s => _random.Range(0, s.Length)).ToArray();
        var wins = Machine.Evaluate(stops);
        var perCredit = wins.Sum(w => (long)w.Pays);
        var won = CoinMath.CappedProduct(denomination, credits, perCredit);
        won = _wallet.Credit(won, "the spin", show: false);

        return new SlotSpin(stops, wins, bet, won);
    }
}
