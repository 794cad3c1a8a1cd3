using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Tests.Art;

/// <summary>Every card picture, loaded once through the registry the way a card factory loads them, with pixel helpers.</summary>
internal static class CardPictures
{
    private static readonly Lazy<AssetRegistry> Registry = new(() =>
    {
        var assets = new AssetRegistry();
        CardArt.RegisterAll(assets);
        CardArt.DrawAll(assets);
        return assets;
    });

    public static AssetRegistry Assets => Registry.Value;

    public static Picture Get(string name) =>
        Assets.Load<Picture>(CardArt.PathOf(name)) ?? throw new InvalidOperationException($"{name} is not registered.");

    /// <summary>A face or wild deuce of the four-colour deck.</summary>
    public static Picture GetFourColour(string name) =>
        Assets.Load<Picture>(CardArt.FourColourPathOf(name)) ?? throw new InvalidOperationException($"The four-colour {name} is not registered.");

    public static (int R, int G, int B, int A) At(Picture p, int x, int y)
    {
        var i = ((y * p.Width) + x) * 4;
        return (p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2], p.Pixels[i + 3]);
    }

    /// <summary>Opaque pixels that match the test, over the rows from <paramref name="top"/> to <paramref name="bottom"/> (exclusive).</summary>
    public static int Count(Picture p, Func<int, int, int, bool> test, int top = 0, int bottom = -1)
    {
        bottom = bottom < 0 ? p.Height : bottom;
        var n = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < p.Width; x++)
            {
                var (r, g, b, a) = At(p, x, y);
                if (a > 200 && test(r, g, b))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>The suit red of hearts and diamonds, and the colours near it.</summary>
    public static bool IsRed(int r, int g, int b) => r > 150 && g < 90 && b < 90;

    /// <summary>The ink of spades and clubs.</summary>
    public static bool IsBlack(int r, int g, int b) => r < 60 && g < 60 && b < 60;

    /// <summary>The blue of the four-colour deck's diamonds.</summary>
    public static bool IsBlue(int r, int g, int b) => b > 140 && r < 80 && g < 120;

    /// <summary>The green of the four-colour deck's clubs.</summary>
    public static bool IsGreen(int r, int g, int b) => g > 90 && r < 60 && b < 90;
}
