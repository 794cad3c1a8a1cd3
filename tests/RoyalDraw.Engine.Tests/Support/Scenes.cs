using System.Numerics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>Small builders for test scenes.</summary>
public static class Scenes
{
    /// <summary>A child of <paramref name="parent"/> with a rectangle, placed at a local position.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Size = new Vector2(width, height);
        return o;
    }

    /// <summary>A root with a rectangle at the world origin.</summary>
    public static SceneObject RootBox(World world, string name, float width = 1280, float height = 720)
    {
        var o = world.CreateRoot(name);
        o.Size = new Vector2(width, height);
        return o;
    }

    public static SceneObject WithHitArea(this SceneObject o)
    {
        o.AddComponent<HitArea>();
        return o;
    }

    /// <summary>The window pixel under a world point of the host's world.</summary>
    public static Vector2 ScreenOf(this HeadlessHost host, float worldX, float worldY) => host.World.Input.WorldToScreen(new Vector2(worldX, worldY));
}
