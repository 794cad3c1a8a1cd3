/*
 * Builds the opening screen in code from catalogue art and text labels. Build prepares a world,
 * adding a camera if needed, then turns the screen into a canvas root. BuildScreen does the
 * drawing work alone and returns an object that is in no world yet, so another scene can place it.
 * The only behaviour is the play button, which writes a notice into a label on the same screen.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Core;

/// <summary>The placeholder start screen: felt, the title, a subtitle and a big PLAY button that answers a tap.</summary>
public static class StartScreen
{
    public const string RootName = "StartScreen";
    public const string PlayButtonName = "PlayButton";
    public const string MessageLabelName = "MessageLabel";
    public const string ComingSoonText = "The tables open soon";

    private static readonly Color TitleYellow = Color.FromBytes(255, 222, 0);
    private static readonly Color DarkOutline = Color.FromBytes(40, 24, 0);
    private static readonly Color SoftShadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>Registers the art it needs, adds a camera when the world has none, and builds the screen as a new root.</summary>
    public static SceneObject Build(World world)
    {
        // BuildScreen registers the art again, because it can also be called without Build;
        // registration therefore has to tolerate being repeated on the same registry.
        ArtCatalog.RegisterAll(world.Assets);
        if (world.MainCamera == null)
        {
            // Added only when no main camera exists, so a scene that brought its own keeps it.
            world.CreateRoot("MainCamera").AddComponent<Camera>();
        }

        var root = BuildScreen(world.Assets, RootName);
        // The canvas is added here and not in BuildScreen, which leaves a caller that embeds the
        // screen to decide on its own canvas.
        root.AddComponent<Canvas>();
        world.AddRoot(root);
        return root;
    }

    /// <summary>The screen as a detached object named <paramref name="name"/>, drawn with the registered art; the main scene shows it as the lobby for now.</summary>
    public static SceneObject BuildScreen(AssetRegistry assets, string name)
    {
        ArtCatalog.RegisterAll(assets);
        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };

        var felt = Child(root, "Felt", 0, 0, Camera.DesignWidth, Camera.DesignHeight);
        felt.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Felt);

        // The sign gives both position and name: -1 puts CoinLeft at x = -400 and 1 puts CoinRight
        // at x = 400.
        foreach (var side in new[] { -1f, 1f })
        {
            var coin = Child(root, side < 0 ? "CoinLeft" : "CoinRight", side * 400f, 172f, 96f, 96f);
            coin.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Coin);
        }

        var title = Text(root, "Title", "RoyalDraw", 0, 172f, 700f, 140f, 104f, TitleYellow);
        title.OutlineColor = DarkOutline;
        title.OutlineWidth = 4f;
        title.ShadowColor = SoftShadow;
        title.ShadowOffset = new Vector2(4f, -6f);

        Text(root, "Subtitle", "Video poker and keno for play-money coins", 0, 78f, 1000f, 50f, 32f, Color.White).ShadowColor = SoftShadow;

        for (var suit = 0; suit < ArtCatalog.SuitNames.Count; suit++)
        {
            // Centres the row for four suits: indexes 0 to 3 give x = -114, -38, 38 and 114, which
            // leaves 16 units between the 60-wide tiles. With another number of suits, 1.5 would
            // have to become (count - 1) / 2.
            var x = (suit - 1.5f) * 76f;
            var backing = Child(root, "Suit" + ArtCatalog.SuitNames[suit], x, 6f, 60f, 60f);
            backing.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Grey));
            backing.GetComponent<Image>()!.SliceBorder = 20f;
            var symbol = Child(backing, "Symbol", 0, 0, 40f, 40f);
            symbol.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.SuitPrefix + ArtCatalog.SuitNames[suit]);
        }

        // Created before the button because the click listener captures this label.
        var message = Text(root, MessageLabelName, string.Empty, 0, -246f, 1000f, 50f, 34f, Color.White);
        message.OutlineColor = DarkOutline;
        message.OutlineWidth = 2f;

        var play = Child(root, PlayButtonName, 0, -130f, 360f, 120f);
        var face = play.AddComponent<Image>();
        face.Sprite = assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Yellow));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        var button = play.AddComponent<Button>();
        var caption = Text(play, "Label", "PLAY", 0, 4f, 340f, 100f, 66f, Color.FromBytes(92, 40, 0));
        caption.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        caption.ShadowOffset = new Vector2(0f, -2f);
        // The tap only sets the text, so further taps change nothing more.
        button.OnClick.AddListener(() => message.Text = ComingSoonText);

        var footer = Text(root, "Footer", "Play money only: no real money is ever charged.", 0, -328f, 1000f, 36f, 20f, new Color(1f, 1f, 1f, 0.75f));
        footer.Bold = false;
        return root;
    }
}
