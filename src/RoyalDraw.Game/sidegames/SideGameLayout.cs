using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>The parts the card side games share: the felt with a heading, the two piles with their frames, the buttons.</summary>
public static class SideGameLayout
{
    public const string FeltName = "Felt";
    public const string HeadingName = "Heading";
    public const string DrawPileName = "DrawPile";
    public const string WastePileName = "WastePile";
    public const float CardScale = 1.15f;

    /// <summary>The lower edge of the HUD bar across the top of the screen, in design units from the centre.</summary>
    public const float HudBottom = 268f;

    /// <summary>The heading's centre: its 56-unit line sits just under the HUD bar.</summary>
    public const float HeadingY = HudBottom - 40f;

    public static readonly Color Cream = Color.FromBytes(255, 236, 180);

    /// <summary>A detached screen root of design size with the felt, a heading and the card factory.</summary>
    public static SceneObject Root(World world, string name, string heading)
    {
        ArgumentNullException.ThrowIfNull(world);
        CardArt.RegisterAll(world.Assets);
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<CardFactory>();
        Controls.Child(root, FeltName, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight)).AddComponent<Image>().Sprite = world.Assets.Load<Picture>(ArtCatalog.Felt);
        var title = Controls.Text(root, HeadingName, new Frame(0f, HeadingY, 800f, 56f), heading, fontSize: 40f, color: Color.White);
        title.OutlineColor = Palette.CounterOutline;
        title.OutlineWidth = 3f;
        return root;
    }

    /// <summary>A pile of kind <typeparamref name="T"/> at (x, y) on a dark frame the size of a card.</summary>
    public static T Pile<T>(SceneObject root, string name, float x, float y)
        where T : Pile, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var size = CardFactory.CardSize * CardScale;
        Controls.Box(root, name + "Frame", new Frame(x, y, size.X + 12f, size.Y + 12f), new Color(0f, 0f, 0f, 0.28f));
        var o = Controls.Child(root, name, new Frame(x, y, CardFactory.CardSize.X, CardFactory.CardSize.Y));
        o.LocalScale = new Vector3(CardScale, CardScale, 1f);
        return o.AddComponent<T>();
    }

    /// <summary>A labelled machine button along the foot of the screen.</summary>
    public static Button Button(SceneObject root, string name, string caption, ButtonStyle style, float x, float width = 200f) =>
        Controls.Button(root, name, new Frame(x, -300f, width, 74f), caption, style: style, fontSize: 30f, textColor: Color.White, face: ButtonFace.Sliced).Button;

    /// <summary>A line of text with an outline.</summary>
    public static Label Line(SceneObject root, string name, string text, float x, float y, float width, float size, Color color)
    {
        var label = Controls.Text(root, name, new Frame(x, y, width, size * 1.4f), text, fontSize: size, color: color);
        label.OutlineColor = Palette.CounterOutline;
        label.OutlineWidth = 2f;
        label.ShrinkToFit = true;
        return label;
    }
}
