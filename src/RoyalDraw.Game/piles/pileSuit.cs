/*
 * Labels a pile with a suit while layout and card handling stay those of Pile, which never reads
 * the label.
 */
using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Game.Piles;

/// <summary>A foundation pile of one suit.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The suit field is named after its enumeration by design.")]
public class pileSuit : Pile
{
    /// <summary>
    /// Unset, this reads as diamond (0).
    /// </summary>
    public Suit suit;

    public enum Suit
    {
        diamond = 0,
        heart = 1,
        spade = 2,
        club = 3,
    }

    public Suit hasSuit => suit;
}
