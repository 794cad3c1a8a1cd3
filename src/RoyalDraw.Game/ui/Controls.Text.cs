using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>Texts: plain labels, captions, counters.</summary>
public static partial class Controls
{
    /// <summary>A bold label on a new child, shrunk to fit its frame.</summary>
    public static Label Text(SceneObject parent, string name, Frame frame, string text, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter) =>
        TextOn(Child(parent, name, frame), text, fontSize, color, align);

    /// <summary>A bold label on an object already placed, shrunk to fit it.</summary>
    public static Label TextOn(SceneObject o, string text, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(o);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = align;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Lets a button's or a toggle's caption shrink as far as it takes to fit its face, whatever font draws it: a
    /// caption that runs past its button reads as broken, a small one only as small.
    /// </summary>
    public static Label Fitted(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.ShrinkToFit = true;
        label.ShrinkFloor = 0f;
        return label;
    }

    /// <summary>A caption in bold white with a shadow.</summary>
    public static Label Caption(SceneObject parent, string name, Frame frame, string text, float fontSize, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Text(parent, name, frame, text, fontSize, Color.White, align);
        label.ShadowColor = Palette.CaptionShadow;
        return label;
    }

    /// <summary>A counter in heavy type with a dark outline, so it reads on any felt.</summary>
    public static Label Counter(SceneObject parent, string name, Frame frame, string text, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter) =>
        CounterOn(Child(parent, name, frame), text, fontSize, color, align);

    /// <summary>A counter on an object already placed.</summary>
    public static Label CounterOn(SceneObject o, string text, float fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = TextOn(o, text, fontSize, color, align);
        label.OutlineColor = Palette.CounterOutline;
        label.OutlineWidth = 3f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.ShadowOffset = new Vector2(2f, -3f);
        return label;
    }

    /// <summary>Outlines a label, for light text over a face, the felt or a picture.</summary>
    public static Label Outlined(Label label, float width = 2f)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.OutlineColor = Palette.TextOutline;
        label.OutlineWidth = width;
        return label;
    }
}
