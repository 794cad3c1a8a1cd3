/*
 * Lays out the video-poker lobby as a detached object tree and wires it to the components that run
 * it. Build registers the assets, puts the scene and launcher components on the root, then adds
 * the control row and the list. The label that BuildControls returns goes to the scene, which
 * rewrites it whenever it is enabled. BuildList walks down the content with a y that starts at 0
 * and falls, placing headings and tiles, and registers each tile with the launcher, which opens
 * the tapped variant. Frames are given by their centres, with y growing upwards.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// Builds the video-poker lobby under the lobby HUD's title bar: a row of controls (back to the main lobby,
/// the hand-count toggles, the bet per credit, the table customisation) and below it a scrolling list of
/// every variant, grouped under headings.
/// </summary>
public static class VideoPokerMenuScreen
{
    public const string BackButtonName = "BackButton";
    public const string HandCountName = "HandCount";
    public const string BetButtonName = "BetButton";
    public const string CustomizeButtonName = "CustomizeButton";
    public const string VariantListName = "VariantList";
    public const string ListContentName = "Content";
    /// <summary>
    /// Joined with the group's enum name, so the first heading's object is "HeadingNatural".
    /// </summary>
    public const string HeadingPrefix = "Heading";

    /// <summary>Height of the variant list's viewport: from under the controls to the foot of the screen.</summary>
    public const float ListHeight = 532f;

    internal const float TileWidth = 286f;
    internal const float TileHeight = 82f;
    /// <summary>
    /// Measured from centre to centre: 94 less the tile height of 82 leaves a gap of 12 between
    /// rows.
    /// </summary>
    internal const float RowSpacing = 94f;
    internal const float HeadingHeight = 46f;
    internal const int Columns = 4;

    private const float ControlsY = 214f;
    /// <summary>
    /// The viewport's top edge, 11 under the controls, whose lower edge is 214 - 31 = 183. With
    /// ListHeight it puts the foot at 172 - 532 = -360, so a change to one needs the other checked.
    /// </summary>
    private const float ListTop = 172f;
    private const float ColumnSpacing = 304f;

    /// <summary>Builds the detached lobby screen named <paramref name="name"/>.</summary>
    public static SceneObject Build(World world, string name = ScreenNames.VideoPokerLobby)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
        // The registrations stay ahead of the loads below, which ask the same asset store for the
        // select sound and the felt.
        LobbyArtCatalog.RegisterAll(assets);
        CardArt.RegisterAll(assets);
        LobbySounds.Register(assets);
        VideoPokerDisplays.Register(assets);
        LobbyDialogs.RegisterBetDialog(assets);
        LobbyDialogs.Register(assets);

        var root = new SceneObject(name) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var scene = root.AddComponent<VideoPokerMenuScene>();
        var launcher = root.AddComponent<VideoPokerMainMenuUI>();
        var select = root.AddComponent<AudioSource>();
        select.Clip = assets.Load<AudioClip>(LobbySounds.SelectPath);
        select.MixerParameter = GameSoundControl.SoundVolume;
        // One audio source serves both components, as each plays SelectSound in its own OnPlay.
        // The tiles call the launcher's, which picks the table by the stored hand count.
        scene.SelectSound = select;
        launcher.SelectSound = select;

        var felt = Controls.Child(root, "Felt", new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        felt.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Felt);
        felt.AddComponent<TableFelt>();

        scene.BetAmountLabel = BuildControls(root);
        BuildList(root, launcher, LobbyPieces.Of(world).ListFoot);
        return root;
    }

    /// <summary>The row of controls; returns the bet button's label.</summary>
    private static Label BuildControls(SceneObject root)
    {
        var back = Controls.Button(root, BackButtonName, new Frame(-548f, ControlsY, 164f, 62f), "◀ LOBBY", style: ButtonStyle.Red, fontSize: 26f).GameObject;
        var backAction = back.AddComponent<MenuBackButton>();
        back.AddComponent<ButtonCallDelegate>().OnActivateMethod = _ => backAction.OnMenu();

        Controls.Caption(root, "HandsCaption", new Frame(-394f, ControlsY, 110f, 40f), "HANDS", fontSize: 26f, align: TextAnchor.MiddleRight);
        var hands = Controls.Child(root, HandCountName, new Frame(-96f, ControlsY, 456f, 62f));
        var setting = hands.AddComponent<HandCountSetting>();
        var group = hands.AddComponent<ToggleGroup>();
        for (var i = 0; i < HandCountSetting.HandCounts.Count; i++)
        {
            var count = HandCountSetting.HandCounts[i].ToString(CultureInfo.InvariantCulture);
            // Centres run from -195 in steps of 78, so six toggles end at 195 and sit evenly about
            // the holder's middle; a seventh, at 273, would fall outside its half-width of 228.
            var toggle = Controls.Choice(hands, count, new Frame(-195f + (i * 78f), 0f, 70f, 62f), count, fontSize: 30f, group: group);
            ToggleRelay.Attach(toggle, setting.OnToggleChanged);
            setting.Toggles.Add(toggle);
        }

        Controls.Caption(root, "BetCaption", new Frame(214f, ControlsY, 70f, 40f), "BET", fontSize: 26f, align: TextAnchor.MiddleRight);
        // The default bet is only the first caption; the scene's OnEnable replaces it with the
        // denomination it reads.
        var bet = Controls.Button(root, BetButtonName, new Frame(318f, ControlsY, 124f, 62f), MoneyFormat.Denomination(DefaultAppSpecificConstants.VideoPokerDefaultBet), style: ButtonStyle.Yellow, fontSize: 32f).GameObject;
        var betLabel = bet.FindChild(Controls.CaptionName)!;
        // The caption is found under its usual name first and renamed after, to the name the bet
        // readouts use; the lookup would fail if the two steps were swapped.
        betLabel.Name = BetReadouts.BetAmountLabelName;
        var betControl = bet.AddComponent<VideoPokerLobbyBetControl>();
        bet.AddComponent<ButtonCallDelegate>().OnActivateMethod = _ => betControl.OnChangeBetButton();

        var customize = Controls.Button(root, CustomizeButtonName, new Frame(520f, ControlsY, 196f, 62f), "CUSTOMIZE", style: ButtonStyle.Green, fontSize: 26f).GameObject;
        var customizeAction = customize.AddComponent<CustomizeButton>();
        customize.AddComponent<ButtonCallDelegate>().OnActivateMethod = _ => customizeAction.OnClick();
        return betLabel.GetComponent<Label>()!;
    }

    private static void BuildList(SceneObject root, VideoPokerMainMenuUI launcher, ListStrip? foot)
    {
        var viewport = Controls.Child(root, VariantListName, new Frame(0f, ListTop - (ListHeight / 2f), Camera.DesignWidth - 40f, ListHeight));
        var scroll = viewport.AddComponent<ScrollView>();
        // The launcher's OnEnable climbs two parents from a tile to find the ScrollView, so tiles
        // must stay direct children of this content, and the content of the viewport. Otherwise
        // scrolling no longer puts the visible tiles' returns first.
        var content = Controls.Child(viewport, ListContentName, new Frame(0f, 0f, viewport.Width, 0f));
        content.Pivot = new Vector2(0.5f, 1f);

        var y = 0f;
        var tiles = new List<VariantTile>();
        foreach (var group in Enum.GetValues<VariantGroup>())
        {
            var members = VariantGroups.Members(group);
            if (members.Count == 0)
            {
                // An empty group takes no heading and no space.
                continue;
            }

            Heading(content, HeadingPrefix + group, y, VariantGroups.HeadingOf(group));
            y -= HeadingHeight;

            for (var i = 0; i < members.Count; i++)
            {
                var (x, tileY) = TilePlace(i, y);
                var tile = VariantTileBuilder.Build(content, launcher, members[i], group, x, tileY, TileWidth, TileHeight);
                tiles.Add(tile);
                // The launcher keys tiles by object name, here the class name, so a second tile of
                // the same name would replace the first in its lookup.
                launcher.Register(tile);
            }

            // Adding Columns - 1 rounds the row count up: 5 members give 8 / 4 = 2 rows, so y
            // falls by 2 * 94 + 10 = 198.
            y -= (((members.Count + Columns - 1) / Columns) * RowSpacing) + 10f;
        }

        // The player's tables come after the variants; the strip under the list moves down with them.
        var customTop = y;
        // Made even when there is no strip, because the custom tile section takes the holder
        // either way.
        var footHolder = Controls.Child(content, CustomTileSection.FootName, new Frame(0f, 0f, viewport.Width, 0f));
        if (foot != null)
        {
            foot.Build(footHolder, y - 10f);
            y -= foot.Height + 30f;
        }

        // Waits until all the variants' tiles exist, since the longest name decides the size. The
        // result is passed on to the custom tile section below.
        var nameSize = VariantTileBuilder.SetSharedNameSize(tiles, (root.World ?? World.Current)?.TextMeasurer ?? new ApproximateTextMeasurer());
        // y is negative by now, so its negation is the height used; the content and the scroll
        // view must be given the same figure.
        content.Height = -y;
        scroll.Content = content;
        scroll.ContentHeight = -y;
        ScrollIndicator.Build(viewport, scroll);
        launcher.CustomTiles = CustomTileSection.Attach(content, launcher, scroll, footHolder, customTop, -y, nameSize);
    }

    /// <summary>A group's heading in the list, its top at <paramref name="top"/>.</summary>
    internal static Label Heading(SceneObject content, string name, float top, string text)
    {
        // The caption is 8 shorter than the space reserved for it, which leaves 4 free above and
        // below.
        var heading = Controls.Caption(content, name, new Frame(-20f, top - (HeadingHeight / 2f), content.Width - 80f, HeadingHeight - 8f), text, fontSize: 28f, align: TextAnchor.MiddleLeft);
        heading.Color = Palette.TextGold;
        heading.OutlineColor = Color.FromBytes(40, 20, 0);
        heading.OutlineWidth = 2f;
        return heading;
    }

    /// <summary>The centre of the <paramref name="index"/>th tile of a group whose tiles start at <paramref name="top"/>.</summary>
    internal static (float X, float Y) TilePlace(int index, float top)
    {
        var column = index % Columns;
        var row = index / Columns;
        // Columns are centred about x = -10. With index 5 and top -46, column 1 and row 1 give x =
        // -10 - 0.5 * 304 = -162 and y = -46 - 94 - 41 = -181.
        return (-10f + ((column - ((Columns - 1) / 2f)) * ColumnSpacing), top - (row * RowSpacing) - (TileHeight / 2f));
    }
}
