using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Store;

/// <summary>
/// A full-screen panel of a platform service (the test store's confirmation, a house ad) above every dialog:
/// its own canvas, a shade that takes every tap outside its controls, and the panel's parts on top.
/// </summary>
public static class ServicePanel
{
    /// <summary>Above the dialogs, below the loading overlay.</summary>
    public const int SortOrder = 35;

    /// <summary>A new panel root in the current world, shaded with <paramref name="shade"/>.</summary>
    public static SceneObject Open(string name, Color shade)
    {
        var world = World.Current ?? throw new InvalidOperationException("There is no world to show " + name + " in.");
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<Image>().Color = shade;
        root.AddComponent<HitArea>().Size = new Vector2(Camera.DesignWidth * 1.2f, Camera.DesignHeight * 1.2f);
        world.AddRoot(root);
        return root;
    }
}
