using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Lobby;

/// <summary>Sorts the variants of the catalogue under the lobby's headings.</summary>
public static class VariantGroups
{
    /// <summary>A four of a kind paying this much per credit or more is a bonus pay (the plain game pays 25).</summary>
    public const int BonusQuadPayout = 80;

    /// <summary>The heading of each group, as the lobby shows it.</summary>
    public static string HeadingOf(VariantGroup group) => group switch
    {
        VariantGroup.Natural => "NATURAL GAMES",
        VariantGroup.Bonus => "BONUS GAMES",
        _ => "WILD GAMES",
    };

    /// <summary>Wild when deuces or jokers are wild; bonus when a four of a kind pays by its rank or pays a bonus; natural otherwise.</summary>
    public static VariantGroup GroupOf(VariantInfo variant)
    {
        ArgumentNullException.ThrowIfNull(variant);
        if (variant.DeucesWild || variant.JokersWild > 0)
        {
            return VariantGroup.Wild;
        }

        foreach (var row in variant.Rows)
        {
            if (IsRankedQuad(row.HandType) || (row.HandType == PokerHandType.Quads && row.Payout >= BonusQuadPayout))
            {
                return VariantGroup.Bonus;
            }
        }

        return VariantGroup.Natural;
    }

    /// <summary>The variants of a group in catalogue order.</summary>
    public static IReadOnlyList<VariantInfo> Members(VariantGroup group) =>
        [.. VariantCatalogue.All.Where(v => GroupOf(v) == group)];

    private static bool IsRankedQuad(PokerHandType type) => type is >= PokerHandType.FourLow and <= PokerHandType.FourAcesFace;
}
