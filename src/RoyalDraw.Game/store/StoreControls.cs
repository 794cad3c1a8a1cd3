using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Store;

/// <summary>The pieces the store's dialogs and panels are made of: captioned buttons, outlined labels and coin amounts.</summary>
public static class StoreControls
{
    public const string CaptionName = "Label";

    public static readonly Color Outline = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Gold = Color.FromBytes(255, 214, 64);
    public static readonly Color Cream = Color.FromBytes(255, 236, 180);

    /// <summary>A button face of a style with a white outlined caption named "Label".</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, ButtonStyle style, float x, float y, float width, float height, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(style);
        var o = Child(parent, name, x, y, width, height);
        var face = o.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(style));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        o.AddComponent<Engine.Widgets.Button>().TargetGraphic = face;
        var label = Text(o, CaptionName, caption, 0f, 2f, width - 24f, height - 14f, fontSize, style == ButtonStyle.Yellow ? TitleColor : Color.White);
        if (style != ButtonStyle.Yellow)
        {
            Outlined(label);
        }

        return o;
    }

    /// <summary>An outlined label, for text over the felt or a picture.</summary>
    public static Label Outlined(Label label, float width = 2f)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.OutlineColor = Outline;
        label.OutlineWidth = width;
        return label;
    }

    /// <summary>A coin amount with thousands separators: 25,000.</summary>
    public static string Coins(long coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A picture on a new child.</summary>
    public static Image Picture(SceneObject parent, string name, string path, float x, float y, float width, float height)
    {
        var image = Child(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = World.Current?.Assets.Load<Picture>(path);
        return image;
    }

    /// <summary>Replaces the plain closing of a dialog's round close button with <paramref name="onClose"/>.</summary>
    public static void RouteCloseButton(DialogParts parts, Action<ButtonCallDelegate> onClose)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.CloseButton.GetComponent<ButtonCloseDialog>()?.DestroyComponent();
        parts.CloseButton.AddComponent<ButtonCallDelegate>().OnActivateMethod = onClose;
    }

    /// <summary>The size of a dialog, for placing parts against its edges.</summary>
    public static Vector2 SizeOf(DialogParts parts) => parts?.Root.Size ?? Vector2.Zero;
}
