using System.Globalization;

namespace RoyalDraw.Game.Displays;

/// <summary>
/// The money texts of the card tables: credits of a denomination, coins as cash (one coin is one cent) and
/// the denomination itself. The build runs with invariant globalization, so the dollar format is spelled
/// out here rather than taken from a culture.
/// </summary>
public static class MoneyFormat
{
    public const string CreditPrefix = "CREDIT ";
    public const string CashPrefix = "CASH ";

    /// <summary>Dollars as the US locale writes them: $1,234.50, and -$1,234.50 below zero.</summary>
    public static readonly NumberFormatInfo Dollars = new()
    {
        CurrencySymbol = "$",
        CurrencyDecimalDigits = 2,
        CurrencyDecimalSeparator = ".",
        CurrencyGroupSeparator = ",",
        CurrencyGroupSizes = [3],
        CurrencyPositivePattern = 0,
        CurrencyNegativePattern = 1,
        NegativeSign = "-",
        NumberDecimalSeparator = ".",
        NumberGroupSeparator = ",",
    };

    /// <summary>Whole credits a balance buys at a denomination: ⌊coins / denomination⌋.</summary>
    public static long Credits(long coins, long denomination)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(denomination);
        return (long)Math.Floor(coins / (double)denomination);
    }

    /// <summary>Coins as money: 123450 gives $1,234.50.</summary>
    public static string Cash(long coins) => (coins / 100m).ToString("C", Dollars);

    /// <summary>"CASH " and the money.</summary>
    public static string CashText(long coins) => CashPrefix + Cash(coins);

    /// <summary>"CREDIT " and the credits in plain digits.</summary>
    public static string CreditText(long credits) => CreditPrefix + credits.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A denomination in coins in the one money format of the game, the same as cash: 5 gives $0.05, 100
    /// $1.00, so a button, the bet dialog and the cash readout spell an amount alike.
    /// </summary>
    public static string Denomination(long coins) => Cash(coins);

    /// <summary>How long a count-up of <paramref name="credits"/> new credits lasts, in seconds.</summary>
    public static float CountUpDuration(long credits) => credits switch
    {
        >= 1000 => 15f,
        >= 400 => 10f,
        >= 100 => 4f,
        >= 5 => 0.6f,
        _ => 0.5f,
    };
}
