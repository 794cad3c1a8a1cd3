using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>Buttons: captioned faces, the wide button that closes a dialog, and the faces themselves.</summary>
public static partial class Controls
{
    /// <summary>The height of the wide button along a dialog's lower edge.</summary>
    public const float CloseButtonHeight = 68f;

    /// <summary>
    /// A button face of <paramref name="style"/> with a caption child named "Label". The caption is white, or
    /// brown on a yellow face (the brown that suits the face), unless <paramref name="textColor"/> says
    /// otherwise; light captions are outlined. With <paramref name="onClick"/> the button calls it with the tap sound.
    /// </summary>
    public static ButtonControl Button(SceneObject parent, string name, Frame frame, string caption, ButtonStyle style, float fontSize, Color? textColor = null, ButtonFace face = ButtonFace.Drawn, Action<ButtonCallDelegate>? onClick = null)
    {
        ArgumentNullException.ThrowIfNull(style);
        var o = Child(parent, name, frame);
        var image = o.AddComponent<Image>();
        if (face == ButtonFace.Drawn)
        {
            image.Sprite = FaceOf(style, frame.Size);
        }
        else
        {
            image.Sprite = (o.World ?? World.Current)?.Assets.Load<Picture>(ArtCatalog.Button(style));
            image.SliceBorder = ProceduralArt.ButtonSlice;
        }

        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        var color = textColor ?? (style != ButtonStyle.Yellow ? Color.White : face == ButtonFace.Drawn ? Palette.YellowFaceText : Palette.TitleText);
        var label = Fitted(Text(o, CaptionName, new Frame(0f, 2f, frame.Width - 20f, frame.Height - 12f), caption, fontSize, color));
        if (color.R > 0.5f && color.G > 0.5f && color.B > 0.5f)
        {
            Outlined(label);
        }

        if (onClick != null)
        {
            o.AddComponent<ButtonCallDelegate>().OnActivateMethod = onClick;
        }

        return new ButtonControl(o, button, label);
    }

    /// <summary>
    /// The wide button with a caption along a dialog's lower edge, centred on <paramref name="x"/>, that closes
    /// the dialog.
    /// </summary>
    public static ButtonControl CloseButton(DialogScaffold dialog, string name, string caption, ButtonStyle style, float x, float width = 220f, ButtonFace face = ButtonFace.Drawn)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var root = dialog.Root;
        var frame = new Frame(x, dialog.ButtonRowY, width, CloseButtonHeight);
        var button = Button(root, name, frame, caption, style, fontSize: 32f, face: face);
        button.GameObject.AddComponent<ButtonCloseDialog>().DialogToClose = root;
        return button;
    }

    /// <summary>Replaces the plain closing of a dialog's round close button with <paramref name="onClose"/>.</summary>
    public static void RouteCloseButton(DialogScaffold dialog, Action<ButtonCallDelegate> onClose)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialog.CloseButton.GetComponent<ButtonCloseDialog>()?.DestroyComponent();
        dialog.CloseButton.AddComponent<ButtonCallDelegate>().OnActivateMethod = onClose;
    }

    /// <summary>A button face of <paramref name="style"/> drawn for <paramref name="size"/>.</summary>
    public static Picture? FaceOf(ButtonStyle style, Vector2 size)
    {
        var assets = World.Current?.Assets;
        return assets?.Load<Picture>(ButtonFaces.Face(assets, style, size.X, size.Y));
    }
}
