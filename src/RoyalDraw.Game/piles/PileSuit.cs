/*
 * Adds a suit label to a plain pile; the inherited AddCard never compares a card with it.
 */
using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Game.Piles;

/// <summary>A foundation pile of one suit.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The suit field is named after its enumeration by design.")]
public class PileSuit : Pile
{
    /// <summary>
    /// Diamond, the zero value, until assigned.
    /// </summary>
    public Suit CardSuit;

    public enum Suit
    {
        Diamond = 0,
        Heart = 1,
        Spade = 2,
        Club = 3,
    }

    public Suit HasSuit => CardSuit;
}
