namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>The player's table this game pays by, or null when it pays the variant's own pays.</summary>
    public CustomPaytable? CustomPays { get; private set; }

    /// <summary>
    /// Pays the rows of a table of the player's from now on and goes by its name; the hand types, their
    /// labels, colours and order, the deck and the rules stay the variant's.
    /// </summary>
    public void UsePays(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (Variant?.ClassName != table.BaseClassName)
        {
            throw new ArgumentException($"The table {table.Name} is one of {table.BaseClassName}, not of {Variant?.ClassName ?? "the bare game"}.", nameof(table));
        }

        var paytable = new Paytable();
        foreach (var row in table.Rows)
        {
            paytable.Add(row.HandType, row.Item);
        }

        Paytable = paytable;
        GameName = table.Name;
        CustomPays = table;
    }
}
