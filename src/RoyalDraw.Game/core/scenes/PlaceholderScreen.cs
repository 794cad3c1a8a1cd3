using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Core.Scenes;

/// <summary>A screen that is still to be built: a plain backdrop with its name, so that its state can be entered.</summary>
public sealed class PlaceholderScreen : GameScreen
{
    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<Image>().Color = new Color(0.05f, 0.22f, 0.12f, 1f);
        var title = root.AddChild("Title");
        title.Size = new Vector2(900, 80);
        var label = title.AddComponent<Label>();
        label.Text = name;
        label.FontSize = 40;
        root.AddComponent<PlaceholderScreen>();
        return root;
    }
}
