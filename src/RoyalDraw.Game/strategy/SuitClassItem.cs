namespace RoyalDraw.Game.Strategy;

/// <summary>A run of suit classes (<see cref="SuitOrbits"/>) of natural cards, each with the same jokers added.</summary>
internal readonly record struct SuitClassItem(ulong JokerCards, SuitOrbits.Orbit[] Orbits, int Start, int End);
