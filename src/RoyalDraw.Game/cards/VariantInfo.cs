namespace RoyalDraw.Game.Cards;

/// <summary>
/// What the catalogue knows of a variant without making one: its class name (the name the lobby
/// selection and the table load it by), display name, deck, wild settings and paytable rows.
/// </summary>
public sealed class VariantInfo
{
    private readonly Func<VideoPokerGame> _create;

    private VariantInfo(Type type, string displayName, DeckKind deckKind, bool sequentialRoyal, PaytableRow[] rows, Func<VideoPokerGame> create)
    {
        Type = type;
        ClassName = type.Name;
        DisplayName = displayName;
        DeckKind = deckKind;
        SequentialRoyal = sequentialRoyal;
        Rows = Array.AsReadOnly(rows);
        _create = create;
    }

    public Type Type { get; }

    public string ClassName { get; }

    public string DisplayName { get; }

    public DeckKind DeckKind { get; }

    public bool DeucesWild => VideoPokerDeck.HasWildDeuces(DeckKind);

    /// <summary>Jokers in the deck (0, 1 or 2), all wild.</summary>
    public int JokersWild => VideoPokerDeck.JokerCount(DeckKind);

    public bool SequentialRoyal { get; }

    /// <summary>The paytable rows in the order the paytable lists them.</summary>
    public IReadOnlyList<PaytableRow> Rows { get; }

    /// <summary>The variant's deck, bottom card first.</summary>
    public IReadOnlyList<DeckCard> Deck => VideoPokerDeck.Compose(DeckKind);

    /// <summary>A fresh variant object with its set-up done.</summary>
    public VideoPokerGame Create() => _create();

    public override string ToString() => ClassName;

    internal static VariantInfo Of<T>(string displayName, DeckKind deckKind, PaytableRow[] rows, bool sequentialRoyal = false)
        where T : VideoPokerGame, new() =>
        new(typeof(T), displayName, deckKind, sequentialRoyal, rows, static () => new T());
}
