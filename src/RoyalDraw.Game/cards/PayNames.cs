using System.Globalization;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// The names a row of a variant's paytable goes by when a player writes pays out: the hand type's name
/// (<c>FullHouse</c>, <c>FourAcesLowCard</c>) or the row's label without its spaces (<c>FULLHOUSE</c>,
/// <c>4ACES+2-4</c>), in any case. Only the variant's own rows count, so <c>JacksOrBetter</c> in Jacks or
/// Better is its row "JACKS OR BETTER" (a one pair), never a hand type the variant does not pay.
/// </summary>
public static class PayNames
{
    /// <summary>The label of a row without its spaces, as a name of the row.</summary>
    public static string LabelName(PaytableRow row) => row.Label.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>The row of the variant that a name means, or −1; a name that fits two rows fits none.</summary>
    public static int FindRow(VariantInfo variant, string name)
    {
        ArgumentNullException.ThrowIfNull(variant);
        var wanted = (name ?? string.Empty).Trim();
        var found = -1;
        for (var i = 0; i < variant.Rows.Count; i++)
        {
            var row = variant.Rows[i];
            if (string.Equals(row.HandType.ToString(), wanted, StringComparison.OrdinalIgnoreCase)
                || string.Equals(LabelName(row), wanted, StringComparison.OrdinalIgnoreCase))
            {
                if (found >= 0 && found != i)
                {
                    return -1;
                }

                found = i;
            }
        }

        return found;
    }

    /// <summary>"OnePair (JACKSORBETTER), TwoPair (TWOPAIR), …": every row's names, for a message.</summary>
    public static string Listing(VariantInfo variant)
    {
        ArgumentNullException.ThrowIfNull(variant);
        return string.Join(", ", variant.Rows.Select(r => $"{r.HandType} ({LabelName(r)})"));
    }

    /// <summary>The sentence for a name that is no row of the variant.</summary>
    public static string UnknownName(VariantInfo variant, string name)
    {
        ArgumentNullException.ThrowIfNull(variant);
        return $"\"{name}\" is no hand of {variant.DisplayName}. Its hands are: {Listing(variant)}.";
    }

    /// <summary>
    /// The variant's pays with the changes of a text such as "RoyalFlush=800,FullHouse=8,Flush=5": each
    /// name once, each pay a whole number from 0 to <see cref="CustomPaytable.MaxPay"/>; rows not named keep
    /// the variant's pay. A <see cref="FormatException"/> says what is wrong.
    /// </summary>
    public static CustomPaytable Parse(VariantInfo variant, string text, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(variant);
        var pays = variant.Rows.Select(r => r.Payout).ToArray();
        var given = new bool[pays.Length];
        var items = (text ?? string.Empty).Split(',', StringSplitOptions.TrimEntries);
        if (items.All(i => i.Length == 0))
        {
            throw new FormatException("No pays given: write them as NAME=PAY, split by commas, such as \"RoyalFlush=800,FullHouse=8\".");
        }

        foreach (var item in items)
        {
            var at = item.IndexOf('=', StringComparison.Ordinal);
            if (at <= 0)
            {
                throw new FormatException($"\"{item}\" is no NAME=PAY, such as \"FullHouse=8\".");
            }

            var handName = item[..at].Trim();
            var payText = item[(at + 1)..].Trim();
            var row = FindRow(variant, handName);
            if (row < 0)
            {
                throw new FormatException(UnknownName(variant, handName));
            }

            var label = variant.Rows[row].Label;
            if (given[row])
            {
                throw new FormatException($"{label} is given twice.");
            }

            if (!long.TryParse(payText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var pay))
            {
                throw new FormatException($"{label} cannot pay \"{payText}\": a pay is a whole number from 0 to {CustomPaytable.MaxPay.ToString("N0", CultureInfo.InvariantCulture)} per credit.");
            }

            if (CustomPaytable.PayProblem(label, pay) is { } problem)
            {
                throw new FormatException(problem);
            }

            given[row] = true;
            pays[row] = (int)pay;
        }

        return CustomPaytable.Create(name ?? variant.DisplayName, variant, pays);
    }
}
