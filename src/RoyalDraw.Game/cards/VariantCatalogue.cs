/*
 * Holds one table of variant descriptions and answers lookups by position or class name from it.
 * The array feeds a dictionary built once, when the class is first used; TryGet reads that
 * dictionary, Get turns a miss into an exception, and Create goes through Get before running the
 * entry's factory.
 */
using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Game.Cards.Variants;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// The forty video-poker variants in catalogue order, found by class name (the name a lobby
/// selection carries and the table loads). Reading the catalogue makes no variant object.
/// </summary>
public static class VariantCatalogue
{
    /// <summary>
    /// Must stay declared above ByName and All, because static initialisers run in textual order
    /// and both read this array.
    /// </summary>
    private static readonly VariantInfo[] Variants =
    [
        JacksOrBetter.Info,
        TensOrBetter.Info,
        AllAmerican.Info,
        BonusPokerDeluxe.Info,
        TwoWaysRoyal.Info,
        AcesAndEights.Info,
        AcesAndFaces.Info,
        DoubleAcesAndFaces.Info,
        BonusPoker.Info,
        BonusDrawPoker.Info,
        DoubleBonusDrawPoker.Info,
        SuperAcesBonusPoker.Info,
        TripleBonusPokerPlus.Info,
        DoubleBonusPoker.Info,
        UltraBonusPoker.Info,
        WhiteHotAces.Info,
        TripleBonusPoker.Info,
        RoyalAcesBonusPoker.Info,
        SuperDoubleBonusPoker.Info,
        DoubleDoubleBonusPoker.Info,
        DoubleDoubleDrawPoker.Info,
        TripleDoubleBonusPoker.Info,
        TripleDoubleDrawPoker.Info,
        DoubleDoubleBonusPokerPlus.Info,
        SuperDoubleDoubleBonusPoker.Info,
        DoubleDoubleAcesAndFaces.Info,
        DoubleJackpotPoker.Info,
        BlackJackBonus.Info,
        DeucesWild.Info,
        DoubleDeucesWild.Info,
        TripleDeucesWild.Info,
        LooseDeuces.Info,
        BonusDeucesWild.Info,
        DeucesWildBonusPoker.Info,
        DoubleBonusDeucesWild.Info,
        SuperDeucesWild.Info,
        JokersWild.Info,
        DoubleJokersWild.Info,
        JokersWildAcesOrBetter.Info,
        DeucesAndJokerPoker.Info,
    ];

    /// <summary>
    /// Keys are bare type names compared case-sensitively, so "deuceswild" does not find
    /// DeucesWild. Two entries with the same name would make ToDictionary throw, and every use of
    /// the class would then fail.
    /// </summary>
    private static readonly Dictionary<string, VariantInfo> ByName = Variants.ToDictionary(v => v.ClassName, StringComparer.Ordinal);

    /// <summary>
    /// A read-only wrapper over the array, so callers cannot reorder the catalogue.
    /// </summary>
    public static IReadOnlyList<VariantInfo> All { get; } = Array.AsReadOnly(Variants);

    public static IEnumerable<string> ClassNames => Variants.Select(v => v.ClassName);

    /// <summary>
    /// An unknown name gives false and a null info, but a null name throws ArgumentNullException.
    /// </summary>
    public static bool TryGet(string className, [NotNullWhen(true)] out VariantInfo? info) =>
        ByName.TryGetValue(className, out info);

    public static VariantInfo Get(string className) =>
        TryGet(className, out var info) ? info : throw new KeyNotFoundException($"There is no video-poker variant \"{className}\".");

    /// <summary>A fresh variant object with its set-up done.</summary>
    public static VideoPokerGame Create(string className) => Get(className).Create();
}
