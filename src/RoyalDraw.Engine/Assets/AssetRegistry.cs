using System.Collections.Concurrent;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Assets;

/// <summary>
/// Packaged resources by path: pictures, sounds, templates, text. Assets may be registered as values
/// or as factories that run on first load (and are cached); templates build a new copy on every use.
/// </summary>
public sealed class AssetRegistry
{
    private readonly ConcurrentDictionary<string, Lazy<object?>> _assets = new(StringComparer.Ordinal);

    public void Register<T>(string path, T asset)
        where T : class => _assets[path] = new Lazy<object?>(asset);

    public void RegisterFactory<T>(string path, Func<T?> factory)
        where T : class => _assets[path] = new Lazy<object?>(() => factory(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Where pictures registered with <see cref="RegisterPainting"/> are kept between runs; none (each is
    /// painted on its first load) unless the application gives one.
    /// </summary>
    public PictureCache? PaintedPictures { get; set; }

    /// <summary>
    /// Registers a picture painted by code alone (nothing read at run time changes it): on its first load it
    /// is read from <see cref="PaintedPictures"/> when a sound copy is kept there, else painted and kept.
    /// A picture painted from data (the wedges of a wheel) names that data in <paramref name="variant"/>,
    /// so a copy painted from other data is never taken for it.
    /// </summary>
    public void RegisterPainting(string path, Func<Picture> paint, string? variant = null)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var key = variant == null ? path : path + "#" + variant;
        Picture Make() => PaintedPictures is { } cache ? cache.GetOrPaint(key, paint) : paint();
        RegisterFactory(path, () =>
        {
            var picture = Make();
            picture.Reload = () => Make().Pixels;
            return picture;
        });
    }

    /// <summary>
    /// Lets go of the bytes of the pictures loaded but not drawn yet (the other screens' art) that can be
    /// got again; each is read back from the art cache or painted again when it is first drawn. The cards
    /// (the mipmapped pictures) keep theirs: a deal may show any of them first, and reading one back would
    /// weigh on that frame. Gives the bytes let go.
    /// </summary>
    public long LetGoOfUndrawnPixels()
    {
        long bytes = 0;
        foreach (var lazy in _assets.Values)
        {
            if (lazy.IsValueCreated && lazy.Value is Picture { HasPixels: true, Reload: not null, Mipmapped: false } picture)
            {
                bytes += picture.Width * picture.Height * 4L;
                picture.ReleasePixels();
            }
        }

        return bytes;
    }

    public void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, new Template(path, build));

    /// <summary>Registers the template unless the path already holds something (registration may run more than once).</summary>
    public void RegisterTemplateOnce(string path, Func<SceneObject> build)
    {
        if (!Contains(path))
        {
            RegisterTemplate(path, build);
        }
    }

    public bool Contains(string path) => _assets.ContainsKey(path);

    /// <summary>The asset at the path when it exists and is of the type; otherwise null.</summary>
    public T? Load<T>(string path)
        where T : class => _assets.TryGetValue(path, out var lazy) ? lazy.Value as T : null;

    /// <summary>Builds a copy of the template at the path, or returns null when there is none.</summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null) => Load<Template>(path)?.Instantiate(parent);

    public IEnumerable<string> Paths(string prefix = "") => _assets.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
}
