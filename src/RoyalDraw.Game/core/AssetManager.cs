using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core;

/// <summary>Loads packaged resources (dialogs, sounds, game screens, cells) by path from the current world's assets.</summary>
public static class AssetManager
{
    /// <summary>
    /// The resource at <paramref name="path"/> (relative to the resource root, without extension) as a
    /// <typeparamref name="T"/>, or null. There are no add-on resource packs, so the packaged resource is
    /// what loads. A missing resource is left for the caller to report; a resource of another kind is logged.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var assets = World.Current?.Assets;
        if (assets == null)
        {
            Log.Error($"Cannot load {path}: no game is running.");
            return null;
        }

        var asset = assets.Load<T>(path);
        if (asset == null && assets.Load<object>(path) is { } other)
        {
            Log.Error($"The resource {path} is of type {other.GetType().Name}, not {typeof(T).Name}.");
        }

        return asset;
    }
}
