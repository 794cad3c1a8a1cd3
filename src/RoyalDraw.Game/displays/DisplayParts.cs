/*
 * Builds labelled boxes, counters and buttons as scene objects in code. Child creates the named,
 * placed and sized object that Box and MachineButton start from, while Text and Counter put a
 * Label on an object the caller already has. Counter and MachineButton both get their label from
 * Text, so a change there reaches counters and button captions alike. The class holds no state
 * beyond its fixed colours.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Displays;

/// <summary>The small pieces the display builders are made of: boxes, counters and machine buttons.</summary>
internal static class DisplayParts
{
    /// <summary>The paytable's box colour (0, 0, 64).</summary>
    public static readonly Color Navy = Color.FromBytes(0, 0, 64);

    /// <summary>The gold of the lines between the paytable's boxes.</summary>
    public static readonly Color Gold = Color.FromBytes(214, 166, 20);

    public static readonly Color CounterYellow = Color.FromBytes(255, 230, 0);

    /// <summary>
    /// Black at 85% opacity; TextContrast.Fit also gives it to light text, so a change here shows
    /// beyond the counters.
    /// </summary>
    public static readonly Color Outline = new(0f, 0f, 0f, 0.85f);

    public static readonly Color DealText = Color.FromBytes(92, 40, 0);

    public static SceneObject Child(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0f);
        o.Size = new Vector2(width, height);
        return o;
    }

    public static Image Box(SceneObject parent, string name, float x, float y, float width, float height, Color color)
    {
        var image = Child(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Text(SceneObject o, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        // Makes the requested size an upper limit, so a long text shrinks instead of overflowing.
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A counter in heavy type with a dark outline, so it reads on any felt.</summary>
    public static Label Counter(SceneObject o, string text, float size, Color color, TextAnchor alignment)
    {
        var label = Text(o, text, size, color, alignment);
        label.OutlineColor = Outline;
        label.OutlineWidth = 3f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.ShadowOffset = new Vector2(2f, -3f);
        return label;
    }

    /// <summary>A machine button: a gradient face of the style with a caption child named "Label".</summary>
    public static (Button Button, Label Caption) MachineButton(SceneObject parent, string name, string caption, ButtonStyle style, float x, float y, float width, float height, float fontSize, Color textColor)
    {
        var o = Child(parent, name, x, y, width, height);
        var face = o.AddComponent<Image>();
        // The current world is asked when the object has no world or its load gives null; if that
        // yields nothing too, the face has no sprite.
        face.Sprite = o.World?.Assets.Load<Picture>(ArtCatalog.Button(style)) ?? World.Current?.Assets.Load<Picture>(ArtCatalog.Button(style));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        var button = o.AddComponent<Button>();
        // The caption is inset from the face: a 200 by 60 button gets a 180 by 48 caption, so
        // width must exceed 20 and height 12.
        var label = Text(Child(o, "Label", 0f, 2f, width - 20f, height - 12f), caption, fontSize, textColor);
        // Only text with all three channels above one half is outlined: white is, but DealText is
        // not, nor is CounterYellow, whose blue is 0.
        if (textColor.R > 0.5f && textColor.G > 0.5f && textColor.B > 0.5f)
        {
            label.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
            label.OutlineWidth = 2f;
        }

        return (button, label);
    }
}
