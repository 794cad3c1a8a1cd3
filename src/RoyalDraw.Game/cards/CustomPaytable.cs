using System.Globalization;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// A paytable of the player's own: one of the forty variants with other pays. Its hand types, their labels,
/// the deck and the rules stay the variant's; only the pay of each row changes. Made only through the
/// checks below, so every instance pays something, pays no row twice and no pay outside 0 to
/// <see cref="MaxPay"/>.
/// </summary>
public sealed class CustomPaytable
{
    /// <summary>
    /// The most a row may pay per credit. Real machines top out at 800 per credit (4,000 coins for five);
    /// a hundred thousand leaves room for any what-if while every sum the strategy engine makes stays
    /// exact and in range: a hold's squared pay over the common denominator, which the variance sums in 64
    /// bits, is at most 2.3 × 10^8 ordered draws × the top pay squared, 2.3 × 10^18 at this bound (a million
    /// would overflow it); a four-card hold's pay total (at most 50 completions × the top pay) fits its
    /// 32-bit slot; and a hold's value over the common denominator stays exact even as a double.
    /// </summary>
    public const int MaxPay = 100_000;

    /// <summary>The longest name a table of the player's may have: as long as the longest variant's name, which fits a lobby tile.</summary>
    public const int MaxNameLength = 32;

    /// <summary>Between the variant's class name and the pays in <see cref="Key"/>.</summary>
    public const char KeySeparator = ':';

    private readonly int[] _pays;

    private CustomPaytable(string name, VariantInfo variant, int[] pays)
    {
        Name = name;
        Variant = variant;
        _pays = pays;
        Key = variant.ClassName + KeySeparator + string.Join(',', pays.Select(p => p.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The name the player gave the table.</summary>
    public string Name { get; }

    /// <summary>The variant whose hands and rules the table plays.</summary>
    public VariantInfo Variant { get; }

    public string BaseClassName => Variant.ClassName;

    /// <summary>The pay per credit of each of the variant's rows, in the variant's row order.</summary>
    public IReadOnlyList<int> Pays => _pays;

    /// <summary>
    /// What the table pays, as "JacksOrBetter:1,2,3,4,5,8,25,50,800": the variant and the pays in row order,
    /// without the name. Two tables with the same key play and return the same; the strategy engine keeps
    /// its returns and charts by it.
    /// </summary>
    public string Key { get; }

    /// <summary>The variant's rows with this table's pays.</summary>
    public IReadOnlyList<PaytableRow> Rows => [.. Variant.Rows.Select((r, i) => r with { Payout = _pays[i] })];

    /// <summary>Whether a text is a <see cref="Key"/> rather than a variant's class name.</summary>
    public static bool IsKey(string? text) => text?.Contains(KeySeparator, StringComparison.Ordinal) == true;

    /// <summary>The pay per credit of a hand type; 0 when the variant has no row for it.</summary>
    public int PayOf(PokerHandType type)
    {
        for (var i = 0; i < _pays.Length; i++)
        {
            if (Variant.Rows[i].HandType == type)
            {
                return _pays[i];
            }
        }

        return 0;
    }

    /// <summary>A table with the variant's own pays, named <paramref name="name"/> (checked).</summary>
    public static CustomPaytable CopyOf(VariantInfo variant, string name)
    {
        ArgumentNullException.ThrowIfNull(variant);
        return Create(name, variant, [.. variant.Rows.Select(r => r.Payout)]);
    }

    /// <summary>The table of those pays, in the variant's row order; a <see cref="FormatException"/> says what is wrong.</summary>
    public static CustomPaytable Create(string name, VariantInfo variant, IReadOnlyList<int> pays) =>
        TryCreate(name, variant, pays, out var table, out var problem) ? table : throw new FormatException(problem);

    /// <summary>The table of those pays, or false with a sentence a player can read.</summary>
    public static bool TryCreate(string name, VariantInfo variant, IReadOnlyList<int> pays, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CustomPaytable? table, out string problem)
    {
        ArgumentNullException.ThrowIfNull(variant);
        ArgumentNullException.ThrowIfNull(pays);
        table = null;
        if (NameProblem(name) is { } bad)
        {
            problem = bad;
            return false;
        }

        if (pays.Count != variant.Rows.Count)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"{variant.DisplayName} has {variant.Rows.Count} rows, not {pays.Count}.");
            return false;
        }

        for (var i = 0; i < pays.Count; i++)
        {
            if (PayProblem(variant.Rows[i].Label, pays[i]) is { } wrong)
            {
                problem = wrong;
                return false;
            }
        }

        if (pays.All(p => p == 0))
        {
            problem = "These pays leave no hand paying: at least one row must pay more than 0.";
            return false;
        }

        table = new CustomPaytable(name.Trim(), variant, [.. pays]);
        problem = string.Empty;
        return true;
    }

    /// <summary>What is wrong with a name for a table, or null when it will do: 1 to <see cref="MaxNameLength"/> characters, no control characters.</summary>
    public static string? NameProblem(string? name)
    {
        var trimmed = name?.Trim() ?? string.Empty;
        if (trimmed.Length == 0)
        {
            return "A table needs a name.";
        }

        if (trimmed.Length > MaxNameLength)
        {
            return string.Create(CultureInfo.InvariantCulture, $"A table's name has at most {MaxNameLength} characters.");
        }

        return trimmed.Any(char.IsControl) ? "A table's name cannot hold control characters." : null;
    }

    /// <summary>What is wrong with a pay for the row of that label, or null when it will do.</summary>
    public static string? PayProblem(string label, long pay) =>
        pay is < 0 or > MaxPay
            ? string.Create(CultureInfo.InvariantCulture, $"{label} cannot pay {pay}: a pay is a whole number from 0 to {MaxPay:N0} per credit.")
            : null;

    /// <summary>This table with one row's pay changed (checked as a whole).</summary>
    public CustomPaytable WithPay(int row, int pay)
    {
        var pays = (int[])_pays.Clone();
        pays[row] = pay;
        return Create(Name, Variant, pays);
    }

    /// <summary>This table under another name (checked).</summary>
    public CustomPaytable WithName(string name) => Create(name, Variant, _pays);

    /// <summary>Whether this table pays what the variant pays.</summary>
    public bool PaysAsVariant => Variant.Rows.Select(r => r.Payout).SequenceEqual(_pays);

    /// <summary>
    /// The table a <see cref="Key"/> names, under the variant's display name; false for a text that is no
    /// key of a known variant with pays that pass the checks.
    /// </summary>
    public static bool TryParseKey(string? key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CustomPaytable? table)
    {
        table = null;
        if (!IsKey(key))
        {
            return false;
        }

        var at = key!.IndexOf(KeySeparator, StringComparison.Ordinal);
        if (!VariantCatalogue.TryGet(key[..at], out var variant))
        {
            return false;
        }

        var parts = key[(at + 1)..].Split(',');
        var pays = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out pays[i]))
            {
                return false;
            }
        }

        return TryCreate(variant.DisplayName, variant, pays, out table, out _);
    }

    /// <summary>A fresh variant object that pays this table's pays and goes by its name.</summary>
    public VideoPokerGame CreateGame()
    {
        var game = Variant.Create();
        game.UsePays(this);
        return game;
    }

    public override string ToString() => Name + " (" + Key + ")";
}
