/*
 * Checks the drawn felt, buttons and suit symbols by sampling a few pixels, with ranges that leave
 * room for shading and grain instead of a stored reference image. The drawing tests call the art
 * functions directly and read channels through At, while the registration test goes through an
 * asset registry and looks pictures up by path. Nothing is shared between the tests, so their
 * order does not matter.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using SkiaSharp;

namespace RoyalDraw.Tests.Art;

public sealed class ProceduralArtTests
{
    [Fact]
    public void Felt_is_the_table_colour_in_the_middle_and_darker_at_the_corners()
    {
        var felt = ProceduralArt.Felt("Felt", new SKColor(0, 140, 0), 320, 180);

        var (r, g, b, a) = At(felt, 160, 90);
        Assert.Equal(255, a);
        // The base green is 140, so the range lets the middle come out slightly lighter or darker
        // through shading and grain, while red and blue must stay near zero.
        Assert.InRange(g, 135, 165);
        Assert.InRange(r, 0, 8);
        Assert.InRange(b, 0, 8);
        var corner = At(felt, 0, 0);
        // The limit is relative to the measured middle: with a middle green of 140 the corner must
        // be below 98.
        Assert.True(corner.G < g * 0.7, $"The corner ({corner.G}) is not darker than the middle ({g}).");
    }

    [Fact]
    public void Felt_grain_is_subtle_and_the_same_on_every_start()
    {
        var first = ProceduralArt.Felt("Felt", new SKColor(0, 140, 0), 64, 64);
        var second = ProceduralArt.Felt("Felt", new SKColor(0, 140, 0), 64, 64);
        Assert.Equal(first.Pixels, second.Pixels);

        // Two pixels this close differ little through shading, so the gap measures mostly grain;
        // more than 12 levels would count as visible noise.
        var neighbours = Math.Abs(At(first, 32, 32).G - At(first, 34, 32).G);
        Assert.InRange(neighbours, 0, 12);
    }

    [Fact]
    public void A_button_has_clear_corners_a_darker_rim_and_a_face_lighter_at_the_top()
    {
        var button = ProceduralArt.Button(ButtonStyle.Yellow);
        const int mid = ProceduralArt.ButtonSize / 2;

        Assert.Equal(0, At(button, 0, 0).A);
        var rim = At(button, 0, mid);
        var face = At(button, mid, mid);
        Assert.Equal(255, rim.A);
        // The three channels are summed so that the rim must be at least 150 levels darker
        // overall, whichever channels the style's colour uses.
        Assert.True(rim.R + rim.G + rim.B < face.R + face.G + face.B - 150, $"Rim {rim} is not darker than the face {face}.");
        var top = At(button, mid, 6);
        var bottom = At(button, mid, ProceduralArt.ButtonSize - 6);
        Assert.True(top.G > bottom.G, "The gradient does not run from light at the top to dark at the bottom.");
        Assert.True(bottom.R > 200 && bottom.B < 60, $"The bottom of a yellow button is not yellow: {bottom}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Suit_symbols_fill_their_box_and_are_solid_in_the_middle(int suit)
    {
        // The box is 100 by 120 and starts away from the origin, so a shape that ignores the
        // offset or assumes a square fails. Its width must exceed 75 and its height 114.
        var bounds = new SKRect(10, 20, 110, 140);
        using var path = SuitShapes.ForSuit(suit, bounds);

        var b = path.TightBounds;
        Assert.True(b.Left >= bounds.Left - 0.5f && b.Right <= bounds.Right + 0.5f && b.Top >= bounds.Top - 0.5f && b.Bottom <= bounds.Bottom + 0.5f, $"{b} leaves {bounds}.");
        Assert.True(b.Width > bounds.Width * 0.75f && b.Height > bounds.Height * 0.95f, $"{b} does not fill {bounds}.");
        Assert.True(path.Contains(bounds.MidX, bounds.MidY));

        var picture = ProceduralArt.Suit(suit, "Suit");
        var centre = At(picture, ProceduralArt.SuitSize / 2, ProceduralArt.SuitSize / 2);
        Assert.Equal(255, centre.A);
        // Only suits 0 and 1 are red; for 2 and 3 the same comparison demands a dark centre.
        Assert.Equal(suit is 0 or 1, centre.R > 150);
        Assert.Equal(0, At(picture, 1, 1).A);
    }

    [Fact]
    public void Every_picture_is_registered_under_its_path()
    {
        var assets = new AssetRegistry();
        ArtCatalog.RegisterAll(assets);

        string[] paths =
        [
            "Images/UI/Felt", "Images/UI/FeltBlue", "Images/UI/FeltRed", "Images/UI/FeltPurple", "Images/UI/FeltBlack", "Images/UI/FeltTeal",
            "Images/UI/ButtonYellow", "Images/UI/ButtonBlue", "Images/UI/ButtonRed", "Images/UI/ButtonGreen", "Images/UI/ButtonGrey",
            "Images/UI/Coin", "Images/UI/Panel",
            "Images/UI/SuitHeart", "Images/UI/SuitDiamond", "Images/UI/SuitSpade", "Images/UI/SuitClub",
        ];
        foreach (var path in paths)
        {
            var picture = assets.Load<Picture>(path);
            Assert.True(picture != null, $"{path} is missing.");
            Assert.Equal(path, picture.Name);
        }

        // Registering twice keeps the pictures already drawn.
        var coin = assets.Load<Picture>(ArtCatalog.Coin);
        ArtCatalog.RegisterAll(assets);
        Assert.Same(coin, assets.Load<Picture>(ArtCatalog.Coin));
    }

    private static (int R, int G, int B, int A) At(Picture p, int x, int y)
    {
        // Pixels lie row by row, four bytes each in R, G, B, A order. In a 64-wide picture, (34,
        // 32) starts at (32 * 64 + 34) * 4 = 8328. An x past the width would read from the next
        // row instead of failing.
        var i = ((y * p.Width) + x) * 4;
        return (p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2], p.Pixels[i + 3]);
    }
}
