/*
 * Builds the high-or-low screen and hands back its root. The root made by SideGameLayout also
 * carries the card factory that HighOrLowScene looks up when it deals. Build fills in the scene's
 * piles and labels, then connects the buttons to its methods, which run the game and refresh the
 * labels. Build has to finish before the scene starts a game.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>The high-or-low screen: the shown card in the middle, the draw pile to its left, the readouts to its right, the buttons below.</summary>
public static class HighOrLowScreen
{
    public const string HighButtonName = "HighButton";
    public const string LowButtonName = "LowButton";
    public const string NewGameButtonName = "NewGameButton";
    public const string MenuButtonName = "MenuButton";

    public static SceneObject Build(World world, string name)
    {
        var root = SideGameLayout.Root(world, name, "High or Low");
        var scene = root.AddComponent<HighOrLowScene>();
        // Both piles must be set before the scene's Game is first read, because creating the game
        // throws when either is null.
        scene.DrawPile = SideGameLayout.Pile<PileDeck>(root, SideGameLayout.DrawPileName, -330f, 20f);
        scene.WastePile = SideGameLayout.Pile<PileDeck>(root, SideGameLayout.WastePileName, -40f, 20f);
        // The readouts start empty and are written by the scene's Show; the top streak stays blank
        // until a best has been stored.
        scene.GameOverMessage = SideGameLayout.Line(root, "Message", string.Empty, 330f, 150f, 440f, 48f, Palette.CounterYellow);
        scene.StreakText = SideGameLayout.Line(root, "Streak", string.Empty, 330f, 60f, 400f, 36f, Engine.Rendering.Color.White);
        scene.TopStreakText = SideGameLayout.Line(root, "TopStreak", string.Empty, 330f, 5f, 400f, 30f, SideGameLayout.Cream);
        scene.CardCountText = SideGameLayout.Line(root, "CardCount", string.Empty, 330f, -50f, 440f, 26f, SideGameLayout.Cream);
        // Fixed text, so no reference is kept; its keys must match those the scene's Update reads.
        SideGameLayout.Line(root, "Hint", "Up / H higher · Down / L lower", 330f, -120f, 440f, 22f, SideGameLayout.Cream);
        SideGameLayout.Button(root, MenuButtonName, "MENU", ButtonStyle.Grey, -450f, 180f).OnClick.AddListener(scene.OnMenuButton);
        SideGameLayout.Button(root, LowButtonName, "LOWER", ButtonStyle.Red, -150f, 240f).OnClick.AddListener(scene.OnLow);
        SideGameLayout.Button(root, HighButtonName, "HIGHER", ButtonStyle.Green, 130f, 240f).OnClick.AddListener(scene.OnHigh);
        SideGameLayout.Button(root, NewGameButtonName, "NEW GAME", ButtonStyle.Blue, 430f, 220f).OnClick.AddListener(scene.StartGame);
        return root;
    }
}
