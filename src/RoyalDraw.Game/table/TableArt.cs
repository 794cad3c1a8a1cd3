using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Game.Table;

/// <summary>Pictures of the table drawn by code.</summary>
internal static class TableArt
{
    public const int PlateSize = 64;

    public const float PlateSlice = 18f;

    /// <summary>A white rounded plate with a slightly darker rim and a soft top light; tinted by the win colour.</summary>
    public static Picture Plate(string name)
    {
        const float s = PlateSize;
        using var art = new ArtCanvas(PlateSize, PlateSize);
        var c = art.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(170, 170, 170);
        c.DrawRoundRect(new SKRect(0, 0, s, s), 16, 16, paint);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 3),
            new SKPoint(0, s - 3),
            [new SKColor(255, 255, 255), new SKColor(214, 214, 214)],
            null,
            SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 3, s - 3, s - 3), 13, 13, paint);
        return art.ToPicture(name);
    }
}
