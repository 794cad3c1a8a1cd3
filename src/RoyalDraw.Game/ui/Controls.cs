using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The one kit every screen and dialog is built from. Each control is a child placed by a <see cref="Frame"/>
/// and shaped by named arguments (<c>Controls.Button(bar, "DealButton", new Frame(x, y, w, h), "DEAL",
/// style: ButtonStyle.Yellow, fontSize: 32f)</c>); the colours they share are the <see cref="Palette"/>.
/// </summary>
public static partial class Controls
{
    /// <summary>The name of a button's or a toggle's caption child.</summary>
    public const string CaptionName = "Label";

    /// <summary>The name of a toggle's face shown while it is on.</summary>
    public const string CheckmarkName = "Checkmark";

    /// <summary>A child object placed and sized by <paramref name="frame"/>.</summary>
    public static SceneObject Child(SceneObject parent, string name, Frame frame)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(frame.X, frame.Y, 0f);
        o.Size = frame.Size;
        return o;
    }

    /// <summary>A plain box of one colour.</summary>
    public static Image Box(SceneObject parent, string name, Frame frame, Color color)
    {
        var image = Child(parent, name, frame).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A picture of the resource <paramref name="path"/>.</summary>
    public static Image Picture(SceneObject parent, string name, Frame frame, string path)
    {
        var image = Child(parent, name, frame).AddComponent<Image>();
        image.Sprite = World.Current?.Assets.Load<Picture>(path);
        return image;
    }
}
