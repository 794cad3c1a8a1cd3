using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Assets;

/// <summary>A layout registered by resource path: a factory that builds a fresh copy of an object tree.</summary>
public sealed class Template(string path, Func<SceneObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a copy, placed under <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var o = build();
        if (parent != null)
        {
            o.SetParent(parent);
        }

        return o;
    }
}
