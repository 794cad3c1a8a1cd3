using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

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
    public const string HeadingPrefix = "Heading";

    /// <summary>Height of the variant list's viewport: from under the controls to the foot of the screen.</summary>
    public const float ListHeight = 532f;

    private const float ControlsY = 214f;
    private const float ListTop = 172f;
    private const float TileWidth = 286f;
    private const float TileHeight = 82f;
    private const float ColumnSpacing = 304f;
    private const float RowSpacing = 94f;
    private const float HeadingHeight = 46f;
    private const int Columns = 4;

    /// <summary>Builds the detached lobby screen named <paramref name="name"/>.</summary>
    public static SceneObject Build(World world, string name = MainSceneLayout.VideoPokerLobby)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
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
        scene.SelectSound = select;
        launcher.SelectSound = select;

        var felt = Child(root, "Felt", 0f, 0f, Camera.DesignWidth, Camera.DesignHeight);
        felt.AddComponent<Image>().Sprite = assets.Load<Picture>(ArtCatalog.Felt);
        felt.AddComponent<TableFelt>();

        scene.BetAmountLabel = BuildControls(root);
        BuildList(root, launcher);
        return root;
    }

    /// <summary>The row of controls; returns the bet button's label.</summary>
    private static Label BuildControls(SceneObject root)
    {
        var back = LobbyControls.Button(root, BackButtonName, "◀ LOBBY", ButtonStyle.Red, -548f, ControlsY, 164f, 62f, 26f, null);
        var backAction = back.AddComponent<MenuBackButton>();
        back.GetComponent<ButtonCallDelegate>()!.OnActivateMethod = _ => backAction.OnMenu();

        LobbyControls.Caption(root, "HandsCaption", "HANDS", -394f, ControlsY, 110f, 40f, 26f, TextAnchor.MiddleRight);
        var hands = Child(root, HandCountName, -96f, ControlsY, 456f, 62f);
        var setting = hands.AddComponent<HandCountSetting>();
        var group = hands.AddComponent<ToggleGroup>();
        for (var i = 0; i < HandCountSetting.HandCounts.Count; i++)
        {
            var count = HandCountSetting.HandCounts[i].ToString(CultureInfo.InvariantCulture);
            var toggle = LobbyControls.Choice(hands, count, count, -195f + (i * 78f), 0f, 70f, 62f, 30f, group);
            ToggleRelay.Attach(toggle, setting.OnToggleChanged);
            setting.Toggles.Add(toggle);
        }

        LobbyControls.Caption(root, "BetCaption", "BET", 214f, ControlsY, 70f, 40f, 26f, TextAnchor.MiddleRight);
        var bet = LobbyControls.Button(root, BetButtonName, MoneyFormat.Denomination(DefaultAppSpecificConstants.VideoPokerDefaultBet), ButtonStyle.Yellow, 318f, ControlsY, 124f, 62f, 32f, null);
        var betLabel = bet.FindChild(LobbyControls.CaptionName)!;
        betLabel.Name = BetReadouts.BetAmountLabelName;
        var betControl = bet.AddComponent<VideoPokerLobbyBetControl>();
        bet.GetComponent<ButtonCallDelegate>()!.OnActivateMethod = _ => betControl.OnChangeBetButton();

        var customize = LobbyControls.Button(root, CustomizeButtonName, "CUSTOMIZE", ButtonStyle.Green, 520f, ControlsY, 196f, 62f, 26f, null);
        var customizeAction = customize.AddComponent<CustomizeButton>();
        customize.GetComponent<ButtonCallDelegate>()!.OnActivateMethod = _ => customizeAction.OnClick();
        return betLabel.GetComponent<Label>()!;
    }

    private static void BuildList(SceneObject root, VideoPokerMainMenuUI launcher)
    {
        var viewport = Child(root, VariantListName, 0f, ListTop - (ListHeight / 2f), Camera.DesignWidth - 40f, ListHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Child(viewport, ListContentName, 0f, 0f, viewport.Width, 0f);
        content.Pivot = new Vector2(0.5f, 1f);

        var y = 0f;
        var tiles = new List<VariantTile>();
        foreach (var group in Enum.GetValues<VariantGroup>())
        {
            var members = VariantGroups.Members(group);
            if (members.Count == 0)
            {
                continue;
            }

            var heading = LobbyControls.Caption(content, HeadingPrefix + group, VariantGroups.HeadingOf(group), -20f, y - (HeadingHeight / 2f), viewport.Width - 80f, HeadingHeight - 8f, 28f, TextAnchor.MiddleLeft);
            heading.Color = LobbyControls.Gold;
            heading.OutlineColor = Color.FromBytes(40, 20, 0);
            heading.OutlineWidth = 2f;
            y -= HeadingHeight;

            for (var i = 0; i < members.Count; i++)
            {
                var column = i % Columns;
                var row = i / Columns;
                var x = -10f + ((column - ((Columns - 1) / 2f)) * ColumnSpacing);
                var tileY = y - (row * RowSpacing) - (TileHeight / 2f);
                var tile = VariantTileBuilder.Build(content, launcher, members[i], group, x, tileY, TileWidth, TileHeight);
                tiles.Add(tile);
                launcher.Register(tile);
            }

            y -= (((members.Count + Columns - 1) / Columns) * RowSpacing) + 10f;
        }

        Support.CrossPromoLayout.Build(content, y - 10f);
        y -= Support.CrossPromoLayout.Height + 30f;

        VariantTileBuilder.SetSharedNameSize(tiles, (root.World ?? World.Current)?.TextMeasurer ?? new ApproximateTextMeasurer());
        content.Height = -y;
        scroll.Content = content;
        scroll.ContentHeight = -y;
        ScrollIndicator.Build(viewport, scroll);
    }
}
