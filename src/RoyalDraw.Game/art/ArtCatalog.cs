using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// Registers the procedural pictures under their resource paths. Each is drawn the first time it is
/// loaded, so start-up pays only for what the first screen shows.
/// </summary>
public static class ArtCatalog
{
    public const string Felt = "Images/UI/Felt";
    public const string Coin = "Images/UI/Coin";
    public const string Panel = "Images/UI/Panel";
    public const string ButtonPrefix = "Images/UI/Button";
    public const string SuitPrefix = "Images/UI/Suit";

    /// <summary>The selectable table colours besides the default green, by the name that ends their path ("Images/UI/FeltBlue").</summary>
    public static readonly IReadOnlyList<(string Name, SKColor Color)> Felts =
    [
        ("Green", new SKColor(0, 140, 0)),
        ("Blue", new SKColor(0, 72, 168)),
        ("Red", new SKColor(152, 0, 12)),
        ("Purple", new SKColor(92, 22, 132)),
        ("Black", new SKColor(28, 28, 32)),
        ("Teal", new SKColor(0, 122, 122)),
    ];

    public static readonly IReadOnlyList<string> SuitNames = ["Diamond", "Heart", "Spade", "Club"];

    /// <summary>The path of a button face in one of the <see cref="ButtonStyle"/> colours ("Images/UI/ButtonYellow").</summary>
    public static string Button(ButtonStyle style) => ButtonPrefix + style.Name;

    public static string FeltOf(string name) => name == "Green" ? Felt : Felt + name;

    /// <summary>Adds every picture to the registry, each named by its path; paths already there are left alone.</summary>
    public static void RegisterAll(AssetRegistry assets)
    {
        foreach (var (name, color) in Felts)
        {
            var path = FeltOf(name);
            Add(assets, path, () => ProceduralArt.Felt(path, color));
        }

        foreach (var style in ButtonStyle.All)
        {
            var path = Button(style);
            Add(assets, path, () => ProceduralArt.Button(style, path));
        }

        Add(assets, Coin, () => ProceduralArt.Coin(Coin));
        Add(assets, Panel, () => ProceduralArt.Panel(Panel));
        for (var suit = 0; suit < SuitNames.Count; suit++)
        {
            var s = suit;
            var path = SuitPrefix + SuitNames[suit];
            Add(assets, path, () => ProceduralArt.Suit(s, path));
        }
    }

    private static void Add(AssetRegistry assets, string path, Func<Picture> draw)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterPainting(path, draw);
        }
    }
}
