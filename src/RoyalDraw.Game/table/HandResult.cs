using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>
/// How one hand reads in the variant's paytable: its type, its name and colour, the payout per credit,
/// and the coins it won at the bet the hand was charged for (0 for a hand that was only dealt).
/// </summary>
public sealed record HandResult(VideoPokerGame.PokerHandType Type, string Name, Color Color, long Payout, bool Wins, long Won);
