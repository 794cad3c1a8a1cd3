/*
 * Builds the side-games menu as a hidden child of the lobby screen. AddTo puts a SideGamesMenu
 * component on a full-size root, then a panel whose buttons call that component's methods. A game
 * button hides the menu before entering its game, while CLOSE only hides it. The menu stays
 * inactive until Show is called on the returned component.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.SideGames;

/// <summary>The side-games menu over the lobby: a dimmed backdrop, a panel with one button per game and a close button.</summary>
public static class SideGamesMenuLayout
{
    public const string Name = "SideGamesMenu";
    public const string FreePlayButtonName = "FreePlayButton";
    public const string HighOrLowButtonName = "HighOrLowButton";
    public const string SlotsButtonName = "SlotsButton";
    public const string CloseButtonName = "CloseButton";

    /// <summary>Adds the hidden menu to the lobby screen and returns it.</summary>
    public static SideGamesMenu AddTo(SceneObject lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        // A lobby not yet in a world has none of its own, so the current world's assets serve;
        // with neither, the panel is built without its sprite.
        var assets = lobby.World?.Assets ?? World.Current?.Assets;
        var root = DisplayParts.Child(lobby, Name, 0f, 0f, Camera.DesignWidth, Camera.DesignHeight);
        var menu = root.AddComponent<SideGamesMenu>();
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        // The whole backdrop is a button with no listener, so pressing it runs no action and does
        // not close the menu.
        root.AddComponent<Button>().PressDepth = 0f;

        var panel = DisplayParts.Child(root, "Panel", 0f, 0f, 560f, 470f);
        var face = panel.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;
        var title = DisplayParts.Text(DisplayParts.Child(panel, "Title", 0f, 180f, 460f, 56f), "Side Games", 40f, DisplayParts.CounterYellow);
        title.OutlineColor = DisplayParts.Outline;
        title.OutlineWidth = 3f;

        (string Name, string Caption, ButtonStyle Style, Action Action)[] games =
        [
            (FreePlayButtonName, "FREE PLAY", ButtonStyle.Green, menu.OnFreePlay),
            (HighOrLowButtonName, "HIGH OR LOW", ButtonStyle.Blue, menu.OnHighOrLow),
            (SlotsButtonName, "SLOTS", ButtonStyle.Yellow, menu.OnSlots),
        ];
        for (var i = 0; i < games.Length; i++)
        {
            var g = games[i];
            var text = g.Style == ButtonStyle.Yellow ? DisplayParts.DealText : Color.White;
            // Centres fall at 80, -16 and -112, leaving 16 units between the 80-unit buttons. The
            // last ends at -152, just above CLOSE, whose top is at -162; a fourth row at -208
            // would overlap it.
            DisplayParts.MachineButton(panel, g.Name, g.Caption, g.Style, 0f, 80f - (i * 96f), 380f, 80f, 34f, text).Button.OnClick.AddListener(g.Action);
        }

        DisplayParts.MachineButton(panel, CloseButtonName, "CLOSE", ButtonStyle.Grey, 0f, -190f, 200f, 56f, 26f, Color.White).Button.OnClick.AddListener(menu.Hide);
        root.SetActive(false);
        return menu;
    }
}
