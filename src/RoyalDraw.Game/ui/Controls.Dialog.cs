using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.UI;

/// <summary>The common frame of a dialog layout.</summary>
public static partial class Controls
{
    public const string TitleBandName = "TitleBand";
    public const string TitleName = "Title";
    public const string BodyName = "Body";
    public const string CloseButtonName = "CloseButton";

    /// <summary>
    /// A detached dialog layout of kind <typeparamref name="T"/>, named <paramref name="name"/>, of the given
    /// size: a navy panel with a gold rim, a yellow title band across its top with the title in capitals, a
    /// round red close button on its top-right corner and an empty body below the title. The dialog component
    /// sits on the root, its hit zone the panel's size.
    /// </summary>
    public static (T Dialog, DialogScaffold Scaffold) Dialog<T>(string name, string title, Vector2 size)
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

        var band = Child(root, TitleBandName, new Frame(0f, (size.Y / 2f) - 46f, size.X - 36f, 64f));
        var bandFace = band.AddComponent<Image>();
        bandFace.Sprite = assets?.Load<Picture>(ArtCatalog.Button(ButtonStyle.Yellow));
        bandFace.SliceBorder = ProceduralArt.ButtonSlice;
        var titleLabel = Text(band, TitleName, new Frame(0f, 2f, size.X - 150f, 52f), title, fontSize: 34f, color: Palette.TitleText);

        // Every dialog's title is in capitals, whatever case its text comes in (and however it is set later).
        titleLabel.UpperCase = true;
        titleLabel.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        titleLabel.ShadowOffset = new Vector2(0f, -2f);

        var close = Child(root, CloseButtonName, new Frame((size.X / 2f) - 16f, (size.Y / 2f) - 16f, 60f, 60f));
        close.AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.RoundButton(ButtonStyle.Red));
        close.AddComponent<Button>();
        close.AddComponent<ButtonCloseDialog>().DialogToClose = root;
        Child(close, "Cross", new Frame(0f, 0f, 30f, 30f)).AddComponent<Image>().Sprite = assets?.Load<Picture>(LobbyArtCatalog.Cross);

        var body = Child(root, BodyName, new Frame(0f, -36f, size.X - 80f, size.Y - 140f));
        return (dialog, new DialogScaffold(root, titleLabel, body, close));
    }
}
