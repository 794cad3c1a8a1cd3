/*
 * Build turns a hand count into a detached tree of scene objects: TableGeometry supplies the
 * measures, the private Build steps create the widgets, and each step stores what it made on the
 * one VideoPokerScene so the running table can reach it. The order of steps matters: resources are
 * registered before pictures are loaded, the paytable view exists before the bar writes to it, and
 * the bar exists before the hint builder receives it. No variant is loaded and no card is made
 * here; the scene does both once it runs. Positions are centres relative to the parent, with y
 * growing upwards.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Game.Table.Paytables;
using SkiaSharp;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Builds the video-poker table screens, one per hand count: the felt, the paytable, the title band, the
/// hands, the five table positions with their hold marks, and the bottom bar under "CanvasPoker".
/// </summary>
public static class VideoPokerTableLayout
{
    public const string ScreenPrefix = "VideoPokerTable";
    public const string FeltName = "Felt";
    public const string PaytableAnchorName = "Paytable";
    public const string GameNameName = "GameName";
    public const string WinTitleName = "WinTitle";
    public const string WinBackgroundName = "WinBackground";
    public const string FlashAnchorName = "FlashingInfoAnchor";
    public const string FlashingInfoName = "FlashingInfo";
    public const string HandsName = "Hands";
    public const string TableName = "Table";
    public const string TablePilePrefix = "TablePile";
    public const string HoldLabelName = "HoldLabel";
    public const string HeldText = "HELD";
    public const string DeckName = "Deck";
    public const string WasteName = "Waste";

    /// <summary>The hand counts that have a table.</summary>
    public static readonly IReadOnlyList<int> HandCounts = [1, 3, 5, 10, 25, 50];

    /// <summary>On multi-hand tables: the stake readout, and WIN, HINT and the hint's text after it.</summary>
    internal const float MultiHandStakeWidth = 290f;
    private const float MultiHandWinWidth = 200f;

    /// <summary>Bold yellow, as the hold marks and the blinking message are.</summary>
    public static readonly Color HoldYellow = Color.FromBytes(255, 236, 0);

    /// <summary>
    /// The count is appended to the prefix, so 5 hands give "VideoPokerTable5".
    /// </summary>
    public static string ScreenName(int hands) => ScreenPrefix + hands;

    /// <summary>The table screen for <paramref name="hands"/> hands, detached, its root named by <see cref="ScreenName"/>.</summary>
    public static SceneObject Build(World world, int hands)
    {
        ArgumentNullException.ThrowIfNull(world);
        var g = TableGeometry.For(hands);
        // Must stay ahead of the loads below, since the felt and the plate are fetched by the
        // paths registered here.
        RegisterResources(world.Assets);

        var root = new SceneObject(ScreenName(hands)) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        // The scene's Start throws when there is no card factory, so every table root carries one.
        root.AddComponent<CardFactory>();
        var shell = MachineShell.Add<VideoPokerMenuState>(root);
        var scene = root.AddComponent<VideoPokerScene>();
        scene.DoubleUp = new TableDoubleUp();

        var felt = Place(root, FeltName, Vector2.Zero, root.Size).AddComponent<Image>();
        felt.Sprite = world.Assets.Load<Picture>(TableLayoutConstants.FeltPath);
        // The felt picture is white, so this colour is what the player sees until
        // LoadVideoPokerGame hands the image to TableSettings.ApplyLook.
        felt.Color = DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor;
        scene.Background = felt;

        BuildPaytable(scene, root, g);
        BuildTitles(scene, root, g);
        // Without a grid the scene's HandsObject stays null and its Hands list stays empty, which
        // the scene reads as a screen of one hand.
        if (g.Grid is { } grid)
        {
            var handsObject = root.AddChild(HandsName);
            scene.HandsObject = handsObject;
            // The main hand is played on the five table piles, so it gets no view: a 10-hand
            // screen builds 9. The scene's ScreenHandCount adds that one back.
            scene.AddHands(HandViewBuilder.Build(handsObject, grid, hands - 1));
        }

        BuildTable(scene, root, g);
        // The deck only receives its draw and waste piles here; the cards are generated in the
        // scene's Start.
        scene.Deck = new TableDeck(HandViewBuilder.HiddenPile(root, DeckName), HandViewBuilder.HiddenPile(root, WasteName));
        // Needs the scene's PaytableView, so it has to follow BuildPaytable.
        var bar = BuildBar(scene, shell, root, g);
        TableHintBuilder.Build(scene, root, g, bar);
        BuildSounds(scene, root, world.Assets);
        return root;
    }

    /// <summary>The felt and sounds the tables use; paths already there are left alone.</summary>
    public static void RegisterResources(AssetRegistry assets)
    {
        // Build calls this for each screen, so the checks for paths already present let a second
        // table reuse the felt and the plate.
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(TableLayoutConstants.FeltPath))
        {
            // A white felt, tinted by the player's table colour.
            assets.RegisterPainting(TableLayoutConstants.FeltPath, () => ProceduralArt.Felt(TableLayoutConstants.FeltPath, SKColors.White));
        }

        if (!assets.Contains(TableLayoutConstants.PlatePath))
        {
            assets.RegisterPainting(TableLayoutConstants.PlatePath, () => TableArt.Plate(TableLayoutConstants.PlatePath));
        }

        TableSounds.Register(assets);
        TableHud.Register(assets);
        VideoPokerDisplays.Register(assets);
        LobbyDialogs.RegisterBetDialog(assets);
    }

    /// <summary>
    /// Adds a named child whose centre is given in the parent's own coordinates, at depth 0. A zero
    /// size makes a bare anchor that only carries a position for its children.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = new Vector3(centre, 0f);
        o.Size = size;
        return o;
    }

    /// <summary>
    /// Both branches set the scene's PaytableView, which BuildBar later uses without a null check.
    /// </summary>
    private static void BuildPaytable(VideoPokerScene scene, SceneObject root, TableGeometry g)
    {
        var anchor = Place(root, PaytableAnchorName, g.PaytableCentre, g.PaytableSize);
        if (g.SingleHandPaytable)
        {
            scene.PaytableView = PaytableViewBuilder.BuildSingleHand(anchor, g.PaytableSize.X, g.PaytableSize.Y);
            return;
        }

        var view = PaytableViewBuilder.BuildMultihand(anchor, g.PaytableSize.X, g.PaytableSize.Y);
        if (g.StackPaytableColumns && view.LeftPaytable != null && view.RightPaytable != null)
        {
            // A narrow side panel reads better with the second column under the first.
            const float pad = 6f;
            const float strip = PaytableViewBuilder.ReturnStripHeight;
            var width = g.PaytableSize.X - (2 * pad);
            // Three pads and the return strip come off the height before it is halved. In a
            // 400-high panel with a 30-high strip, each column would be (400 - 18 - 30) / 2 = 176
            // high.
            var height = (g.PaytableSize.Y - (3 * pad) - strip) / 2f;
            // Column centres lie twice this apart, which is one column height plus one pad, so
            // exactly one pad separates the columns.
            var offset = (height / 2f) + (pad / 2f);
            view.LeftPaytable.Size = new Vector2(width, height);
            // Both columns move up by half the strip. That leaves one pad above the first column,
            // and one pad plus the whole strip free below the second.
            view.LeftPaytable.LocalPosition = new Vector3(0f, offset + (strip / 2f), 0f);
            view.RightPaytable.Size = new Vector2(width, height);
            view.RightPaytable.LocalPosition = new Vector3(0f, -offset + (strip / 2f), 0f);
        }

        scene.PaytableView = view;
    }

    private static void BuildTitles(VideoPokerScene scene, SceneObject root, TableGeometry g)
    {
        var name = Place(root, GameNameName, g.GameNameCentre, g.GameNameSize).AddComponent<Label>();
        // Text sizes in this method are fractions of their box height, so they follow the
        // geometry: a box 50 high gives 36 here. ShrinkToFit then handles names too long for the
        // box.
        name.FontSize = MathF.Round(g.GameNameSize.Y * 0.72f);
        name.Color = Color.White;
        name.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
        name.OutlineWidth = 2f;
        name.ShrinkToFit = true;
        name.Alignment = g.Hands == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        scene.GameNameLabel = name;

        var background = Place(root, WinBackgroundName, g.WinTitleCentre, g.WinTitleSize).AddComponent<Image>();
        // The root is built detached and may have no world yet, so the current world is the
        // fallback. With neither, the sprite stays null and the build goes on.
        background.Sprite = (root.World ?? World.Current)?.Assets.Load<Picture>(TableLayoutConstants.PlatePath);
        background.SliceBorder = TableArt.PlateSlice;
        background.GameObject.SetActive(false);
        scene.WinBackground = background;

        // Shares the plate's centre but is 16 narrower, which keeps the text 8 units inside the
        // plate on either side.
        var title = Place(root, WinTitleName, g.WinTitleCentre, g.WinTitleSize - new Vector2(16f, 0f)).AddComponent<Label>();
        title.FontSize = MathF.Round(g.WinTitleSize.Y * 0.78f);
        title.Color = Color.White;
        title.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        title.OutlineWidth = 2.5f;
        title.ShrinkToFit = true;
        title.GameObject.SetActive(false);
        scene.WinTitleLabel = title;

        // LoadVideoPokerGame overwrites the message's local position, with zero or 120 lower
        // depending on the hands in play. The anchor keeps the place chosen by the geometry out of
        // reach of that change.
        var anchor = Place(root, FlashAnchorName, g.FlashAnchor, Vector2.Zero);
        var flash = Place(anchor, FlashingInfoName, Vector2.Zero, g.FlashSize);
        var flashLabel = flash.AddComponent<Label>();
        flashLabel.FontSize = MathF.Round(g.FlashSize.Y * 0.85f);
        flashLabel.Color = HoldYellow;
        flashLabel.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        flashLabel.OutlineWidth = 2f;
        flashLabel.ShrinkToFit = true;
        flash.SetActive(false);
        scene.FlashingInfo = flash;
        scene.FlashingInfoLabel = flashLabel;
    }

    private static void BuildTable(VideoPokerScene scene, SceneObject root, TableGeometry g)
    {
        var table = Place(root, TableName, g.MainCentre, Vector2.Zero);
        // Piles keep the card's native size and are scaled as a whole, so everything below them,
        // the hold mark included, is measured in native card units.
        var scale = g.MainCardWidth / CardFactory.CardSize.X;
        for (var i = 0; i < 5; i++)
        {
            var pileObject = table.AddChild(TablePilePrefix + i);
            pileObject.Size = CardFactory.CardSize;
            pileObject.LocalScale = new Vector3(scale, scale, 1f);
            // Position 2 is the centre and the others spread evenly around it. With cards 100 wide
            // and a gap of 10 the centres are -220, -110, 0, 110 and 220.
            pileObject.LocalX = (i - 2) * (g.MainCardWidth + g.MainGap);
            var pile = pileObject.AddComponent<PileDeck>();

            var hold = pileObject.AddChild(HoldLabelName);
            hold.Size = new Vector2(CardFactory.CardSize.X, 36f);
            // The mark is 36 high and centred 24 above the card's top edge, which leaves 6 units
            // between them.
            hold.LocalY = (CardFactory.CardSize.Y / 2f) + 24f;
            var label = hold.AddComponent<Label>();
            label.Text = HeldText;
            label.FontSize = 32f;
            label.Bold = true;
            label.Color = HoldYellow;
            label.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
            label.OutlineWidth = 3f;
            hold.SetActive(false);

            var button = pileObject.AddComponent<Button>();
            // The lambda captures a variable, not its value. All five would share the loop's i and
            // pass 5 after the loop ends, so each needs its own copy.
            var position = i;
            button.OnClick.AddListener(() => scene.OnClickPile(position));
            // The scene appends to parallel lists, so calling this from left to right is what
            // makes a list index equal a table position.
            scene.AddPosition(pile, label, button);
        }
    }

    private static TableBottomBar BuildBar(VideoPokerScene scene, MachineShell shell, SceneObject root, TableGeometry g)
    {
        // Half the bar's height is added to -358, so its bottom edge stays there whatever the
        // height. The scene finds this object by name to switch its buttons on and off; the pile
        // buttons sit under the table object, so that switch does not touch them.
        var canvas = Place(root, VideoPokerScene.CanvasPokerName, new Vector2(0f, -360f + 2f + (g.BarHeight / 2f)), new Vector2(1264f, g.BarHeight));
        var bar = TableControlsBuilder.BuildBottomBar(canvas, 1264f, g.BarHeight);
        scene.DealButton = bar.DealButton.GetComponent<Button>();
        scene.BetOneButton = bar.BetOneButton;
        scene.BetMaxButton = bar.BetMaxButton;
        scene.CurrentWinLabel = bar.CurrentWinLabel;
        scene.CreditsDisplay = bar.CreditsDisplay;
        scene.PaytableView!.BetMultiplierLabel = bar.BetMultiplierLabel;
        scene.PaytableView.HandCount = g.Hands;
        if (g.Hands > 1)
        {
            // The stake of every hand and the whole stake need a wider readout; WIN moves over to make room.
            var betObject = bar.BetMultiplierLabel.GameObject;
            betObject.Size = new Vector2(MultiHandStakeWidth, betObject.Height);
            // Puts the readout's left edge 20 in from the bar's: -632 + 20 + 145 gives a centre of
            // -467, and the readout spans -612 to -322.
            betObject.LocalX = (-1264f / 2f) + 20f + (MultiHandStakeWidth / 2f);
            bar.BetMultiplierLabel.FontSize = 24f;
            var winObject = bar.CurrentWinLabel.GameObject;
            winObject.Size = new Vector2(MultiHandWinWidth, winObject.Height);
            // Starts 16 after the stake readout: -467 + 145 + 16 + 100 gives a centre of -206,
            // spanning -306 to -106. It is computed from the stake's position, so that has to be
            // set first.
            winObject.LocalX = betObject.LocalX + (MultiHandStakeWidth / 2f) + 16f + (MultiHandWinWidth / 2f);
        }

        // The credit readout follows the wallet's shown balance: a bet shows at once, a win counts up.
        shell.UseBar(bar.CreditsDisplay, bar.BetAmountLabel);
        bar.MenuButton.OnClick.AddListener(shell.Menu);
        bar.BetAmountButton.OnClick.AddListener(shell.ChangeBet);
        return bar;
    }

    private static void BuildSounds(VideoPokerScene scene, SceneObject root, AssetRegistry assets)
    {
        var sounds = new MachineSounds(root, assets);
        // The scene's own slots set the count, and each position gets a separate source of the
        // same sound, which PlayDealSoundForCard picks by index.
        for (var i = 0; i < scene.CardDealSound.Count; i++)
        {
            scene.SetDealSound(i, sounds.Add("DealSound" + i, TableSounds.DealPath));
        }

        scene.HoldClickSound = sounds.Add("HoldSound", TableSounds.HoldPath);
        scene.WinAnticipateSound = sounds.Add("WinSound", TableSounds.WinPath);
    }
}
