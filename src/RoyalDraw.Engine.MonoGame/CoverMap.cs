using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The whole pixels that opaque pictures of a frame cover, each with its place in the drawing order, so a large
/// picture drawn before them can leave out what they will cover anyway (the felt under the paytable). Only
/// covers of some size are kept, and only a few: a large picture is cut into pieces around each.
/// </summary>
internal sealed class CoverMap
{
    /// <summary>The most covers a frame keeps; the largest pictures of a screen come well within it.</summary>
    public const int MaxCovers = 16;

    /// <summary>The most pieces a picture is cut into; past it, the rest of it is drawn whole.</summary>
    public const int MaxPieces = 32;

    private readonly List<(int Order, XRectangle Rect)> _covers = new(MaxCovers);
    private List<XRectangle> _pieces = new(MaxPieces);
    private List<XRectangle> _next = new(MaxPieces);

    /// <summary>A cover smaller than this many pixels is not worth a cut.</summary>
    public long MinArea { get; set; } = 4096;

    public int Count => _covers.Count;

    public void Clear() => _covers.Clear();

    /// <summary>
    /// Keeps <paramref name="rect"/> as covered by the picture drawn <paramref name="order"/>th when it is large
    /// enough; when the map is full, in place of the smallest cover it holds, if that one is smaller.
    /// </summary>
    public void Add(int order, XRectangle rect)
    {
        var area = Area(rect);
        if (area < MinArea)
        {
            return;
        }

        if (_covers.Count < MaxCovers)
        {
            _covers.Add((order, rect));
            return;
        }

        var smallest = 0;
        for (var i = 1; i < _covers.Count; i++)
        {
            if (Area(_covers[i].Rect) < Area(_covers[smallest].Rect))
            {
                smallest = i;
            }
        }

        if (Area(_covers[smallest].Rect) < area)
        {
            _covers[smallest] = (order, rect);
        }
    }

    private static long Area(XRectangle rect) => (long)rect.Width * rect.Height;

    /// <summary>
    /// The parts of <paramref name="rect"/> that no cover drawn after the <paramref name="order"/>th picture hides,
    /// as rectangles that do not overlap; the list is the map's own and holds until the next call.
    /// </summary>
    public IReadOnlyList<XRectangle> Uncovered(int order, XRectangle rect)
    {
        _pieces.Clear();
        _pieces.Add(rect);
        foreach (var (coverOrder, cover) in _covers)
        {
            if (coverOrder <= order)
            {
                continue;
            }

            _next.Clear();
            foreach (var piece in _pieces)
            {
                Cut(piece, cover, _next);
            }

            if (_next.Count > MaxPieces)
            {
                // Too many pieces cost more than the pixels they save: what is cut so far is drawn.
                break;
            }

            (_pieces, _next) = (_next, _pieces);
        }

        return _pieces;
    }

    /// <summary>Adds the parts of <paramref name="piece"/> outside <paramref name="cover"/>: above and below it full width, beside it in between.</summary>
    private static void Cut(XRectangle piece, XRectangle cover, List<XRectangle> into)
    {
        var hit = Quads.Intersect(piece, cover);
        if (hit.Width == 0 || hit.Height == 0)
        {
            into.Add(piece);
            return;
        }

        AddIfAny(into, new XRectangle(piece.Left, piece.Top, piece.Width, hit.Top - piece.Top));
        AddIfAny(into, new XRectangle(piece.Left, hit.Bottom, piece.Width, piece.Bottom - hit.Bottom));
        AddIfAny(into, new XRectangle(piece.Left, hit.Top, hit.Left - piece.Left, hit.Height));
        AddIfAny(into, new XRectangle(hit.Right, hit.Top, piece.Right - hit.Right, hit.Height));
    }

    private static void AddIfAny(List<XRectangle> into, XRectangle rect)
    {
        if (rect.Width > 0 && rect.Height > 0)
        {
            into.Add(rect);
        }
    }
}
