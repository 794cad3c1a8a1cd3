using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>Toggles: a choice among several and an on/off switch.</summary>
public static partial class Controls
{
    /// <summary>The size of an on/off switch unless a row asks for another.</summary>
    public static readonly Vector2 SwitchSize = new(130f, 56f);

    /// <summary>
    /// A choice among several: a face that lights up yellow while the toggle is on, with the same caption on
    /// both faces. The toggle's object carries the name its owner reads.
    /// </summary>
    public static Toggle Choice(SceneObject parent, string name, Frame frame, string caption, float fontSize, ToggleGroup? group)
    {
        var o = Child(parent, name, frame);
        o.AddComponent<Image>().Sprite = FaceOf(ButtonStyle.Blue, frame.Size);
        var captionFrame = new Frame(0f, 2f, frame.Width - 12f, frame.Height - 12f);
        Outlined(Fitted(Text(o, CaptionName, captionFrame, caption, fontSize, Color.White)));

        var on = Child(o, CheckmarkName, new Frame(0f, 0f, frame.Width, frame.Height));
        on.AddComponent<Image>().Sprite = FaceOf(ButtonStyle.Yellow, frame.Size);
        Fitted(Text(on, CaptionName, captionFrame, caption, fontSize, Palette.YellowFaceText));

        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An on/off switch: a grey "OFF" face, covered by a green "ON" face while the toggle is on.</summary>
    public static Toggle Switch(SceneObject parent, string name, Frame frame)
    {
        var o = Child(parent, name, frame);
        o.AddComponent<Image>().Sprite = FaceOf(ButtonStyle.Grey, frame.Size);
        var captionFrame = new Frame(0f, 0f, frame.Width - 16f, frame.Height - 14f);
        var off = Fitted(Text(o, CaptionName, captionFrame, "OFF", 28f, Color.FromBytes(60, 60, 60)));
        off.ShadowColor = new Color(1f, 1f, 1f, 0.4f);
        off.ShadowOffset = new Vector2(0f, -1f);

        var on = Child(o, CheckmarkName, new Frame(0f, 0f, frame.Width, frame.Height));
        on.AddComponent<Image>().Sprite = FaceOf(ButtonStyle.Green, frame.Size);
        Outlined(Fitted(Text(on, CaptionName, captionFrame, "ON", 28f, Color.White)));

        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = on;
        return toggle;
    }
}
