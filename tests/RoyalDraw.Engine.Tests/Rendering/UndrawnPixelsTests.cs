using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Rendering;

/// <summary>The bytes of painted pictures not drawn yet are let go and got back, the same, when they are drawn.</summary>
public sealed class UndrawnPixelsTests
{
    private const string FeltPath = "Images/UI/Felt";
    private const string CardPath = "Images/Card";
    private const string DeckPath = "Images/Deck/Card";

    private static Picture Paint(string name, byte seed) =>
        new(name, 3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)((i * 7) + seed))]);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_painting_let_go_of_before_it_is_drawn_gives_the_same_bytes_again(bool cached, int paintings)
    {
        using var dir = new TempDir();
        var painted = 0;
        var assets = new AssetRegistry { PaintedPictures = cached ? new PictureCache(dir.Path, "v1") : null };
        assets.RegisterPainting(FeltPath, () =>
        {
            painted++;
            return Paint(FeltPath, 3);
        });
        var felt = assets.Load<Picture>(FeltPath)!;

        Assert.Equal(24, assets.LetGoOfUndrawnPixels());
        Assert.False(felt.HasPixels);

        // With a cache the bytes are read back from its file; without one the picture is painted again.
        Assert.Equal(Paint(FeltPath, 3).Pixels, felt.Pixels);
        Assert.Equal(paintings, painted);
        Assert.Same(felt, assets.Load<Picture>(FeltPath));
    }

    [Fact]
    public void Only_loaded_paintings_that_still_hold_their_bytes_are_let_go()
    {
        var assets = new AssetRegistry();
        var loads = new List<string>();
        var given = Paint("Given", 1);
        assets.Register("Images/Given", given);
        assets.RegisterPainting(FeltPath, () =>
        {
            loads.Add(FeltPath);
            return Paint(FeltPath, 2);
        });
        assets.RegisterPainting(CardPath, () =>
        {
            loads.Add(CardPath);
            return Paint(CardPath, 3);
        });
        assets.RegisterPainting(DeckPath, () =>
        {
            loads.Add(DeckPath);
            var card = Paint(DeckPath, 4);
            card.Mipmapped = true;
            return card;
        });
        assets.Load<Picture>(CardPath)!.ReleasePixels();
        var dealt = assets.Load<Picture>(DeckPath)!;

        // Nothing to let go: the felt is not loaded (and is not loaded for it), the first card's bytes are
        // already gone (uploaded), a card drawn scaled down keeps its bytes for the deal that first shows
        // it, and a picture given as a value has nowhere to get its bytes again.
        Assert.Equal(0, assets.LetGoOfUndrawnPixels());
        Assert.Equal([CardPath, DeckPath], loads);
        Assert.True(given.HasPixels);
        Assert.True(dealt.HasPixels);
    }

    public static TheoryData<string, Picture, string> CannotReload => new()
    {
        { "nothing to read them again from", new Picture("Frame", 2, 2, new byte[16]), "let go once it was uploaded" },
        { "read again at another size", new Picture("Odd", 2, 2, new byte[16]) { Reload = () => new byte[12] }, "got 12 bytes when read again" },
    };

    [Theory]
    [MemberData(nameof(CannotReload))]
    public void A_picture_that_cannot_get_its_bytes_back_says_so_when_asked_for_them(string why, Picture picture, string message)
    {
        picture.ReleasePixels();

        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.True(error.Message.Contains(message, StringComparison.Ordinal), $"{why}: {error.Message}");
    }
}
