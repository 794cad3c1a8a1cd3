/*
 * Defines the five colour sets from which ArtCatalog registers button pictures; Name ends the
 * resource path, so two styles sharing a name would share one picture.
 */
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>The colours of a button face: its gradient from top to bottom and its darker rim.</summary>
public sealed record ButtonStyle(string Name, SKColor Top, SKColor Bottom, SKColor Rim)
{
    public static readonly ButtonStyle Yellow = new("Yellow", new SKColor(255, 238, 96), new SKColor(246, 168, 0), new SKColor(150, 92, 0));
    public static readonly ButtonStyle Blue = new("Blue", new SKColor(116, 184, 255), new SKColor(22, 82, 204), new SKColor(10, 40, 112));
    public static readonly ButtonStyle Red = new("Red", new SKColor(255, 116, 104), new SKColor(192, 26, 26), new SKColor(100, 10, 10));
    public static readonly ButtonStyle Green = new("Green", new SKColor(124, 232, 112), new SKColor(22, 142, 32), new SKColor(10, 70, 16));
    public static readonly ButtonStyle Grey = new("Grey", new SKColor(228, 228, 228), new SKColor(132, 132, 132), new SKColor(70, 70, 70));

    /// <summary>
    /// Static initializers run in textual order, so this list must stay below the five fields or it
    /// would hold nulls.
    /// </summary>
    public static IReadOnlyList<ButtonStyle> All { get; } = [Yellow, Blue, Red, Green, Grey];
}
