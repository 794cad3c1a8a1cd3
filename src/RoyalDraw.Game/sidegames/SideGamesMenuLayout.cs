/*
 * Builds the side-games menu as a child of the lobby screen and leaves it hidden. The root carries
 * the SideGamesMenu component, whose methods the buttons call. A game button hides the menu before
 * entering its game, while CLOSE only hides it. Showing it again is up to the caller, through Show
 * on the returned menu.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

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
        // Falls back to the current world when the lobby belongs to none; with neither, the panel
        // gets no picture but the menu is still built.
        var assets = lobby.World?.Assets ?? World.Current?.Assets;
        var root = Controls.Child(lobby, Name, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        var menu = root.AddComponent<SideGamesMenu>();
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        // The backdrop's button gets no listener here, so pressing outside the panel does not
        // close the menu.
        root.AddComponent<Button>().PressDepth = 0f;

        var panel = Controls.Child(root, "Panel", new Frame(0f, 0f, 560f, 470f));
        var face = panel.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;
        var title = Controls.Text(panel, "Title", new Frame(0f, 180f, 460f, 56f), "Side Games", fontSize: 40f, color: Palette.CounterYellow);
        title.OutlineColor = Palette.CounterOutline;
        title.OutlineWidth = 3f;

        (string Name, string Caption, ButtonStyle Style, Action Action)[] games =
        [
            (FreePlayButtonName, "FREE PLAY", ButtonStyle.Green, menu.OnFreePlay),
            (HighOrLowButtonName, "HIGH OR LOW", ButtonStyle.Blue, menu.OnHighOrLow),
            (SlotsButtonName, "SLOTS", ButtonStyle.Yellow, menu.OnSlots),
        ];
        // Rows are centred at 80, -16 and -112: 80 high at a pitch of 96, so 16 apart. The last
        // ends at -152, just above CLOSE, whose top is -162; a fourth row would overlap it.
        for (var i = 0; i < games.Length; i++)
        {
            var g = games[i];
            var text = g.Style == ButtonStyle.Yellow ? Palette.TitleText : Color.White;
            Controls.Button(panel, g.Name, new Frame(0f, 80f - (i * 96f), 380f, 80f), g.Caption, style: g.Style, fontSize: 34f, textColor: text, face: ButtonFace.Sliced).Button.OnClick.AddListener(g.Action);
        }

        Controls.Button(panel, CloseButtonName, new Frame(0f, -190f, 200f, 56f), "CLOSE", style: ButtonStyle.Grey, fontSize: 26f, face: ButtonFace.Sliced).Button.OnClick.AddListener(menu.Hide);
        // Hidden only once fully built, so Show merely has to activate the root.
        root.SetActive(false);
        return menu;
    }
}
