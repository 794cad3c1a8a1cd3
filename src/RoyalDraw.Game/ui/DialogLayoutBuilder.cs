using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>
/// Builds the common frame of a dialog layout: a navy panel with a gold rim, a yellow title band across its
/// top with the title in capitals, a round red close button on its top-right corner and an empty body below the title. The dialog
/// component sits on the root, its hit zone the panel's size.
/// </summary>
public static class DialogLayoutBuilder
{
    public const string TitleBandName = "TitleBand";
    public const string TitleName = "Title";
    public const string BodyName = "Body";
    public const string CloseButtonName = "CloseButton";

    public static readonly Color TitleColor = Color.FromBytes(92, 40, 0);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>A detached dialog layout of kind <typeparamref name="T"/>, named <paramref name="name"/>, of the given size.</summary>
    public static (T Dialog, DialogParts Parts) Build<T>(string name, string title, Vector2 size)
        where T : Dialog, new()
    {
        var assets = World.Current?.Assets;
        var root = new SceneObject(name) { Size = size };
        var panel = root.AddComponent<Image>();
        panel.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        panel.SliceBorder = ProceduralArt.PanelSlice;
        var dialog = root.AddComponent<T>();
        dialog.DialogIdentifier = name;
        dialog.HitZone = size;

        var band = Child(root, TitleBandName, 0f, (size.Y / 2f) - 46f, size.X - 36f, 64f);
        var bandFace = band.AddComponent<Image>();
        bandFace.Sprite = assets?.Load<Picture>(ArtCatalog.Button(ButtonStyle.Yellow));
        bandFace.SliceBorder = ProceduralArt.ButtonSlice;
        var titleLabel = Text(band, TitleName, title, 0f, 2f, size.X - 150f, 52f, 34f, TitleColor);

        // Every dialog's title is in capitals, whatever case its text comes in (and however it is set later).
        titleLabel.UpperCase = true;
        titleLabel.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        titleLabel.ShadowOffset = new Vector2(0f, -2f);

        var close = Child(root, CloseButtonName, (size.X / 2f) - 16f, (size.Y / 2f) - 16f, 60f, 60f);
        close.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Red));
        close.AddComponent<Button>();
        close.AddComponent<ButtonCloseDialog>().DialogToClose = root;
        Child(close, "Cross", 0f, 0f, 30f, 30f).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.Cross);

        var body = Child(root, BodyName, 0f, -36f, size.X - 80f, size.Y - 140f);
        return (dialog, new DialogParts(root, titleLabel, body, close));
    }

    /// <summary>A wide button with a caption that closes the dialog, placed in the dialog's lower part.</summary>
    public static SceneObject AddCloseButton(DialogParts parts, string name, string caption, ButtonStyle style, float x, float width = 220f)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var root = parts.Root;
        var button = Child(root, name, x, (-root.Size.Y / 2f) + 58f, width, 68f);
        var face = button.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(style));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        button.AddComponent<Button>();
        button.AddComponent<ButtonCloseDialog>().DialogToClose = root;
        var label = Text(button, "Label", caption, 0f, 2f, width - 24f, 56f, 32f, Color.White);
        label.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        label.OutlineWidth = 2f;
        return button;
    }

    /// <summary>A child object at a local position with a size.</summary>
    public static SceneObject Child(SceneObject parent, string name, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(x, y, 0f);
        o.Size = new Vector2(width, height);
        return o;
    }

    /// <summary>A label on a new child, bold, shrunk to fit its width.</summary>
    public static Label Text(SceneObject parent, string name, string text, float x, float y, float width, float height, float size, Color color)
    {
        var label = Child(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.ShrinkToFit = true;
        return label;
    }
}
