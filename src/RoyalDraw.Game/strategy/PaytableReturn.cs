namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The exact return of a variant under the best play over all deals: <see cref="Numerator"/> /
/// <see cref="Denominator"/> credits back per credit bet, with the frequency of every paying hand.
/// </summary>
public sealed class PaytableReturn
{
    public PaytableReturn(string className, string displayName, int deckSize, Int128 numerator, Int128 denominator, IReadOnlyList<HandFrequency> frequencies)
    {
        ArgumentNullException.ThrowIfNull(frequencies);
        if (denominator <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(denominator), "The denominator of a return is positive.");
        }

        var gcd = Gcd(numerator, denominator);
        ClassName = className;
        DisplayName = displayName;
        DeckSize = deckSize;
        Numerator = numerator / gcd;
        Denominator = denominator / gcd;
        Frequencies = frequencies.ToArray().AsReadOnly();
    }

    public string ClassName { get; }

    public string DisplayName { get; }

    public int DeckSize { get; }

    /// <summary>The return in lowest terms.</summary>
    public Int128 Numerator { get; }

    public Int128 Denominator { get; }

    /// <summary>Credits back per credit bet, for display.</summary>
    public double Return => (double)Numerator / (double)Denominator;

    /// <summary>The paying hands in paytable order, then the hands that pay nothing.</summary>
    public IReadOnlyList<HandFrequency> Frequencies { get; }

    /// <summary>Relabellings of the deck under which the rules are unchanged (1 when none was used).</summary>
    public int Symmetries { get; init; } = 1;

    /// <summary>Dealt sets whose best hold depended on the order of the deal, played in every order.</summary>
    public long OrderedDeals { get; init; }

    public override string ToString() => $"{ClassName} {Return:F6}";

    private static Int128 Gcd(Int128 a, Int128 b)
    {
        a = Int128.Abs(a);
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a == 0 ? 1 : a;
    }
}
