using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Lobby;

/// <summary>The controls the lobby and its dialogs are made of: captioned buttons, on/off switches and choice toggles.</summary>
public static class LobbyControls
{
    public const string CaptionName = "Label";
    public const string CheckmarkName = "Checkmark";

    public static readonly Color Outline = new(0f, 0f, 0f, 0.6f);
    public static readonly Color DarkText = Color.FromBytes(70, 34, 0);
    public static readonly Color Gold = Color.FromBytes(255, 214, 64);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>A button face with a caption; the action calls <paramref name="onClick"/> with the tap sound.</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, ButtonStyle style, float x, float y, float width, float height, float fontSize, Action<ButtonCallDelegate>? onClick)
    {
        var o = PlainButton(parent, name, caption, style, x, y, width, height, fontSize);
        o.AddComponent<ButtonCallDelegate>().OnActivateMethod = onClick;
        return o;
    }

    /// <summary>A button face with a caption and no action yet.</summary>
    public static SceneObject PlainButton(SceneObject parent, string name, string caption, ButtonStyle style, float x, float y, float width, float height, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(style);
        var o = Child(parent, name, x, y, width, height);
        var face = o.AddComponent<Image>();
        face.Sprite = FaceOf(style, width, height);
        var button = o.AddComponent<Engine.Widgets.Button>();
        button.TargetGraphic = face;
        var label = Text(o, CaptionName, caption, 0f, 2f, width - 20f, height - 12f, fontSize, style == ButtonStyle.Yellow ? DarkText : Color.White);
        if (style != ButtonStyle.Yellow)
        {
            label.OutlineColor = Outline;
            label.OutlineWidth = 2f;
        }

        return o;
    }

    /// <summary>A wide button with a caption in the dialog's lower part that closes the dialog.</summary>
    public static SceneObject CloseButton(DialogParts parts, string name, string caption, ButtonStyle style, float x, float width = 220f)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var root = parts.Root;
        var button = PlainButton(root, name, caption, style, x, (-root.Size.Y / 2f) + 58f, width, 68f, 32f);
        button.AddComponent<ButtonCloseDialog>().DialogToClose = root;
        return button;
    }

    /// <summary>
    /// A choice among several: a face that lights up yellow while the toggle is on, with the same caption on
    /// both faces. The toggle's object carries the name its owner reads.
    /// </summary>
    public static Toggle Choice(SceneObject parent, string name, string caption, float x, float y, float width, float height, float fontSize, ToggleGroup? group)
    {
        var o = Child(parent, name, x, y, width, height);
        var face = o.AddComponent<Image>();
        face.Sprite = FaceOf(ButtonStyle.Blue, width, height);
        var offLabel = Text(o, CaptionName, caption, 0f, 2f, width - 12f, height - 12f, fontSize, Color.White);
        offLabel.OutlineColor = Outline;
        offLabel.OutlineWidth = 2f;

        var on = Child(o, CheckmarkName, 0f, 0f, width, height);
        var onFace = on.AddComponent<Image>();
        onFace.Sprite = FaceOf(ButtonStyle.Yellow, width, height);
        Text(on, CaptionName, caption, 0f, 2f, width - 12f, height - 12f, fontSize, DarkText);

        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An on/off switch: a grey "OFF" face, covered by a green "ON" face while the toggle is on.</summary>
    public static Toggle Switch(SceneObject parent, string name, float x, float y, float width = 130f, float height = 56f)
    {
        var o = Child(parent, name, x, y, width, height);
        var face = o.AddComponent<Image>();
        face.Sprite = FaceOf(ButtonStyle.Grey, width, height);
        var off = Text(o, CaptionName, "OFF", 0f, 0f, width - 16f, height - 14f, 28f, Color.FromBytes(60, 60, 60));
        off.ShadowColor = new Color(1f, 1f, 1f, 0.4f);
        off.ShadowOffset = new System.Numerics.Vector2(0f, -1f);

        var on = Child(o, CheckmarkName, 0f, 0f, width, height);
        var onFace = on.AddComponent<Image>();
        onFace.Sprite = FaceOf(ButtonStyle.Green, width, height);
        var onLabel = Text(on, CaptionName, "ON", 0f, 0f, width - 16f, height - 14f, 28f, Color.White);
        onLabel.OutlineColor = Outline;
        onLabel.OutlineWidth = 2f;

        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = on;
        return toggle;
    }

    /// <summary>A caption in bold white with a shadow, aligned as asked.</summary>
    public static Label Caption(SceneObject parent, string name, string text, float x, float y, float width, float height, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Text(parent, name, text, x, y, width, height, fontSize, Color.White);
        label.Alignment = alignment;
        label.ShadowColor = Shadow;
        return label;
    }

    /// <summary>A button face drawn for the control's size.</summary>
    public static Picture? FaceOf(ButtonStyle style, float width, float height)
    {
        var assets = World.Current?.Assets;
        return assets?.Load<Picture>(LobbyPictures.Face(assets, style, width, height));
    }
}
