using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// A settled draw: its twenty numbers in order, each card's result, and what it paid; for a free spin of
/// the bonus also the bonus' doubled pay and the spins it left. Every coin in it is already credited.
/// </summary>
public sealed class KenoDraw
{
    public KenoDraw(int[] numbers, KenoCardResult[] cards, long denomination, bool isBonusSpin)
    {
        Numbers = numbers;
        Cards = cards;
        Denomination = denomination;
        IsBonusSpin = isBonusSpin;
        foreach (var card in cards)
        {
            TotalCredits += card.Credits;
        }
    }

    /// <summary>The twenty distinct numbers, in the order the balls fall.</summary>
    public IReadOnlyList<int> Numbers { get; }

    public IReadOnlyList<KenoCardResult> Cards { get; }

    public long Denomination { get; }

    /// <summary>A free spin of the bonus: nothing was charged for it.</summary>
    public bool IsBonusSpin { get; }

    /// <summary>Credits won on all cards.</summary>
    public int TotalCredits { get; }

    /// <summary>Coins credited for <see cref="TotalCredits"/>.</summary>
    public long CoinsWon => CoinMath.CappedProduct(TotalCredits, Denomination);

    /// <summary>This draw started the free spins.</summary>
    public bool BonusStarted { get; internal set; }

    /// <summary>Spins added by a qualifying win during the spins.</summary>
    public int BonusSpinsAdded { get; internal set; }

    /// <summary>The bonus' doubled credits won on this spin, credited with it.</summary>
    public int BonusCredits { get; internal set; }

    /// <summary>Coins credited for <see cref="BonusCredits"/>.</summary>
    public long BonusCoins => CoinMath.CappedProduct(BonusCredits, Denomination);

    /// <summary>The bonus' credits so far, this spin included.</summary>
    public int BonusTotal { get; internal set; }

    /// <summary>Free spins still to play after this draw.</summary>
    public int BonusSpinsLeft { get; internal set; }

    /// <summary>This spin was the last of the bonus.</summary>
    public bool BonusEnded { get; internal set; }
}
