using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The card pictures under "Images/CardTable/PlayingCards": 52 natural faces "PlayingCards{suit}_{rank}",
/// the four wild deuces "PlayingCards{suit}_1_WILD", the jokers "PlayingCardsJ_0" and "PlayingCardsJ_1"
/// and the backs "Back_1" to "Back_6". Suits are 0 diamond, 1 heart, 2 spade, 3 club; ranks 1 (Two) to 13 (Ace).
/// The same faces and wild deuces in the four-colour deck's inks lie under the same names in <see cref="FourColourFolder"/>.
/// </summary>
public static class CardArt
{
    public const string Folder = "Images/CardTable/PlayingCards";

    /// <summary>The faces and wild deuces of the four-colour deck; jokers and backs have no suit and stay in <see cref="Folder"/>.</summary>
    public const string FourColourFolder = "Images/CardTable/PlayingCardsFourColour";

    /// <summary>Picture size: sharp on a single hand's large cards, still legible shrunk to 40 px for fifty hands.</summary>
    public const int Width = 200;

    public const int Height = 280;

    public const string DefaultBack = "Back_5";

    private const string FacePrefix = "PlayingCards";

    private const string WildSuffix = "_WILD";

    private const string JokerPrefix = "PlayingCardsJ_";

    private const string BackPrefix = "Back_";

    private static readonly Dictionary<string, Func<string, Picture>> Drawers = BuildDrawers(SuitInks.TwoColour, withPlain: true);

    private static readonly Dictionary<string, Func<string, Picture>> FourColourDrawers = BuildDrawers(SuitInks.FourColour, withPlain: false);

    public static IReadOnlyList<string> BackNames { get; } = [.. Enumerable.Range(1, CardBacks.Count).Select(n => BackPrefix + n)];

    public static IReadOnlyList<string> FaceNames { get; } =
        [.. Enumerable.Range(0, 4).SelectMany(s => Enumerable.Range(1, 13).Select(r => FaceName(s, r)))];

    public static IReadOnlyList<string> WildNames { get; } = [.. Enumerable.Range(0, 4).Select(WildName)];

    public static IReadOnlyList<string> JokerNames { get; } = [JokerName(0), JokerName(1)];

    /// <summary>Every picture in the folder, by name: faces, wild deuces, jokers, backs.</summary>
    public static IReadOnlyList<string> AllNames { get; } = [.. FaceNames, .. WildNames, .. JokerNames, .. BackNames];

    /// <summary>Every picture in <see cref="FourColourFolder"/>, by name: the faces and the wild deuces.</summary>
    public static IReadOnlyList<string> FourColourNames { get; } = [.. FaceNames, .. WildNames];

    public static string FaceName(int suit, int rank) => $"{FacePrefix}{suit}_{rank}";

    public static string WildName(int suit) => $"{FacePrefix}{suit}_1{WildSuffix}";

    public static string JokerName(int number) => JokerPrefix + number;

    /// <summary>The resource path of a picture name: the folder, a slash and the name.</summary>
    public static string PathOf(string name) => Folder + "/" + name;

    /// <summary>The resource path of a four-colour face or wild deuce.</summary>
    public static string FourColourPathOf(string name) => FourColourFolder + "/" + name;

    /// <summary>Registers every card picture under its path, drawn on first load; paths already there are left alone.</summary>
    public static void RegisterAll(AssetRegistry assets)
    {
        foreach (var name in AllNames)
        {
            var path = PathOf(name);
            if (!assets.Contains(path))
            {
                assets.RegisterPainting(path, () => Draw(name));
            }
        }

        foreach (var name in FourColourNames)
        {
            var path = FourColourPathOf(name);
            if (!assets.Contains(path))
            {
                assets.RegisterPainting(path, () => DrawFourColour(name));
            }
        }
    }

    /// <summary>
    /// Draws every card picture now, several at a time, so a screen that shows cards does not pay for
    /// them on its first frame. Safe to call while other code loads the same paths.
    /// </summary>
    public static void DrawAll(AssetRegistry assets) =>
        Parallel.ForEach(AllNames, name => assets.Load<Picture>(PathOf(name)));

    /// <summary>Draws the picture of one name (see <see cref="AllNames"/>); the picture is named by its full path.</summary>
    public static Picture Draw(string name)
    {
        if (!Drawers.TryGetValue(name, out var draw))
        {
            throw new ArgumentException($"There is no card picture named \"{name}\".", nameof(name));
        }

        // Cards are drawn far smaller than their pictures on the many-hand tables.
        return Mipmapped(draw(PathOf(name)));
    }

    /// <summary>Draws a face or wild deuce of the four-colour deck (see <see cref="FourColourNames"/>), named by its full path.</summary>
    public static Picture DrawFourColour(string name)
    {
        if (!FourColourDrawers.TryGetValue(name, out var draw))
        {
            throw new ArgumentException($"There is no four-colour card picture named \"{name}\".", nameof(name));
        }

        return Mipmapped(draw(FourColourPathOf(name)));
    }

    /// <summary>The PNG contact sheet of every card picture, large and at the 40 px of the fifty-hand table, on felt.</summary>
    public static byte[] ContactSheet() => CardContactSheet.Render();

    private static Picture Mipmapped(Picture picture)
    {
        picture.Mipmapped = true;
        return picture;
    }

    /// <summary>The faces and wild deuces in the inks, and with <paramref name="withPlain"/> the jokers and backs too.</summary>
    private static Dictionary<string, Func<string, Picture>> BuildDrawers(SuitInks inks, bool withPlain)
    {
        var drawers = new Dictionary<string, Func<string, Picture>>(StringComparer.Ordinal);
        for (var suit = 0; suit < 4; suit++)
        {
            var s = suit;
            for (var rank = 1; rank <= 13; rank++)
            {
                var r = rank;
                drawers[FaceName(s, r)] = path => CardFaces.Natural(s, r, path, inks);
            }

            drawers[WildName(s)] = path => CardFaces.Natural(s, 1, path, inks, wild: true);
        }

        if (!withPlain)
        {
            return drawers;
        }

        for (var joker = 0; joker < 2; joker++)
        {
            var j = joker;
            drawers[JokerName(j)] = path => JokerFace.Draw(j, path);
        }

        for (var back = 1; back <= CardBacks.Count; back++)
        {
            var b = back;
            drawers[BackPrefix + b] = path => CardBacks.Draw(b, path);
        }

        return drawers;
    }
}
