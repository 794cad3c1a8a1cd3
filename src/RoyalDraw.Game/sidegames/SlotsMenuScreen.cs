/*
 * Builds the slots room and fills the two lists that SlotMachineSelectMenu works from: the level
 * markers and the machine tiles. When the menu is enabled it passes the player's level to each
 * tile's MachineMenuItem, hides the marker fills and then shows them again one by one. PLAY goes
 * through the menu's OnPlay, which takes the tile's object name as the current machine. Object
 * names and list order therefore carry meaning here and are not mere labels.
 */
using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>The slots room: a row of machine tiles, the level markers above them, MENU below.</summary>
public static class SlotsMenuScreen
{
    public const string MachinesName = "Machines";
    public const string LevelsName = "Levels";
    public const string PlayButtonName = "PlayButton";
    public const string LockedButtonName = "LockedButton";
    public const string ComingSoonName = "ComingSoon";
    public const string MenuButtonName = "MenuButton";
    /// <summary>
    /// Matches the highest level in MachineList, 8. The menu walks the markers and not the levels,
    /// so a player beyond level 8 simply sees all of them filled.
    /// </summary>
    public const int MarkerCount = 8;

    /// <summary>The machines of the room: the object name, the title and the level it opens at; only the first has a game.</summary>
    public static readonly IReadOnlyList<(string Name, string Title, int Level, bool Playable)> MachineList =
    [
        (ClassicSevensMachine.MachineName, "Classic Sevens", 1, true),
        ("DiamondDeluxe", "Diamond Deluxe", 3, false),
        ("FruitFiesta", "Fruit Fiesta", 5, false),
        ("RoyalRiches", "Royal Riches", 8, false),
    ];

    public static SceneObject Build(World world, string name)
    {
        var root = SideGameLayout.Root(world, name, "Slots");
        var menu = root.AddComponent<SlotMachineSelectMenu>();
        var assets = world.Assets;

        var levels = Controls.Child(root, LevelsName, new Frame(0f, 180f, 900f, 70f));
        SideGameLayout.Line(levels, "Caption", "Your level", -500f, 0f, 180f, 24f, SideGameLayout.Cream);
        for (var i = 0; i < MarkerCount; i++)
        {
            // Steps of 110 from -385 put the eight markers evenly about the centre, the last at
            // 385.
            var marker = Controls.Child(levels, "Level" + (i + 1).ToString(CultureInfo.InvariantCulture), new Frame(-385f + (i * 110f), 0f, 60f, 60f));
            marker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
            // The menu finds this box by its name among the marker's direct children, so it must
            // keep both the name and the place in the tree.
            Controls.Box(marker, SlotMachineSelectMenu.FillName, new Frame(0f, 0f, 50f, 50f), Palette.RuleGold).GameObject.SetActive(false);
            SideGameLayout.Line(marker, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 0f, 0f, 50f, 28f, Color.White);
            // The menu counts from 1 along this list, so the order of adding decides which level a
            // marker stands for.
            menu.Levels.Add(marker);
        }

        var machines = Controls.Child(root, MachinesName, new Frame(0f, -60f, 1200f, 340f));
        for (var i = 0; i < MachineList.Count; i++)
        {
            var (machineName, title, level, playable) = MachineList[i];
            // The tile's name becomes GameGlobals.CurrentMachine on PLAY, and the slot scene logs
            // a warning for any name but Classic Sevens' own. Centres 290 apart leave gaps of 30
            // between tiles 260 wide.
            var tile = Controls.Child(machines, machineName, new Frame(-435f + (i * 290f), 0f, 260f, 330f));
            var face = tile.AddComponent<Image>();
            face.Sprite = assets.Load<Picture>(ArtCatalog.Panel);
            face.SliceBorder = ProceduralArt.PanelSlice;
            SideGameLayout.Line(tile, "Title", title, 0f, 110f, 220f, 30f, Palette.CounterYellow);
            SideGameLayout.Line(tile, "Reels", "7 · BAR · BELL", 0f, 30f, 220f, 40f, Color.White);
            SideGameLayout.Line(tile, "Detail", "3 reels · 5 lines", 0f, -30f, 220f, 20f, SideGameLayout.Cream);

            var item = tile.AddComponent<MachineMenuItem>();
            item.RequiredLevel = level;
            item.IsPlayable = playable;
            // PLAY, the locked button and the badge share one frame, so only one of them can be
            // read at a time; the item holds all three.
            var play = Controls.Button(tile, PlayButtonName, new Frame(0f, -110f, 200f, 64f), "PLAY", style: ButtonStyle.Green, fontSize: 30f, face: ButtonFace.Sliced);
            // The tile variable is declared inside the loop, so each listener keeps its own tile
            // and not the last one.
            play.Button.OnClick.AddListener(() => menu.OnPlay(tile));
            item.PlayButton = play.Button.GameObject;
            var locked = Controls.Button(tile, LockedButtonName, new Frame(0f, -110f, 200f, 64f), string.Empty, style: ButtonStyle.Grey, fontSize: 28f, face: ButtonFace.Sliced);
            locked.Button.Interactable = false;
            item.LockedButton = locked.Button.GameObject;
            item.LockedLabel = locked.Caption;
            var soon = Controls.Button(tile, ComingSoonName, new Frame(0f, -110f, 200f, 64f), "COMING SOON", style: ButtonStyle.Red, fontSize: 24f, face: ButtonFace.Sliced);
            soon.Button.Interactable = false;
            item.ComingSoonBadge = soon.Button.GameObject;
            // Comes after the item has its buttons and label, and gives the tile a locked look
            // until the menu calls ShowFor with the player's level.
            item.ShowLocked();
            menu.Machines.Add(tile);
        }

        SideGameLayout.Button(root, MenuButtonName, "MENU", ButtonStyle.Grey, 0f).OnClick.AddListener(menu.OnMenuButton);
        return root;
    }
}
