using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The money of a slot machine: a spin charges every line through the "currency" inventory, adds one
/// experience point, draws the stops, credits the win silently and saves, all before it returns; the machine
/// shows it and announces the win when its reels stop.
/// </summary>
public sealed class SlotMachineRound(Inventory currency, Action save, IRandomSource random, SlotMachineDefinition machine)
{
    public const string CoinItem = "coin";
    public const string XpItem = "xp";
    public const int MaxCredits = 5;

    private readonly Inventory _currency = currency ?? throw new ArgumentNullException(nameof(currency));
    private readonly Action _save = save ?? throw new ArgumentNullException(nameof(save));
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

        if (!_currency.DeductInventory([new KeyValuePair<string, long>(CoinItem, bet)]))
        {
            return null;
        }

        _currency.Add(XpItem, 1);
        var stops = Machine.Strips.Select(s => _random.Range(0, s.Length)).ToArray();
        var wins = Machine.Evaluate(stops);
        var perCredit = wins.Sum(w => (long)w.Pays);
        var won = Math.Min(CoinMath.CappedProduct(denomination, credits, perCredit), CoinMath.Room(_currency.GetCount(CoinItem)));
        if (won > 0)
        {
            _currency.AddSilently(CoinItem, won);
        }

        _save();
        return new SlotSpin(stops, wins, bet, won);
    }
}
